using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>On the volume of a key door opened by <see cref="OpenDoorBasement"/>: shows the HUD's key button while
/// the player's camera stands there, and its press opens the door (when the key has been found).</summary>
public sealed class KeyDoorPrompt : GameBehaviour
{
    public OpenDoorBasement Door = null!;

    [NotCopied] private DoorButtonRouter? router;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Constant.TAG.PLAYER_CAM)) return;
        var hud = GameObject.FindWithTag(Constant.TAG.HUD)?.GetComponent<HUD>();
        router ??= hud?.GetComponent<DoorButtonRouter>();
        if (router != null) router.CurrentKeyDoor = this;
        hud?.EnableUnlockKeyBtn();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Constant.TAG.PLAYER_CAM)) Leave();
    }

    protected override void OnDisable() => Leave();

    public void Unlock() => Door.OpenDoor();

    private void Leave()
    {
        if (router == null || router.CurrentKeyDoor != this) return;
        router.CurrentKeyDoor = null;
        router.Hud.DisableUnlockKeyBtn();
    }
}
