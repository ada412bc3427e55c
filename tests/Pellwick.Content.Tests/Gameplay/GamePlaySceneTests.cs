/*
 * Loads the whole gameplay scene and checks the handover from the opening fly-by to play, first
 * with the default setup and then with the neighbour's character installed through the fixture's
 * install callback. Both tests run past CinematicSeconds before they expect the HUD items.
 */
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

public class GamePlaySceneTests
{
    [Fact]
    public void The_scene_starts_and_hands_control_to_the_player_after_the_fly_by()
    {
        var (_, host, scene) = GamePlayFixture.Load();

        // One second in, the fly-by is still running, so the player's camera must be off and the
        // cinematic canvas on; both are reversed afterwards.
        host.RunSeconds(1f);
        Assert.False(scene.Player.CameraObject.ActiveSelf);
        Assert.True(scene.Hud.CinematicCanvas.ActiveSelf);
        host.RunSeconds(SandboxMission.CinematicSeconds + 0.5f);

        Assert.True(scene.Player.CameraObject.ActiveSelf);
        Assert.True(scene.Hud.Items.ActiveSelf);
        Assert.True(scene.Hud.Joystick.GameObject.ActiveSelf);
        Assert.False(scene.Hud.CinematicCanvas.ActiveSelf);
    }

    [Fact]
    public void With_the_neighbours_character_installed_he_gets_the_secondary_camera_and_the_mission_plays()
    {
        var (_, host, scene) = GamePlayFixture.Load(mission: 2, install: Pellwick.Content.Character.NeighbourHook.Install);

        Assert.Null(scene.Neighbour.GetComponent<StandInPatrol>());
        Assert.Same(scene.SecondaryCamera, scene.Neighbour.GetComponent<WayPointMovement>()!.secondaryCam);
        host.RunSeconds(SandboxMission.CinematicSeconds + 2f);

        Assert.True(scene.SecondaryCamera.ActiveSelf);
        Assert.True(scene.Hud.Items.ActiveSelf);
        Assert.False(scene.Hud.Hud.isLevelWon);
    }
}
