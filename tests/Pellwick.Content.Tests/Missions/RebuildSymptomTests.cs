/*
 * Replays particular situations in which a rebuilt mission could carry something over from the
 * attempt before: screen buttons, sounds, a chase, the watch zone's clock, hiding, and the camera.
 * Each test brings a world to the controls or to a win, causes the state in question, rebuilds
 * through Retry, Restart or Next, and then inspects the scene. Several of the values checked are
 * static, so the tests that compare against a fresh load read them before loading the next world.
 */
using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

/// <summary>What a player saw go wrong after a mission was rebuilt in place, one fault each.</summary>
public class RebuildSymptomTests
{
    [Fact]
    public void After_a_retry_the_next_fail_screen_and_the_pause_screen_offer_their_buttons()
    {
        // Two losses are needed: the first fail screen belongs to the fresh scene, and only the
        // second shows whether its buttons survived a rebuild.
        var m = Rebuilds.FreshAtControls(2);
        Rebuilds.LoseByCatch(m);
        Rebuilds.Retry(m);
        m.Host.RunSeconds(2f);
        Rebuilds.LoseByCatch(m);
        Assert.True(m.Pilot.Input.CanPress(ControlIds.Retry) && m.Pilot.Input.CanPress(ControlIds.Home), "the second fail screen offers Retry and Home");

        // Pausing is tried on a rebuilt mission and then again after a restart from the pause
        // screen itself, as the two ways of rebuilding leave different screens behind.
        Rebuilds.Retry(m);
        Assert.True(m.Pilot.Input.Press(ControlIds.Pause), "the rebuilt mission can be paused");
        Assert.True(m.Pilot.Input.CanPress(ControlIds.Back) && m.Pilot.Input.CanPress(ControlIds.Retry), "the pause screen offers Resume and Restart");
        Rebuilds.RestartFromPause(m);
        Assert.True(m.Pilot.Input.Press(ControlIds.Pause));
        Assert.True(m.Pilot.Input.Press(ControlIds.Back), "after a restart the pause screen still offers Resume");
        // Resuming has to set time running again; a scale left at the pause's value would hold up
        // the mission.
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void After_a_catch_and_a_retry_his_voice_the_sounds_and_the_music_are_back()
    {
        var m = Rebuilds.FreshAtControls(1);
        Rebuilds.LoseByCatch(m);
        Rebuilds.Retry(m);

        var neighbour = m.Scene.Neighbour;
        // His voice plays through the audio source on the same object as the lip sync, so a source
        // left disabled would silence him and still his jaw together.
        var voice = neighbour.GetComponentInChildren<LipSyncPlayer>()!.GetComponent<AudioSource>()!;
        var controller = neighbour.GetComponent<NeighbourController>()!;
        Assert.True(voice.Enabled, "his voice (and jaw) source is on");
        Assert.True(controller.FailSound.Enabled, "the fail sound is on");
        Assert.True(m.Scene.HeartBeat.GetComponent<AudioSource>()!.Enabled, "the heartbeat is on");
        Assert.True(m.Scene.House.InteriorSound.Enabled && m.Scene.House.InteriorSound.GameObject.ActiveSelf, "the indoor ambience can play");
        // Being enabled is not enough for the ambience: it has to be playing already when the
        // player gets the controls.
        Assert.True(m.Scene.House.InteriorSound.IsPlaying, "the indoor ambience plays from the hand-over");
        Assert.True(m.Scene.BackgroundMusic.GameObject.ActiveSelf && m.Scene.BackgroundMusic.Enabled, "the background music is back after the catch");
        Assert.True(m.Scene.Hud.Hud.hitOverlay.Transform.GetChild(0).GetComponent<AudioSource>()!.Enabled, "the hit sound is on");
        Assert.False(m.Scene.ChaseMusic.IsPlaying);
    }

    [Fact]
    public void A_restart_from_pause_during_a_chase_ends_the_chase()
    {
        var m = Rebuilds.FreshAtControls(2);
        var controller = m.Scene.Neighbour.GetComponent<NeighbourController>()!;
        controller.Alert(m.Scene.Player.Player);
        m.Host.RunSeconds(1f);
        // Makes sure that the chase is really on; without it the checks after the restart would
        // pass with nothing to end.
        Assert.True(controller.isAlert);
        Rebuilds.RestartFromPause(m);

        Assert.False(controller.isAlert);
        // The alert flag, the marker, the two pieces of music and his route are separate switches,
        // so each is checked: one left over would keep part of the chase going.
        Assert.False(controller.leaveEverythingObj.Enabled, "the chase marker is off");
        Assert.False(m.Scene.ChaseMusic.IsPlaying);
        Assert.True(m.Scene.BackgroundMusic.GameObject.ActiveSelf, "the background music is back");
        Assert.True(m.Scene.Neighbour.GetComponent<WayPointMovement>()!.Enabled, "his routine runs");
    }

    // He is sent after the zone's own seconds out of it, counted from this attempt's start: as many counted at the
    // hand-over as in a fresh load, after a retry and after Next from the mission before.
    [Fact]
    public void The_watch_zone_clock_starts_over_in_every_attempt_and_every_mission()
    {
        Rebuilds.FreshAtControls(2);
        // The count is static and starts over with each load, so it is read before mission 3 is
        // loaded.
        int freshTwo = CheckPlayerMovement.count;
        Rebuilds.FreshAtControls(3);
        int freshThree = CheckPlayerMovement.count;

        var m = Rebuilds.FreshAtControls(2);
        // Lets the clock run clearly past its starting value, so that a count carried over cannot
        // pass for a fresh one. From a start of 3, for instance, this waits until it reaches 9.
        Assert.True(m.Host.RunUntil(() => CheckPlayerMovement.count > freshTwo + 5, 60 * 120), "the pilot goes upstairs and the clock runs: " + m.Where());
        Rebuilds.LoseByFinish(m);
        Rebuilds.Retry(m);
        Assert.Equal(freshTwo, CheckPlayerMovement.count);

        // The retried attempt is played on to its win, so the clock has moved again before Next is
        // pressed.
        Assert.True(m.PlayOut(400f) == PilotOutcome.Won, m.Where());
        var before = m.Scene.Spawner.currentLevelObject;
        Assert.True(m.Pilot.Input.Press(ControlIds.Next));
        Assert.True(m.Host.RunUntil(() => m.Scene.Spawner.currentLevelObject != before, 60 * 10));
        m.Pilot.BeginMission();
        Rebuilds.ToControls(m);
        // Compared with mission 3's own fresh value, since the two missions need not show the same
        // count at the hand-over.
        Assert.Equal(freshThree, CheckPlayerMovement.count);
    }

    // The pilot wins mission 1 as a player does: it watches the prank from the hiding place.
    [Fact]
    public void Winning_from_hiding_starts_the_next_mission_with_the_player_visible()
    {
        var m = MissionWorld.Load();
        // Read straight after loading, before the pilot hides, as the volume the next mission has
        // to return to.
        float ambience = m.Scene.BackgroundMusic.Volume;
        Assert.True(m.PlayOut() == PilotOutcome.Won, m.Where());
        // Guards the premise: if the win had come in the open, there would be no hiding to undo
        // and the rest would prove nothing.
        Assert.True(AlertComponent.hidePlayer || m.Scene.Hud.HideMode.ActiveSelf, "the win came while hidden");
        Assert.True(m.Pilot.Input.Press(ControlIds.Next));
        Assert.True(m.Host.RunUntil(() => Constant.CurrLevel == 2, 60 * 60));

        Assert.False(AlertComponent.hidePlayer);
        Assert.False(m.Scene.Hud.HideMode.ActiveSelf, "no hide overlay");
        Assert.False(m.Scene.Hud.HideTutorialPanel.ActiveSelf, "no hide tutorial");
        // Hiding shows in several places besides the flag, so the head bob, the music's volume and
        // the game state must each be back as well.
        Assert.Equal(1f, m.Scene.Player.HeadBob.Speed);
        Assert.Equal(ambience, m.Scene.BackgroundMusic.Volume);
        Assert.Equal(GameManager.GameState.UNHIDE, m.Scene.Manager.GetCurrentGameState());
    }

    [Fact]
    public void After_a_catch_and_a_retry_the_camera_is_back_under_the_players_head_and_he_stands_still()
    {
        var m = Rebuilds.FreshAtControls(1);
        Rebuilds.LoseByCatch(m);
        Assert.NotSame(m.Scene.Player.LookPivot.Transform, m.Scene.Player.CameraObject.Transform.Parent); // the catch parked it on him
        Rebuilds.Retry(m);

        var camera = m.Scene.Player.CameraObject.Transform;
        // Parent and local position are checked separately, because a camera under the right
        // parent can still keep the offset it had during the catch.
        Assert.Same(m.Scene.Player.LookPivot.Transform, camera.Parent);
        Assert.True(Vector3.Distance(ResetGameplayScene.MainCameraLocalPosition, camera.LocalPosition) < 0.02f, $"the camera sits in his head, not at {camera.LocalPosition}"); // the head bob moves it a little
        // A step whose condition is always false keeps the pilot waiting without input, so any
        // movement comes from the rebuild. BeginMission comes after it so that the pilot takes up
        // this walkthrough.
        m.Pilot.Walkthroughs = (_, _) => [PilotSteps.WaitUntil("stand still", _ => false)];
        m.Pilot.BeginMission();
        var start = m.Scene.Player.Player.Transform.Position;
        m.Host.RunSeconds(3f);
        // Three seconds give leftover motion time to show; up to 5 cm is allowed for settling on
        // the ground.
        Assert.True(Vector3.Distance(start, m.Scene.Player.Player.Transform.Position) < 0.05f, $"the player stays on his start point, not {m.Scene.Player.Player.Transform.Position}");
    }
}
