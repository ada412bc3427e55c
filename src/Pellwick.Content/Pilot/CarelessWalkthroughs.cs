using Pellwick.Game;
using static Pellwick.Content.PilotSteps;

namespace Pellwick.Content;

/// <summary>How a careless player plays: straight at the neighbour, in front of his face, until he is caught.
/// The autoplay bot plays this way when the environment variable <see cref="Variable"/> is "careless".</summary>
public static class CarelessWalkthroughs
{
    public const string Variable = "PELLWICK_PILOT";

    /// <summary>The careless walkthrough of a mission the pilot can play; null for one it cannot.</summary>
    public static IReadOnlyList<PilotStep>? For(int mission, GamePlayObjects scene) =>
        MissionCatalogue.Find(mission)?.Careless?.Invoke(scene);

    /// <summary>The survival episode: the spade, then straight up to him instead of keeping out of his way.</summary>
    public static IReadOnlyList<PilotStep> Survival(GamePlayObjects scene) => RunUpToHim(scene, SurvivalWalkthrough.Steps(scene).Take(3));

    /// <summary>Whether the environment asks the bot to play carelessly.</summary>
    public static bool Asked() =>
        string.Equals(Environment.GetEnvironmentVariable(Variable), "careless", StringComparison.OrdinalIgnoreCase);

    /// <summary>Mission 1 up to the present on the mat; then, instead of hiding, up to him when he comes out for it.</summary>
    public static IReadOnlyList<PilotStep> MissionOne(GamePlayObjects scene) => RunUpToHim(scene, MissionOneWalkthrough.Steps(scene).Take(8));

    /// <summary>Mission 2: by his bed until he wakes and comes to look.</summary>
    public static IReadOnlyList<PilotStep> MissionTwo(GamePlayObjects scene) =>
        RunUpToHim(scene, [.. MissionTwoWalkthrough.Steps(scene).Take(3), WalkTo("dawdle by his bed", Content.MissionTwo.BedsideReach, _ => Caught(scene))]);

    /// <summary>Mission 3: at the top of the stairs when he crosses the landing.</summary>
    public static IReadOnlyList<PilotStep> MissionThree(GamePlayObjects scene) => WaitAtTheStairsTop(scene, MissionThreeWalkthrough.Steps(scene).Take(1));

    private static IReadOnlyList<PilotStep> WaitAtTheStairsTop(GamePlayObjects scene, IEnumerable<PilotStep> before) =>
        RunUpToHim(scene, [.. before, WalkTo("wait on the landing", Spots.StairsTop, _ => Caught(scene)),
            WaitUntil("he comes by", _ => Caught(scene) || scene.Neighbour.GetComponent<NeighbourController>()!.isAlert)]);

    /// <summary>Mission 4: up the stairs while he keeps watch at his door.</summary>
    public static IReadOnlyList<PilotStep> MissionFour(GamePlayObjects scene) => WaitAtTheStairsTop(scene, MissionFourWalkthrough.Steps(scene).Take(1));

    /// <summary>Mission 5: at the top of the stairs when he crosses the landing to his bath again.</summary>
    public static IReadOnlyList<PilotStep> MissionFive(GamePlayObjects scene) => WaitAtTheStairsTop(scene, MissionFiveWalkthrough.Steps(scene).Take(1));

    /// <summary>Mission 9: outside his bedroom in the dark when he comes down the landing from his bath.</summary>
    public static IReadOnlyList<PilotStep> MissionNine(GamePlayObjects scene) =>
        RunUpToHim(scene, [.. MissionNineWalkthrough.Steps(scene).Take(1), WalkTo("wait outside his bedroom", Spots.LandingSouth, _ => Caught(scene)),
            WaitUntil("he comes by", _ => Caught(scene) || scene.Neighbour.GetComponent<NeighbourController>()!.isAlert)]);

    /// <summary>Mission 6: straight up the drive while he rides it.</summary>
    public static IReadOnlyList<PilotStep> MissionSix(GamePlayObjects scene) =>
        RunUpToHim(scene, [.. MissionSixWalkthrough.Steps(scene).Take(1), WalkTo("up the drive", Spots.DriveStreetEnd.Offset(-1f, 0f, 2f), _ => Caught(scene))]);

    /// <summary>Mission 7: the oil, then straight into the kitchen, where he lays the table watching the door.</summary>
    public static IReadOnlyList<PilotStep> MissionSeven(GamePlayObjects scene) =>
        RunUpToHim(scene, [.. MissionSevenWalkthrough.Steps(scene).Take(3), WalkTo("into the kitchen", Spots.Opening("KitchenDoor").Reach(1.2f), _ => Caught(scene)),
            WaitUntil("he looks up", _ => Caught(scene) || scene.Neighbour.GetComponent<NeighbourController>()!.isAlert)]);

    /// <summary>Mission 8: the sauce, then waiting by the table until he sits down to eat and looks up.</summary>
    public static IReadOnlyList<PilotStep> MissionEight(GamePlayObjects scene) =>
        RunUpToHim(scene, [.. MissionEightWalkthrough.Steps(scene).Take(4), WalkTo("wait by the table", Spots.DiningTable.Offset(-1.6f, 0f, 1.2f), _ => Caught(scene)),
            WaitUntil("he sits down", _ => Caught(scene) || scene.Neighbour.GetComponent<NeighbourController>()!.isAlert)]);

    /// <summary>Mission 12: the bullets and straight to his rack, without drawing him away first.</summary>
    public static IReadOnlyList<PilotStep> MissionTwelve(GamePlayObjects scene) =>
        RunUpToHim(scene, [.. MissionTwelveWalkthrough.StraightToTheRack(scene).Take(3), WalkTo("into the study", Content.MissionTwelve.BulletSpotReach, _ => Caught(scene)),
            WaitUntil("he looks up", _ => Caught(scene) || scene.Neighbour.GetComponent<NeighbourController>()!.isAlert)]);

    /// <summary>Mission 10: up the side yard into the back yard while he digs.</summary>
    public static IReadOnlyList<PilotStep> MissionTen(GamePlayObjects scene) =>
        RunUpToHim(scene, [.. MissionTenWalkthrough.Steps(scene).Take(1), WalkTo("into the back yard", Spots.RainButt.Offset(-2f, 0f, 0f), _ => Caught(scene))]);

    /// <summary>Mission 11: in at the front door and into the living room while he is up and about.</summary>
    public static IReadOnlyList<PilotStep> MissionEleven(GamePlayObjects scene) =>
        RunUpToHim(scene, [.. MissionElevenWalkthrough.Steps(scene).Take(1), WalkTo("into the living room", Spots.CoffeeTable.Reach(1.2f), _ => Caught(scene))]);

    /// <summary>The neighbour has him: the catch took the controls away (the fail screen follows).</summary>
    public static bool Caught(GamePlayObjects scene) => !scene.Player.Movement.Enabled && !scene.Hud.Hud.isLevelWon;

    private static IReadOnlyList<PilotStep> RunUpToHim(GamePlayObjects scene, IEnumerable<PilotStep> before)
    {
        var steps = before.ToList();
        steps.Add(Follow("run up to him", _ => scene.Neighbour.Transform.Position, _ => Caught(scene)));
        steps.Add(WaitUntil("caught", _ => false));
        return steps;
    }
}
