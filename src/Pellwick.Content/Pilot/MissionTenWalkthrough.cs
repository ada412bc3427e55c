using Pellwick.Game;
using Pellwick.Platform;
using static Pellwick.Content.PilotSteps;

namespace Pellwick.Content;

/// <summary>Mission 10: wait at the top of the drive until the picture-in-picture shows him at his potting table, then the crab from the bucket into his hole, and behind the compost bin to watch.</summary>
public static class MissionTenWalkthrough
{
    public static IReadOnlyList<PilotStep> Steps(GamePlayObjects scene) =>
    [
        WaitUntil("the cinematic hands over", _ => MissionWalkthroughs.HasControls(scene)),
        WaitUntil("he goes for the next pot", _ => MissionWalkthroughs.NeighbourIs(scene, Enemy_States.pickPlant)),
        WalkTo("to the bucket by the rain butt", MissionTen.CrabReach, p => p.Input.CanPress(ControlIds.Action)),
        Press(ControlIds.Action),
        WalkTo("to his hole in the cactus bed", MissionTen.HoleReach, p => p.Input.CanPress(ControlIds.Action)),
        Press(ControlIds.Action),
        WalkTo("behind the compost bin", Spots.CompostHide.Floor, _ => scene.Hud.HideButton.ActiveInHierarchy),
        Tap("hide", _ => scene.Hud.HideButton.GetComponent<Button>()),
        WaitUntil("hidden", _ => AlertComponent.hidePlayer),
        LookAt("watch the hole", Spots.PlantHole.Up(0.5f)),
        WaitUntil("the crab has him", _ => false),
    ];
}
