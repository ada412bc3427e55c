namespace Pellwick.Game;

/// <summary>Marker whose enabled flag says that a chase is in progress.</summary>
public class LeaveEverythingWhileChase : GameBehaviour
{
}
