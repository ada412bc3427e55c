namespace Pellwick.Game;

/// <summary>Double door shared by the neighbour's passage, the double-door buttons and the key unlocks.</summary>
public class OpenDoor : GameBehaviour
{
    public GameObject leftDoor = null!;

    public GameObject RightDoor = null!;

    /// <summary>0 closed, 1 open.</summary>
    public int doorValue;

    /// <summary>Locks the player's actions for 1.7 s after one begins.</summary>
    public bool isActionCompleted;

    /// <summary>Opening by the player.</summary>
    public void DoorTrigger() => throw new NotImplementedException();

    /// <summary>Closing by the player.</summary>
    public void DoorTriggerClose() => throw new NotImplementedException();

    /// <summary>Opening for the neighbour's passage.</summary>
    public void DoorTriggerNeighbour() => throw new NotImplementedException();

    /// <summary>Closing behind the neighbour.</summary>
    public void DoorTriggerCloseNeighbour() => throw new NotImplementedException();

    /// <summary>Scheduled by name: lifts the lock on the player's actions.</summary>
    public void ResetState() => isActionCompleted = false;
}
