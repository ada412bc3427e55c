namespace Pellwick.Game;

/// <summary>Silences the scene while the panel that carries it is open.</summary>
public class DisableSounds : GameBehaviour
{
}
