using Pellwick.Game;

namespace Pellwick.Content;

/// <summary>The pilot's walkthrough of each mission it can play, and what they look at: what a player sees on
/// screen, the picture-in-picture view of the neighbour included.</summary>
public static class MissionWalkthroughs
{
    public static IReadOnlyList<PilotStep>? For(int mission, GamePlayObjects scene) => mission switch
    {
        1 => MissionOneWalkthrough.Steps(scene),
        2 => MissionTwoWalkthrough.Steps(scene),
        3 => MissionThreeWalkthrough.Steps(scene),
        _ => null,
    };

    /// <summary>The start cinematic is over (its bars are gone) and the player's camera and the joystick are on.</summary>
    public static bool HasControls(GamePlayObjects scene) =>
        !scene.Hud.CinematicCanvas.ActiveInHierarchy && !scene.Hud.WaitingBackground.ActiveInHierarchy
        && scene.Player.CameraObject.ActiveInHierarchy && scene.Hud.Joystick.IsActiveAndEnabled;

    /// <summary>The player's view points at <paramref name="point"/> (seen from above, within <paramref name="degrees"/>).</summary>
    public static bool Faces(MissionPilot pilot, System.Numerics.Vector3 point, float degrees)
    {
        var view = pilot.View;
        var to = point - view.Position;
        float want = MathF.Atan2(to.X, to.Z) * Pellwick.Platform.Mathf.Rad2Deg;
        return MathF.Abs(Pellwick.Platform.Mathf.DeltaAngle(view.EulerAngles.Y, want)) <= degrees;
    }

    /// <summary>What he is doing, as the picture-in-picture view shows it.</summary>
    public static bool NeighbourIs(GamePlayObjects scene, Enemy_States state) =>
        scene.Neighbour.GetComponent<EnemyAnimationController>()?.Curr_State == state;
}
