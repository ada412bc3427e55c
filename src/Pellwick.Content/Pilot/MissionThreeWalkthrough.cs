using Pellwick.Game;
using Pellwick.Platform;
using static Pellwick.Content.PilotSteps;

namespace Pellwick.Content;

/// <summary>Mission 3: the battery from the store room while he lays out his clothes, then upstairs once he is in
/// the bath, and the battery by the tub.</summary>
public static class MissionThreeWalkthrough
{
    public static IReadOnlyList<PilotStep> Steps(GamePlayObjects scene) =>
    [
        WaitUntil("the cinematic hands over", _ => MissionWalkthroughs.HasControls(scene)),
        WalkTo("to the store room", MissionThree.BatteryReach, p => p.Input.CanPress(ControlIds.Action)),
        Press(ControlIds.Action),
        WaitUntil("he is in the bath", _ => MissionWalkthroughs.NeighbourIs(scene, Enemy_States.TakeBath)),
        WalkTo("upstairs to the tub", MissionThree.BatterySpotReach, p => p.Input.CanPress(ControlIds.Action)),
        Press(ControlIds.Action),
        LookAt("watch the tub", MissionThree.InTheTub + new System.Numerics.Vector3(0f, 0.9f, 0f)),
        WaitUntil("the current finds him", _ => false),
    ];
}
