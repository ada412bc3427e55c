namespace Pellwick.Game;

/// <summary>Pulses a tool's outline.</summary>
public class ChangeOutlineScript : GameBehaviour
{
}
