namespace Pellwick.Game;

/// <summary>Throws its object forward with an impulse.</summary>
public class ThrowObjectsWIthForce : GameBehaviour
{
}
