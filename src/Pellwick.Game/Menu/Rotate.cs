namespace Pellwick.Game;

/// <summary>Spins an object by Euler angles per second.</summary>
public class Rotate : GameBehaviour
{
}
