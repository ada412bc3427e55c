namespace Pellwick.Game;

/// <summary>Volume that opens the manual doors it touches.</summary>
public class AutoDoorOpen : GameBehaviour
{
}
