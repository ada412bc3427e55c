using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;
using static Pellwick.Content.PilotSteps;

namespace Pellwick.Content;

/// <summary>Mission 12: the alarm clock from the store room onto the kitchen table, back into the store room while
/// its ring calls him down, then upstairs once the picture-in-picture shows him hunting for it: the bullets from the
/// landing table into his rack, and down by the reading chair to watch.</summary>
public static class MissionTwelveWalkthrough
{
    public static IReadOnlyList<PilotStep> Steps(GamePlayObjects scene) =>
    [
        WaitUntil("the cinematic hands over", _ => MissionWalkthroughs.HasControls(scene)),
        WalkTo("to the store room", MissionTwelve.ClockReach, p => p.Input.CanPress(ControlIds.Action)),
        Press(ControlIds.Action),
        WalkTo("to the kitchen table", MissionTwelve.ClockSpotReach, p => p.Input.CanPress(ControlIds.Action)),
        Press(ControlIds.Action),
        WalkTo("back into the store room", MissionTwelve.OutOfHisWay),
        WaitUntil("he hunts for the clock", _ => MissionWalkthroughs.NeighbourIs(scene, Enemy_States.Searching)),
        WalkTo("upstairs to the landing table", MissionTwelve.BulletsReach, p => p.Input.CanPress(ControlIds.Action)),
        Press(ControlIds.Action),
        WalkTo("into the study to his rack", MissionTwelve.BulletSpotReach, p => p.Input.CanPress(ControlIds.Action)),
        Press(ControlIds.Action),
        WalkTo("down by the reading chair", MissionTwelve.Hide.Floor),
        Tap("hide", _ => scene.Hud.HideButton.GetComponent<Button>()),
        WaitUntil("hidden", _ => AlertComponent.hidePlayer),
        LookAt("watch him at his rack", MissionTwelve.AtTheRack + new Vector3(0f, 1.3f, 0f)),
        WaitUntil("the guns go off", _ => false),
    ];

    /// <summary>Without the distraction: the bullets from the landing, straight into the study to his rack.</summary>
    public static IReadOnlyList<PilotStep> StraightToTheRack(GamePlayObjects scene) =>
    [
        WaitUntil("the cinematic hands over", _ => MissionWalkthroughs.HasControls(scene)),
        WalkTo("upstairs to the landing table", MissionTwelve.BulletsReach, p => p.Input.CanPress(ControlIds.Action)),
        Press(ControlIds.Action),
        WalkTo("into the study to his rack", MissionTwelve.BulletSpotReach, p => p.Input.CanPress(ControlIds.Action) || CarelessWalkthroughs.Caught(scene)),
        Press(ControlIds.Action),
        WaitUntil("the guns go off", _ => false),
    ];
}
