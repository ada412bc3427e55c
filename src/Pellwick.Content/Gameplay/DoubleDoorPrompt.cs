using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Shows the HUD's door buttons while the player's camera stands in a double door's volume (the single
/// doors show them themselves), and remembers that the buttons now mean this door.</summary>
public sealed class DoubleDoorPrompt : GameBehaviour
{
    [NotCopied] private HUD? hud;
    [NotCopied] private DoorButtonRouter? router;

    public OpenDoor Door => GetComponent<OpenDoor>()!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != Constant.TAG.PLAYER_CAM) return;
        var hudObject = GameObject.FindWithTag(Constant.TAG.HUD);
        hud ??= hudObject?.GetComponent<HUD>();
        router ??= hudObject?.GetComponent<DoorButtonRouter>();
        if (router != null) router.CurrentDoubleDoor = this;
        Refresh();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Tag != Constant.TAG.PLAYER_CAM || router == null || router.CurrentDoubleDoor != this) return;
        router.CurrentDoubleDoor = null;
        hud?.HideDoorOpenBtn();
        hud?.HideDoorCloseBtn();
    }

    protected override void OnDestroy()
    {
        if (router != null && router.CurrentDoubleDoor == this) router.CurrentDoubleDoor = null;
    }

    /// <summary>Shows open or close to match the door.</summary>
    public void Refresh()
    {
        if (hud == null) return;
        bool open = Door.doorValue == 1;
        hud.doorOpenBtn?.SetActive(!open);
        hud.doorCloseBtn?.SetActive(open);
    }
}
