namespace Pellwick.Game;

/// <summary>Locker door that swings open when the player walks up.</summary>
public class LockerDoor : GameBehaviour
{
    /// <summary>The object named "LockerDoor", found by name when the component starts.</summary>
    public GameObject lockerDoor = null!;
}
