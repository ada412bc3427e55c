using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>On a prop of mission 4's prank that comes on once the scare has played: from then on, shutting the
/// room's door from inside wins.</summary>
internal sealed class ArmsTheDoorWin : GameBehaviour
{
    protected override void OnEnable()
    {
        var detection = World.FindObjectOfType<DetectionScript>();
        if (detection == null) Log.Warning("ArmsTheDoorWin: the scene has no player tap side; the door win stays unarmed");
        else detection.ArmCloseDoorWin();
    }
}
