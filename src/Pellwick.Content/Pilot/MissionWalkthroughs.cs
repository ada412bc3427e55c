using Pellwick.Game;

namespace Pellwick.Content;

/// <summary>The pilot's walkthrough of each mission it can play, and what they look at: what a player sees on
/// screen, the picture-in-picture view of the neighbour included.</summary>
public static class MissionWalkthroughs
{
    public static IReadOnlyList<PilotStep>? For(int mission, GamePlayObjects scene) =>
        MissionCatalogue.Find(mission)?.Walkthrough?.Invoke(scene);

    /// <summary>The start cinematic is over (its bars are gone) and the player's camera and the joystick are on.</summary>
    public static bool HasControls(GamePlayObjects scene) =>
        !scene.Hud.CinematicCanvas.ActiveInHierarchy && !scene.Hud.WaitingBackground.ActiveInHierarchy
        && scene.Player.CameraObject.ActiveInHierarchy && scene.Hud.Joystick.IsActiveAndEnabled;

    /// <summary>What he is doing, as the picture-in-picture view shows it.</summary>
    public static bool NeighbourIs(GamePlayObjects scene, Enemy_States state) =>
        scene.Neighbour.GetComponent<EnemyAnimationController>()?.Curr_State == state;
}
