namespace Pellwick.Game;

/// <summary>A voice that calls for help every so often.</summary>
public class HelpMe : GameBehaviour
{
}
