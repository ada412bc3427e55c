namespace Pellwick.Game;

/// <summary>Single door opened by the player's buttons and by itself for the neighbour.</summary>
public class DoorManual : GameBehaviour
{
    /// <summary>Found when the component starts.</summary>
    public HUD mHud = null!;

    public bool isOpen;

    /// <summary>Hinge of the first wing; carries its own collider.</summary>
    public GameObject? doorPivot;

    /// <summary>Hinge of a second wing.</summary>
    public GameObject? doorPivot2;

    /// <summary>Blocks the doorway; also the point the door tutorial turns the camera to.</summary>
    public Collider doorCollider = null!;

    /// <summary>Local euler angles of the first wing when open.</summary>
    public Vector3 doorPivotOpenValue;

    /// <summary>Local euler angles of the first wing when closed.</summary>
    public Vector3 doorPivotCloseValue;

    /// <summary>Local euler angles of the second wing when open.</summary>
    public Vector3 doorPivot2OpenValue;

    /// <summary>Local euler angles of the second wing when closed.</summary>
    public Vector3 doorPivot2CloseValue;

    /// <summary>Found when the component starts.</summary>
    public SoundManager soundObject = null!;

    /// <summary>Swings the wings open; no buttons or sounds.</summary>
    public void OpenDoor() => throw new NotImplementedException();

    /// <summary>Swings the wings shut; no buttons or sounds.</summary>
    public void CloseDoor() => throw new NotImplementedException();

    /// <summary>The HUD's open button.</summary>
    public void OpenDoorByPlayer() => throw new NotImplementedException();

    /// <summary>The HUD's close button.</summary>
    public void CloseDoorByPlayer() => throw new NotImplementedException();

    /// <summary>Scheduled by name: opens the door tutorial panel.</summary>
    public void ShowDoorTutorialByHud() => throw new NotImplementedException();

    /// <summary>Scheduled by name: re-enables the doorway collider once the wings are back.</summary>
    public void EnableDoorCollider() => throw new NotImplementedException();
}
