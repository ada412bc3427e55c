using Pellwick.Game;
using Pellwick.Platform;
using static Pellwick.Content.PilotSteps;

namespace Pellwick.Content;

/// <summary>The survival episode played through: the spade tapped by the shed, three digs at the fresh grave and the
/// chamber key tapped out of it, the chamber unlocked and the basement key tapped off the chest, the basement
/// unlocked and the spell book tapped and read, then back up to revive the puppet.</summary>
public static class SurvivalWalkthrough
{
    public static IReadOnlyList<PilotStep> Steps(GamePlayObjects scene) =>
    [
        WaitUntil("the cinematic hands over", _ => MissionWalkthroughs.HasControls(scene)),
        WalkTo("through the gate to the shed", SurvivalEpisode.SpadeReach),
        TapObject("tap the spade", _ => Collectable(SurvivalSteps.BURRIED_KEY)),
        WaitUntil("the spade is taken", _ => AtStep(SurvivalSteps.BURRIED_KEY)),
        WalkTo("round the house to the grave", SurvivalEpisode.GraveReach, p => p.Input.CanPress(ControlIds.Action)),
        Dig(), Dig(), Dig(),
        WaitUntil("the key comes up", _ => Collectable(SurvivalSteps.Find_KEY)?.ActiveInHierarchy == true),
        TapObject("tap the chamber key", _ => Collectable(SurvivalSteps.Find_KEY)),
        WaitUntil("the chamber key is taken", _ => AtStep(SurvivalSteps.Find_KEY)),
        WalkTo("to the back door", SurvivalEpisode.BackDoorStep),
        WaitUntil("he stands away from the hall and the stairs", _ => OutOfTheWay(scene)),
        // past the basement door's key button on the way: it is the chamber's that is wanted
        WalkTo("upstairs into the study", SurvivalEpisode.InTheStudy),
        PressIfShown(ControlIds.CloseDoor, 1f),
        WalkTo("to the chamber door", SurvivalEpisode.ChamberDoorReach, openDoors: false),
        Press(ControlIds.Action),
        WaitUntil("the chamber door swings open", _ => DoorOpen(scene, "SecretChamber")),
        Wait(2.6f),
        WalkTo("into the chamber, to the altar", SurvivalEpisode.BasementKeyReach, openDoors: false),
        TapObject("tap the basement key", _ => Collectable(SurvivalSteps.GET_SPELLBOOK)),
        WaitUntil("the basement key is taken", _ => AtStep(SurvivalSteps.GET_SPELLBOOK)),
        WaitUntil("he stands away from the hall and the stairs", _ => OutOfTheWay(scene)),
        WalkTo("down to the basement door", SurvivalEpisode.BasementDoorReach),
        Press(ControlIds.Action),
        WaitUntil("the basement door swings open", _ => DoorOpen(scene, "BasementDoor")),
        Wait(2.6f),
        WalkTo("down into the basement", SurvivalEpisode.SpellBookReach),
        TapObject("tap the spell book", _ => Collectable(SurvivalSteps.RELIFE)),
        WaitUntil("the book opens in front of the eyes", _ => Reading(scene)),
        WaitUntil("the book is read", _ => !Reading(scene) && scene.Hud.Joystick.GameObject.ActiveInHierarchy),
        WaitUntil("he stands away from the hall and the stairs", _ => OutOfTheWay(scene)),
        WalkTo("back up into the study", SurvivalEpisode.InTheStudy),
        PressIfShown(ControlIds.CloseDoor, 1f),
        WalkTo("to the puppet", SurvivalEpisode.PuppetReach, openDoors: false),
        Press(ControlIds.Action),
        LookAt("watch the puppet come alive", SurvivalEpisode.Puppet + new System.Numerics.Vector3(0f, 0.6f, 0f)),
        WaitUntil("revived", _ => false),
    ];

    // one dig: press, then wait for the button to come back (or the key to show)
    private static PilotStep Dig() => new DigStep();

    /// <summary>He is standing at one of his places in a room, away from the hall, the landing and the stairs that
    /// the way up and down crosses: time to go, as a player who watches him in the picture-in-picture would.</summary>
    private static bool OutOfTheWay(GamePlayObjects scene)
    {
        var him = scene.Neighbour.Transform.Position;
        bool inTheHallOrOnTheStairs = MathF.Abs(him.X) < 2.6f && him.Z > -0.5f && him.Z < 12.5f;
        return !inTheHallOrOnTheStairs && !MissionWalkthroughs.NeighbourIs(scene, Enemy_States.Walk);
    }

    private static bool AtStep(SurvivalSteps step) => Constant.currStep == (int)step;

    /// <summary>The collectable of a step (named by its number) in the running copy.</summary>
    private static GameObject? Collectable(SurvivalSteps step)
    {
        string name = ((int)step).ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var go in GameObject.FindGameObjectsWithTag(Constant.TAG.COLLECTABLE))
            if (go.Name == name) return go;
        return null;
    }

    private static bool DoorOpen(GamePlayObjects scene, string door) => scene.House.Doors[door].GetComponent<OpenDoor>()!.doorValue == 1;

    private static bool Reading(GamePlayObjects scene) =>
        scene.Player.CameraObject.Transform.Parent?.GetComponent<EnableObjectAnimator>()?.Book?.ActiveSelf == true;

    private sealed class DigStep() : PilotStep("dig")
    {
        private bool pressed;
        public override void Begin(MissionPilot pilot) { pilot.Input.Release(); pressed = false; }
        public override bool Tick(MissionPilot pilot)
        {
            if (!pressed) { pressed = pilot.Input.Press(ControlIds.Action); return false; }
            // the button comes back once the dig is over; after the last one the key shows instead
            return pilot.Input.CanPress(ControlIds.Action) || Collectable(SurvivalSteps.Find_KEY)?.ActiveInHierarchy == true;
        }
    }
}
