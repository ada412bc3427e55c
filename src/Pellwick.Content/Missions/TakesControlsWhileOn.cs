using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>On an end camera: while it shows the prank the player's controls are taken, as the win screen takes them,
/// and the picture-in-picture gives way to it.</summary>
internal sealed class TakesControlsWhileOn : GameBehaviour
{
    public HUD Hud = null!;
    public GameObject PictureInPicture = null!;

    protected override void OnEnable()
    {
        Hud.disableCountrols();
        PictureInPicture.SetActive(false);
    }
}
