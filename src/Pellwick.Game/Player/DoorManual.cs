namespace Pellwick.Game;

/// <summary>Single door opened and closed with the on-screen buttons, and by itself for the neighbour.</summary>
public class DoorManual : GameBehaviour
{
}
