using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Shows the HUD's door buttons while the player's camera stands in a double door's volume (the single
/// doors show them themselves), and remembers that the buttons now mean this door. A door unlocked while the
/// player stands there offers its buttons from then on.</summary>
public sealed class DoubleDoorPrompt : GameBehaviour
{
    [NotCopied] private HUD? hud;
    [NotCopied] private DoorButtonRouter? router;

    [NotCopied] private OpenDoor? door;

    public OpenDoor Door => door ??= GetComponent<OpenDoor>()!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != Constant.TAG.PLAYER_CAM) return;
        var hudObject = GameObject.FindWithTag(Constant.TAG.HUD);
        hud ??= hudObject?.GetComponent<HUD>();
        router ??= hudObject?.GetComponent<DoorButtonRouter>();
        if (router != null) router.CurrentDoubleDoor = this;
        manualOnEnter = hud?.doorManual;
        Refresh();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Tag != Constant.TAG.PLAYER_CAM || router == null || router.CurrentDoubleDoor != this) return;
        router.CurrentDoubleDoor = null;
        hud?.HideDoorOpenBtn();
        hud?.HideDoorCloseBtn();
        // a single door whose volume the camera walked into meanwhile (the study's, beside the chamber's) keeps its button
        var manual = hud?.doorManual;
        if (manual == null || manual == manualOnEnter || manual.IsDestroyed) return;
        if (manual.isOpen) hud!.ShowDoorCloseBtn(manual);
        else hud!.ShowDoorOpenBtn(manual);
    }

    [NotCopied] private bool lockedBefore;
    [NotCopied] private DoorManual? manualOnEnter;

    protected override void Update()
    {
        bool locked = Door.isLocked;
        if (locked == lockedBefore) return;
        lockedBefore = locked;
        if (router != null && router.CurrentDoubleDoor == this) Refresh();
    }

    protected override void OnDestroy()
    {
        if (router != null && router.CurrentDoubleDoor == this) router.CurrentDoubleDoor = null;
    }

    /// <summary>Shows open or close to match the door; a locked door offers neither (its key has its own button).</summary>
    public void Refresh()
    {
        if (hud == null) return;
        bool open = Door.doorValue == 1, locked = Door.isLocked;
        hud.doorOpenBtn?.SetActive(!open && !locked);
        hud.doorCloseBtn?.SetActive(open && !locked);
    }
}
