using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>On a prop that a prank's last stop switches on: the mission is won <see cref="Delay"/> seconds later.
/// Unlike a winning station it leaves the picture-in-picture view on, so the player watches the end of the prank
/// (his rash coming up) from his hiding place.</summary>
internal sealed class WinsWhenShown : GameBehaviour
{
    public float Delay = 4f;

    protected override void OnEnable()
    {
        var hud = GameObject.FindWithTag(Constant.TAG.HUD)?.GetComponent<HUD>();
        if (hud == null) Log.Warning("WinsWhenShown: the scene has no HUD; the prank wins nothing");
        else hud.Invoke(nameof(HUD.ShowLevelWin), Delay);
    }
}
