namespace Pellwick.Game;

/// <summary>Double door shared by the neighbour's passage, the double-door buttons and the key unlocks.</summary>
public class OpenDoor : GameBehaviour
{
    /// <summary>Degrees each wing turns about its hinge: the left one by minus this, the right one by plus this.</summary>
    public const float WingTurn = 90f;

    /// <summary>Seconds the swing takes for the neighbour.</summary>
    public const float NeighbourSwingSeconds = 1f;

    /// <summary>Seconds the swing takes for the player.</summary>
    public const float PlayerSwingSeconds = 2.5f;

    /// <summary>Seconds the player's actions stay locked after one begins (shorter than the swing).</summary>
    public const float PlayerLockSeconds = 1.7f;

    public GameObject leftDoor = null!;

    public GameObject RightDoor = null!;

    /// <summary>0 closed, 1 open.</summary>
    public int doorValue;

    /// <summary>Locks the player's actions for 1.7 s after one begins.</summary>
    public bool isActionCompleted;

    /// <summary>A locked door stays shut for the player's buttons and for the neighbour until its key opens it
    /// (<see cref="UnlockWithKey"/>); authored on the doors a key belongs to.</summary>
    public bool isLocked;

    // The wings swing between their closed pose and that pose turned by 90 degrees. Targets taken from the pose of
    // the moment would leave a wing askew for good when a swing begins before the last one ended (a close pressed
    // after the lock but inside the swing, an unlock pressed at an open door, the neighbour at a swinging door).
    [NotCopied] private Vector3 leftClosed;
    [NotCopied] private Vector3 rightClosed;
    [NotCopied] private bool closedPoseKnown;
    [NotCopied] private Tween? leftSwing;
    [NotCopied] private Tween? rightSwing;

    protected override void Awake() => RememberClosedPose();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Constant.TAG.ENEMY) || doorValue != 0 || isLocked) return;
        Log.Debug("OPening the door");
        DoorTriggerNeighbour();
        doorValue = 1;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(Constant.TAG.ENEMY) || doorValue != 1 || isLocked) return;
        Log.Debug("Closing the door");
        DoorTriggerCloseNeighbour();
        doorValue = 0;
    }

    /// <summary>Opening by the player; a locked door does not move.</summary>
    public void DoorTrigger()
    {
        if (isActionCompleted || isLocked) return;
        isActionCompleted = true;
        SwingWings(open: true, PlayerSwingSeconds);
        Invoke(nameof(ResetState), PlayerLockSeconds);
    }

    /// <summary>Closing by the player; a locked door does not move.</summary>
    public void DoorTriggerClose()
    {
        if (isActionCompleted || isLocked) return;
        isActionCompleted = true;
        SwingWings(open: false, PlayerSwingSeconds);
        Invoke(nameof(ResetState), PlayerLockSeconds);
    }

    /// <summary>Opening for the neighbour's passage.</summary>
    public void DoorTriggerNeighbour()
    {
        SceneLookup.Hud()?.soundMgr?.PlaySound(SoundManager.SoundEfect.OPEN_DOOR);
        SwingWings(open: true, NeighbourSwingSeconds);
    }

    /// <summary>Closing behind the neighbour.</summary>
    public void DoorTriggerCloseNeighbour()
    {
        SceneLookup.Hud()?.soundMgr?.PlaySound(SoundManager.SoundEfect.CLOSE_DOOR);
        SwingWings(open: false, NeighbourSwingSeconds);
    }

    /// <summary>The key is used: the door unlocks for good and swings open for the player.</summary>
    public void UnlockWithKey()
    {
        isLocked = false;
        if (doorValue != 0) return;
        DoorTrigger();
        doorValue = 1;
    }

    /// <summary>Puts the door back as it was built, at once: wings shut, closed, no swing or lock on the buttons
    /// pending. For whoever opened it in play and gives the house back (a mission's copy going).</summary>
    public void ShutAtOnce()
    {
        CancelInvoke(nameof(ResetState));
        isActionCompleted = false;
        doorValue = 0;
        RememberClosedPose();
        if (!closedPoseKnown) return;
        leftSwing?.Kill();
        rightSwing?.Kill();
        leftDoor.Transform.LocalEulerAngles = leftClosed;
        RightDoor.Transform.LocalEulerAngles = rightClosed;
    }

    /// <summary>Scheduled by name: lifts the lock on the player's actions.</summary>
    public void ResetState() => isActionCompleted = false;

    private void RememberClosedPose()
    {
        if (closedPoseKnown || leftDoor == null || RightDoor == null) return;
        leftClosed = leftDoor.Transform.LocalEulerAngles;
        rightClosed = RightDoor.Transform.LocalEulerAngles;
        closedPoseKnown = true;
    }

    private void SwingWings(bool open, float seconds)
    {
        RememberClosedPose();
        if (!closedPoseKnown) return;
        var turn = new Vector3(0f, open ? WingTurn : 0f, 0f);
        leftSwing?.Kill();
        rightSwing?.Kill();
        leftSwing = leftDoor.Transform.TweenLocalRotate(leftClosed - turn, seconds);
        rightSwing = RightDoor.Transform.TweenLocalRotate(rightClosed + turn, seconds);
    }
}
