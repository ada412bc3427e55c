using Pellwick.Game;
using Pellwick.Platform;
using static Pellwick.Content.PilotSteps;

namespace Pellwick.Content;

/// <summary>Mission 2: in at the front door (the door tutorial stops him there the first time; after that he opens
/// it with the door button), the rats from the store room, then upstairs once the picture-in-picture shows him
/// asleep, and the box by his bed.</summary>
public static class MissionTwoWalkthrough
{
    public static IReadOnlyList<PilotStep> Steps(GamePlayObjects scene)
    {
        // read as the mission starts: walking into the doorway marks the tutorial seen before its panel opens
        bool tutorialAhead = PreferenceManager.getDoortutorialWatchedStatus() == 0;
        var insideFrontDoor = Spots.Opening("MainDoor").Reach(2.5f);
        return
        [
            WaitUntil("the cinematic hands over", _ => MissionWalkthroughs.HasControls(scene)),
            WalkTo("in at the front door", insideFrontDoor,
                p => tutorialAhead ? scene.Hud.DoorTutorialPanel.ActiveInHierarchy : p.IsNear(insideFrontDoor)),
            // seen on an earlier run, the tutorial stays away and the walk opens the door with its button
            .. (tutorialAhead
                ? new[] { Tap("open the door as the tutorial shows", _ => scene.Hud.DoorTutorialPanel.Transform.Find("Desc/DoorTutorialOpen")?.GetComponent<Button>()) }
                : []),
            WalkTo("to the store room", MissionTwo.RatBoxReach, p => p.Input.CanPress(ControlIds.Action)),
            Press(ControlIds.Action),
            WaitUntil("he is asleep", _ => MissionWalkthroughs.NeighbourIs(scene, Enemy_States.Sleeping)),
            WalkTo("upstairs to his bed", MissionTwo.BedsideReach, p => p.Input.CanPress(ControlIds.Action)),
            Press(ControlIds.Action),
            LookAt("watch him wake", MissionTwo.ReactionSpot + new System.Numerics.Vector3(0f, 1.2f, 0f)),
            WaitUntil("the rats wake him", _ => false),
        ];
    }
}
