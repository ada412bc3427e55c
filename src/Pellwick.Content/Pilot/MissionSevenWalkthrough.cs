using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;
using static Pellwick.Content.PilotSteps;

namespace Pellwick.Content;

/// <summary>Mission 7: the oil from the store room while he stirs, then into the kitchen once the picture-in-picture
/// shows him clapping at the television, the oil by the hob, and behind the kitchen door to watch.</summary>
public static class MissionSevenWalkthrough
{
    public static IReadOnlyList<PilotStep> Steps(GamePlayObjects scene) =>
    [
        WaitUntil("the cinematic hands over", _ => MissionWalkthroughs.HasControls(scene)),
        WalkTo("to the store room", MissionSeven.OilCanReach, p => p.Input.CanPress(ControlIds.Action)),
        Press(ControlIds.Action),
        WaitUntil("he is at the television", _ => MissionWalkthroughs.NeighbourIs(scene, Enemy_States.Clapping)),
        WalkTo("into the kitchen to the hob", MissionSeven.OilSpotReach, p => p.Input.CanPress(ControlIds.Action)),
        Press(ControlIds.Action),
        WalkTo("behind the kitchen door", MissionSeven.Hide.Floor),
        Tap("hide", _ => scene.Hud.HideButton.GetComponent<Button>()),
        WaitUntil("hidden", _ => AlertComponent.hidePlayer),
        LookAt("watch the hob", MissionSeven.Hob + new Vector3(0f, 0.4f, 0f)),
        WaitUntil("the match finds the oil", _ => false),
    ];
}
