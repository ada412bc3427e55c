namespace Pellwick.Game;

/// <summary>The hint bar: shows the current hint of the mission, shakes and blinks its icon on each advance.</summary>
public class HintManager : GameBehaviour
{
}
