namespace Pellwick.Game;

/// <summary>The pause panel: resume, home and retry.</summary>
public class PauseScreen : GameBehaviour
{
}
