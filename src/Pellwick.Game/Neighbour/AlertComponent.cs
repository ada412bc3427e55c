namespace Pellwick.Game;

/// <summary>The neighbour's sight check, repeated while he watches for the player.</summary>
public class AlertComponent : GameBehaviour
{
}
