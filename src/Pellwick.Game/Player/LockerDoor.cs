namespace Pellwick.Game;

/// <summary>Locker door that swings open when the player walks up.</summary>
public class LockerDoor : GameBehaviour
{
}
