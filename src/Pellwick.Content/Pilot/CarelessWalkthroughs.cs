using Pellwick.Game;
using static Pellwick.Content.PilotSteps;

namespace Pellwick.Content;

/// <summary>How a careless player plays: straight at the neighbour, in front of his face, until he is caught.</summary>
public static class CarelessWalkthroughs
{
    /// <summary>Mission 1 up to the present on the mat; then, instead of hiding, up to him when he comes out for it.</summary>
    public static IReadOnlyList<PilotStep> MissionOne(GamePlayObjects scene)
    {
        var steps = MissionOneWalkthrough.Steps(scene).Take(8).ToList();
        steps.Add(Follow("run up to him", _ => scene.Neighbour.Transform.Position, _ => Caught(scene)));
        steps.Add(WaitUntil("caught", _ => false));
        return steps;
    }

    /// <summary>The neighbour has him: the catch took the controls away (the fail screen follows).</summary>
    public static bool Caught(GamePlayObjects scene) => !scene.Player.Movement.Enabled && !scene.Hud.Hud.isLevelWon;
}
