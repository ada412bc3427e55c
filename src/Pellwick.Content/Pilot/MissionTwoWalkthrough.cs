using Pellwick.Game;
using Pellwick.Platform;
using static Pellwick.Content.PilotSteps;

namespace Pellwick.Content;

/// <summary>Mission 2: in at the open front door (the door tutorial stops him there once), the rats from the store
/// room, then upstairs once the picture-in-picture shows him asleep, and the box by his bed.</summary>
public static class MissionTwoWalkthrough
{
    public static IReadOnlyList<PilotStep> Steps(GamePlayObjects scene) =>
    [
        WaitUntil("the cinematic hands over", _ => MissionWalkthroughs.HasControls(scene)),
        // the tutorial comes once in a save: a retry, or a later play, walks straight in
        .. PreferenceManager.getDoortutorialWatchedStatus() == 0
            ? (PilotStep[])
            [
                WalkTo("in at the front door", new System.Numerics.Vector3(-0.75f, 0f, 2.5f), _ => scene.Hud.DoorTutorialPanel.ActiveInHierarchy),
                Tap("open the door as the tutorial shows", _ => scene.Hud.DoorTutorialPanel.Transform.Find("Desc/DoorTutorialOpen")?.GetComponent<Button>()),
            ]
            : [WalkTo("in at the front door", new System.Numerics.Vector3(-0.75f, 0f, 2.5f))],
        WalkTo("to the store room", MissionTwo.RatBoxReach, p => p.Input.CanPress(ControlIds.Action)),
        Press(ControlIds.Action),
        WaitUntil("he is asleep", _ => MissionWalkthroughs.NeighbourIs(scene, Enemy_States.Sleeping)),
        WalkTo("upstairs to his bed", MissionTwo.BedsideReach, p => p.Input.CanPress(ControlIds.Action)),
        Press(ControlIds.Action),
        LookAt("watch him wake", MissionTwo.ReactionSpot + new System.Numerics.Vector3(0f, 1.2f, 0f)),
        WaitUntil("the rats wake him", _ => false),
    ];
}
