using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;
using static Pellwick.Content.PilotSteps;

namespace Pellwick.Content;

/// <summary>Mission 6: wait on the pavement until the picture-in-picture shows him at the kitchen sink, then up the
/// drive to the carport for the wrench, the wheels of his board, and behind the woodpile to watch him ride.</summary>
public static class MissionSixWalkthrough
{
    public static IReadOnlyList<PilotStep> Steps(GamePlayObjects scene) =>
    [
        WaitUntil("the cinematic hands over", _ => MissionWalkthroughs.HasControls(scene)),
        WaitUntil("he goes in for a drink", _ => MissionWalkthroughs.NeighbourIs(scene, Enemy_States.Cleaning)),
        WalkTo("through the gate", Spots.GardenPath),
        WalkTo("up the drive to the carport shelf", MissionSix.WrenchReach, p => p.Input.CanPress(ControlIds.Action)),
        Press(ControlIds.Action),
        WalkTo("to his skateboard", MissionSix.BoardReach, p => p.Input.CanPress(ControlIds.Action)),
        Press(ControlIds.Action),
        WalkTo("behind the woodpile", Spots.WoodpileHide.Floor, _ => scene.Hud.HideButton.ActiveInHierarchy),
        Tap("hide", _ => scene.Hud.HideButton.GetComponent<Button>()),
        WaitUntil("hidden", _ => AlertComponent.hidePlayer),
        LookAt("watch the board", Spots.BoardPark.Up(0.6f)),
        WaitUntil("his board shoots off", _ => false),
    ];
}
