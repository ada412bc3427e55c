using Pellwick.Game;
using Pellwick.Platform;
using static Pellwick.Content.PilotSteps;

namespace Pellwick.Content;

/// <summary>Mission 4: the skeleton from the store room while he keeps watch, up once the picture-in-picture shows
/// him asleep, through his double door and the skeleton by his bed; into the wardrobe until he has fled past it,
/// then out, and the door shut from inside.</summary>
public static class MissionFourWalkthrough
{
    public static IReadOnlyList<PilotStep> Steps(GamePlayObjects scene)
    {
        var door = scene.House.Doors["SecondBedroomDoor"].GetComponent<OpenDoor>()!;
        var router = scene.Hud.Root.GetComponent<DoorButtonRouter>()!;
        return
        [
            WaitUntil("the cinematic hands over", _ => MissionWalkthroughs.HasControls(scene)),
            WalkTo("to the store room", MissionFour.SkeletonReach, p => p.Input.CanPress(ControlIds.Action)),
            Press(ControlIds.Action),
            WaitUntil("he is asleep", _ => MissionWalkthroughs.NeighbourIs(scene, Enemy_States.Sleeping)),
            // his own bedroom's door is on the way: the buttons must be offering the spare room's
            WalkTo("upstairs to his door", MissionFour.OutsideTheDoor, p => router.CurrentDoubleDoor?.Door == door && p.Input.CanPress(ControlIds.OpenDoor)),
            Press(ControlIds.OpenDoor),
            Wait(2.6f),
            WalkTo("in to his bed", MissionFour.BedsideReach, p => p.Input.CanPress(ControlIds.Action)),
            Press(ControlIds.Action),
            WalkTo("to the wardrobe", MissionFour.HideReach, p => p.Input.CanPress(ControlIds.Hide)),
            Press(ControlIds.Hide),
            // from the wardrobe: the scare, and the door swinging shut behind him as he flees
            WaitUntil("he has fled the room", _ => scene.Player.Detection.closeDoorWinArmed && door.doorValue == 0),
            Press(ControlIds.Hide),
            Wait(1.5f),
            // to the middle of the doorway (the wings swing into the room, either side of it), opening the door he
            // shut behind him on the way, as a player walking up to it does
            WalkTo("to the door", MissionFour.InsideTheDoor),
            Wait(2f),
            Press(ControlIds.CloseDoor),
            WaitUntil("the door shuts him out", _ => false),
        ];
    }
}
