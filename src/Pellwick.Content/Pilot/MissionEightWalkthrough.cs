using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;
using static Pellwick.Content.PilotSteps;

namespace Pellwick.Content;

/// <summary>Mission 8: into the kitchen while he is at the oven, the chilli sauce from the worktop, onto his slice,
/// and under the side window to watch him eat.</summary>
public static class MissionEightWalkthrough
{
    public static IReadOnlyList<PilotStep> Steps(GamePlayObjects scene) =>
    [
        WaitUntil("the cinematic hands over", _ => MissionWalkthroughs.HasControls(scene)),
        WaitUntil("he is at the oven", _ => MissionWalkthroughs.NeighbourIs(scene, Enemy_States.Work)),
        WalkTo("to the worktop", MissionEight.SauceReach, p => p.Input.CanPress(ControlIds.Action)),
        Press(ControlIds.Action),
        WalkTo("to his slice", MissionEight.SliceReach, p => p.Input.CanPress(ControlIds.Action)),
        Press(ControlIds.Action),
        WalkTo("round the table", MissionEight.PastTheTable[0]),
        WalkTo("along the table", MissionEight.PastTheTable[1]),
        WalkTo("under the side window", MissionEight.Hide.Floor),
        Tap("hide", _ => scene.Hud.HideButton.GetComponent<Button>()),
        WaitUntil("hidden", _ => AlertComponent.hidePlayer),
        LookAt("watch him at the table", MissionEight.Seat + new Vector3(0f, 1.2f, 0f)),
        WaitUntil("the chilli hits", _ => false),
    ];
}
