namespace Pellwick.Game;

/// <summary>Spins an object about one axis; pulses pick-up items.</summary>
public class RotateAll : GameBehaviour
{
}
