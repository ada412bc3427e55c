namespace Pellwick.Game;

/// <summary>Switches off the minimap marker of a hide spot.</summary>
public class HideMark : GameBehaviour
{
}
