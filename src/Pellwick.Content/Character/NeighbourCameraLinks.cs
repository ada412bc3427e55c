using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Character;

/// <summary>Hands the neighbour the scene's cameras that exist only after he is built (the picture-in-picture
/// camera tagged "SecondaryCam", the main camera, the player's look pivot tagged "PlayerCam"), filling only
/// references still empty. Runs once when the scene starts.</summary>
public sealed class NeighbourCameraLinks : GameBehaviour
{
    protected override void Start()
    {
        var controller = GetComponent<NeighbourController>();
        var events = GetComponentInChildren<NeighborAnimationEvents>();
        // the picture-in-picture camera starts switched off, so tag lookups miss it: the scene gives it to his route
        var secondary = GetComponent<WayPointMovement>()?.secondaryCam ?? GameObject.FindWithTag(Constant.TAG.SecondaryCam);
        var main = GameObject.FindWithTag(Constant.TAG.MAIN_CAMERA);
        var look = GameObject.FindWithTag(Constant.TAG.PLAYER_CAM);
        if (controller != null)
        {
            controller.secondaryCamera ??= secondary!;
            controller.playerCam ??= look!;
        }
        if (events != null)
        {
            events.secondaryCamera ??= secondary!;
            events.mainCam ??= main?.Transform!;
        }
    }
}
