using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Mission 1's place step, started by the player's camera only. The player's body capsule encloses his
/// camera's collider, so the body always reaches a volume first; a step started by the body would freeze the
/// player before the camera could bring up the action button, and nothing would ever free him.</summary>
internal sealed class CameraPlaceStep : ToolPlacerTutorial
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Constant.TAG.PLAYER_CAM)) base.OnTriggerEnter(other);
    }
}
