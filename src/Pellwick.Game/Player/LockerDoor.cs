namespace Pellwick.Game;

/// <summary>Locker door that swings open when the player walks up.</summary>
public class LockerDoor : GameBehaviour
{
    /// <summary>Name of the locker door's object.</summary>
    public const string LockerDoorName = "LockerDoor";

    /// <summary>Yaw of the opened locker door, in degrees.</summary>
    public const float OpenYaw = -90f;

    /// <summary>Seconds the door takes to open.</summary>
    public const float OpenSeconds = 2f;

    /// <summary>The object named "LockerDoor", found by name when the component starts.</summary>
    [SetInPlay] public GameObject lockerDoor = null!;

    protected override void Start()
    {
        var found = GameObject.Find(LockerDoorName);
        if (found != null) lockerDoor = found;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Constant.TAG.PLAYER) || lockerDoor == null) return;
        var euler = lockerDoor.Transform.EulerAngles;
        lockerDoor.Transform.TweenRotate(new Vector3(euler.X, OpenYaw, euler.Z), OpenSeconds).SetEase(Ease.Linear);
    }
}
