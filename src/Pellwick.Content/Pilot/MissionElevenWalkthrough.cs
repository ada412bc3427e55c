using Pellwick.Game;
using Pellwick.Platform;
using static Pellwick.Content.PilotSteps;

namespace Pellwick.Content;

/// <summary>Mission 11: in and upstairs while he reads, the owl from its cage in the secret chamber, the sheet from the
/// spare bed, down again while he reads, and the ghost up at the living-room window; then behind the hedge.</summary>
public static class MissionElevenWalkthrough
{
    public static IReadOnlyList<PilotStep> Steps(GamePlayObjects scene) =>
    [
        WaitUntil("the cinematic hands over", _ => MissionWalkthroughs.HasControls(scene)),
        WaitUntil("he sits down to read", _ => MissionWalkthroughs.NeighbourIs(scene, Enemy_States.ReadingBook)),
        WalkTo("in at the front door", Spots.Opening("MainDoor").Reach(1.2f)),
        WalkTo("up the stairs to the study", Spots.Opening("StudyDoor").Offset(-0.8f, 0f, 0f)),
        WalkTo("to the secret chamber's door", Spots.Opening("SecretChamber").Offset(0.8f, 0f, 0f), p => p.Input.CanPress(ControlIds.OpenDoor)),
        Press(ControlIds.OpenDoor),
        WalkTo("into the secret chamber", Spots.Opening("SecretChamber").Offset(-0.6f, 0f, 0.3f)),
        WalkTo("past the pedestal", Spots.PuppetPedestal.Offset(-0.8f, 0f, 1.0f)),
        WalkTo("to the owl's cage", MissionEleven.OwlReach, p => p.Input.CanPress(ControlIds.Action)),
        Press(ControlIds.Action),
        WalkTo("back past the pedestal", Spots.PuppetPedestal.Offset(-0.8f, 0f, 1.0f)),
        WalkTo("out of the secret chamber", Spots.Opening("SecretChamber").Offset(0.8f, 0f, 0f)),
        WalkTo("out of the study", Spots.Opening("StudyDoor").Offset(0.8f, 0f, 0f)),
        WalkTo("across the landing to the spare room", Spots.Opening("SecondBedroomDoor").Offset(-0.8f, 0f, 0f), p => p.Input.CanPress(ControlIds.OpenDoor) || p.IsNear(Spots.Opening("SecondBedroomDoor").Offset(-0.8f, 0f, 0f))),
        OpenIfShut(),
        WalkTo("to the spare bed", MissionEleven.SheetReach, p => p.Input.CanPress(ControlIds.Action)),
        Press(ControlIds.Action),
        WaitUntil("he sits down to read again", _ => MissionWalkthroughs.NeighbourIs(scene, Enemy_States.ReadingBook)),
        WalkTo("down the stairs", Spots.StairsFoot),
        WalkTo("out of the front door", Spots.Porch.Reach(0.9f)),
        WalkTo("off the porch, clear of its posts", Spots.Porch.Offset(-0.45f, 0f, -1.5f)),
        WalkTo("to the living-room window", MissionEleven.GhostReach, p => p.Input.CanPress(ControlIds.Action)),
        Press(ControlIds.Action),
        WalkTo("behind the hedge", Spots.HedgeHide.Floor, _ => scene.Hud.HideButton.ActiveInHierarchy),
        Tap("hide", _ => scene.Hud.HideButton.GetComponent<Button>()),
        WaitUntil("the ghost has him", _ => false),
    ];

    // The spare room's double door may stand open already; press only while the door button offers to open it.
    private static PilotStep OpenIfShut() => WaitUntil("the spare room is open", p =>
    {
        if (p.Input.CanPress(ControlIds.OpenDoor)) p.Input.Press(ControlIds.OpenDoor);
        return !p.Input.CanPress(ControlIds.OpenDoor);
    });
}
