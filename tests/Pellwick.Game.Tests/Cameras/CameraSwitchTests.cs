/*
 * Tests components that switch cameras when a trigger is entered or stop time while a panel is
 * shown. Each test creates its PlayWorld before its objects, then moves them or runs frames and
 * looks at the active flags or at Time.TimeScale, which is static and shared.
 */
using System.Numerics;
using Pellwick.Game.Tests.Player;
using Pellwick.Platform;

namespace Pellwick.Game.Tests.Cameras;

public class CameraSwitchTests
{
    [Fact]
    public void The_neighbour_at_the_end_camera_takes_the_controls_and_the_window_away()
    {
        var play = new PlayWorld();
        var hud = PlayScenery.Hud();
        var endCam = new GameObject("end camera");
        endCam.SetActive(false);
        var window = new GameObject("secondary camera") { Tag = Constant.TAG.SecondaryCam };
        PlayScenery.Volume("end", "Untagged", Vector3.Zero).GameObject.AddComponent<EnableCinematicCam>(e => e.EndCam = endCam);
        var player = PlayScenery.Visitor(Constant.TAG.PLAYER_CAM);
        var neighbour = PlayScenery.Visitor(Constant.TAG.ENEMY, name: "neighbour");
        play.Settle();

        // The player enters the same volume first and must change nothing; only the visitor tagged
        // as enemy sets off the switch.
        play.MoveTo(player, Vector3.Zero);
        Assert.False(endCam.ActiveSelf);
        play.MoveTo(neighbour, Vector3.Zero);
        Assert.True(endCam.ActiveSelf);
        Assert.False(hud.joyStick.ActiveSelf);
        Assert.False(hud.HUDITems.ActiveSelf);
        Assert.False(window.ActiveSelf);
    }

    [Fact]
    public void A_pausing_panel_holds_time_at_zero_while_it_is_shown()
    {
        var play = new PlayWorld();
        var panel = new GameObject("tutorial panel");
        panel.SetActive(false);
        panel.AddComponent<TimeSet>();
        panel.SetActive(true);
        Assert.Equal(0f, Time.TimeScale);
        Time.TimeScale = 1f; // another writer
        // One frame is enough to bring back zero, so the panel has to write it repeatedly and not
        // just when shown.
        play.RunFrames(1);
        Assert.Equal(0f, Time.TimeScale);
        panel.SetActive(false);
        Assert.Equal(1f, Time.TimeScale);
    }

    private static GameObject ScalingPanel(float startScale)
    {
        var panel = new GameObject("result panel");
        // Kept inactive while it is set up, so the component's delay is counted from the moment a
        // test shows the panel.
        panel.SetActive(false);
        panel.Transform.LocalScale = new Vector3(startScale);
        panel.AddComponent<CPTimeSet>(c => c.cp = panel.Transform);
        return panel;
    }

    [Fact]
    public void A_scaling_panel_already_grown_still_waits_seven_tenths_of_a_second_before_pausing()
    {
        var play = new PlayWorld();
        var panel = ScalingPanel(1f);
        panel.SetActive(true);
        // The scale condition is met from the start, so the delay alone decides: 0.68 s is still
        // short of 0.7, and 0.73 s is past it.
        play.RunSeconds(0.68f);
        Assert.Equal(1f, Time.TimeScale);
        play.RunSeconds(0.05f);
        Assert.Equal(0f, Time.TimeScale);
        panel.SetActive(false);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_slowly_scaling_panel_pauses_the_game_once_it_reaches_nine_tenths_of_its_size()
    {
        var play = new PlayWorld();
        var panel = ScalingPanel(0f);
        panel.SetActive(true);
        panel.Transform.TweenScale(1f, 2f);
        play.RunSeconds(1.7f); // 0.85 of its size
        Assert.Equal(1f, Time.TimeScale);
        // Growing by 0.5 a second, the panel reaches 0.9 after 1.8 s, a few frames from here. A
        // frame adds under 0.01, hence the narrow range below.
        Assert.True(play.Host.RunUntil(() => Time.TimeScale == 0f, 30));
        Assert.InRange(panel.Transform.LocalScale.X, 0.9f, 0.92f);
    }
}
