namespace Pellwick.Game;

/// <summary>Cut to a mid-scene camera when a tool changes.</summary>
public class ChangeObject : GameBehaviour
{
    public GameObject? ObjectToDisable;

    public GameObject? ObjectToEnable;

    public GameObject MidCam = null!;

    /// <summary>Scheduled by name: hides <see cref="MidCam"/>.</summary>
    public void DisableCam() => throw new NotImplementedException();
}
