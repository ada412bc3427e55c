namespace Pellwick.Game;

/// <summary>Cut to a mid-scene camera when a tool changes.</summary>
public class ChangeObject : GameBehaviour
{
    /// <summary>Seconds the mid-scene camera stays.</summary>
    public const float MidCamSeconds = 1.5f;

    public GameObject? ObjectToDisable;

    public GameObject? ObjectToEnable;

    public GameObject MidCam = null!;

    protected override void OnEnable()
    {
        ObjectToDisable?.SetActive(false);
        ObjectToEnable?.SetActive(true);
        Invoke(nameof(DisableCam), MidCamSeconds);
    }

    /// <summary>Scheduled by name: hides <see cref="MidCam"/>.</summary>
    public void DisableCam() => MidCam?.SetActive(false);
}
