/*
 * Checks what happens to the player's state and guidance as he moves through a level: the hide
 * tutorial, the footprint trails and the checkpoint that wins the mission. The trigger tests share
 * one path: build the world and volumes, leave a visitor at Far, run a settling frame so
 * components start, then use MoveTo, which runs two frames for the physics to report the entry.
 * The trail tests need no visitor and instead switch objects on and off or let time run.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Game.Tests.Player;

public class PlayerStateTests
{
    [Fact]
    public void The_hide_tutorial_volume_opens_the_tutorial_once_and_records_it()
    {
        var play = new PlayWorld();
        var hud = PlayScenery.Hud();
        var volume = PlayScenery.Volume("hide tutorial", PlayerController.HideTutorialTag, new Vector3(0f, 0f, 10f));
        var player = PlayScenery.Visitor(Constant.TAG.PLAYER, name: "player");
        var controller = player.AddComponent<PlayerController>();
        play.Settle();

        play.MoveTo(player, new Vector3(0f, 0f, 10f));
        Assert.Equal(1, controller.hideTutorialValue);
        Assert.True(controller.HideTutorial);
        // The volume switches its own collider off, which is what keeps a later walk through it
        // from opening the tutorial again.
        Assert.False(volume.Enabled);
        Assert.True(hud.hideTutorial.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(1, Prefs.GetInt(PreferenceManager.HIDE_TUTORIAL_PLAYED));

        // The hiding logic resets the value; walking out and in again opens nothing.
        controller.hideTutorialValue = 0;
        hud.hideTutorial.SetActive(false);
        // Opening the tutorial stopped game time, so it is started again to give the second entry
        // the same conditions as the first.
        Time.TimeScale = 1f;
        play.MoveTo(player, PlayScenery.Far);
        play.MoveTo(player, new Vector3(0f, 0f, 10f));
        Assert.Equal(0, controller.hideTutorialValue);
        Assert.False(hud.hideTutorial.ActiveSelf);
    }

    [Fact]
    public void The_state_holder_finds_the_hud_and_the_player_camera()
    {
        var play = new PlayWorld();
        var hud = PlayScenery.Hud();
        var cam = new GameObject("cam") { Tag = Constant.TAG.PLAYER_CAM };
        // Seeded with 1 so that the 0 checked below proves a reset at the start and not just a
        // default.
        var controller = new GameObject("player").AddComponent<PlayerController>(c => c.hideTutorialValue = 1);
        play.Settle();
        Assert.Same(hud, controller.mHud);
        Assert.Same(cam, controller.playerCamObject);
        Assert.Equal(0, controller.hideTutorialValue);
    }

    [Fact]
    public void The_footprint_highlight_runs_along_the_trail_and_wraps_to_the_first_pair()
    {
        var play = new PlayWorld();
        var trail = new GameObject("trail");
        var pairs = new GameObject[3];
        // Position, yaw and scale all differ per pair (z 0, 2, 4; yaw 0, 10, 20; scale 1, 2, 3),
        // so a highlight that copied the wrong pair fails on each of them.
        for (int i = 0; i < pairs.Length; i++)
        {
            pairs[i] = PlayScenery.Child(trail, $"pair {i}", active: true);
            for (int k = 0; k < 2; k++)
            {
                var print = PlayScenery.Child(pairs[i], k == 0 ? "left" : "right", active: true).Transform;
                print.Position = new Vector3(k, 0f, i * 2f);
                print.Rotation = Quat.Euler(0f, 10f * i, 0f);
                print.LocalScale = new Vector3(1f + i);
            }
        }
        var highlight = new GameObject("highlight");
        // The order matters: the right print is read below as child 1, both in the highlight and
        // in the pairs.
        PlayScenery.Child(highlight, "left", active: true);
        PlayScenery.Child(highlight, "right", active: true);
        // Switched off while the component gets its fields, so the loop first starts at the
        // activation below, with everything set.
        trail.SetActive(false);
        var blinking = trail.AddComponent<FootprintsBlinking>(b => { b.footprints = pairs; b.highlightedFootstep = highlight; });

        trail.SetActive(true);
        var right = highlight.Transform.GetChild(1);
        // Five steps over three pairs, enough to show the wrap from pair 2 back to pair 0.
        int[] expected = [0, 1, 2, 0, 1];
        float lastMove = Time.Elapsed;
        foreach (int pair in expected)
        {
            var before = right.Position;
            // The wait ends on the frame in which the print moves, or fails after 30 frames, which
            // is half a second.
            Assert.True(play.Host.RunUntil(() => right.Position != before, 30));
            // The step can come up to one frame late, as time is only seen once a frame; 0.001
            // covers rounding. The first step is also due 0.2 s after activation, not at once.
            Assert.InRange(Time.Elapsed - lastMove, 0.2f - 0.001f, 0.2f + 1f / 60f + 0.001f); // one pair every 0.2 s
            lastMove = Time.Elapsed;
            // The highlight lies 0.02 above the print it copies.
            Assert.Equal(new Vector3(1f, 0.02f, pair * 2f), right.Position);
            Assert.Equal(0f, Quat.Angle(Quat.Euler(0f, 10f * pair, 0f), right.Rotation), 2);
            Assert.Equal(new Vector3(1f + pair), right.LocalScale);
        }

        trail.SetActive(false); // the loop ends with its object
        var last = right.Position;
        // A loop still running would make about five more steps in the next second and visit all
        // three pairs, so the highlight would have to move.
        trail.Transform.GetChild(0).GetChild(1).Position = new Vector3(9f, 9f, 9f);
        play.RunSeconds(1f);
        Assert.Equal(last, right.Position);
        Assert.False(blinking.IsActiveAndEnabled);
    }

    [Fact]
    public void A_trail_hands_over_to_the_next_once_its_tool_is_collected()
    {
        var play = new PlayWorld();
        var tool = new GameObject("tool");
        var next = new GameObject("next trail");
        next.SetActive(false);
        var trail = new GameObject("trail");
        trail.AddComponent<FootprintsDisable>(d => { d.relatedObject = tool; d.nextFootprints = next; });
        // While the tool is still active the trail must survive several frames, so the handover
        // below can come only from hiding the tool.
        play.RunFrames(3);
        Assert.True(trail.ActiveSelf);

        tool.SetActive(false);
        play.RunFrames(1);
        Assert.True(next.ActiveSelf);
        Assert.False(trail.ActiveSelf);
    }

    [Theory]
    [InlineData("Player", false)]
    [InlineData("PlayerCam", true)]
    public void The_player_walking_in_hides_the_trail(string tag, bool trailStays)
    {
        var play = new PlayWorld();
        var trail = new GameObject("trail");
        // The volume itself is untagged; the tag that counts is the visitor's.
        PlayScenery.Volume("trail end", "Untagged", Vector3.Zero).GameObject.AddComponent<FootstepDisabler>(d => d.footsteps = trail);
        var visitor = PlayScenery.Visitor(tag);
        play.Settle();
        play.MoveTo(visitor, Vector3.Zero);
        Assert.Equal(trailStays, trail.ActiveSelf);
    }

    [Fact]
    public void Reaching_the_checkpoint_wins_the_mission_once()
    {
        var play = new PlayWorld();
        var hud = PlayScenery.Hud();
        var volume = PlayScenery.Volume("exit", "Untagged", new Vector3(0f, 0f, 5f));
        volume.GameObject.AddComponent<CheckPoint>();
        var player = PlayScenery.Visitor(Constant.TAG.PLAYER);
        play.Settle();
        Assert.False(hud.isLevelWon);

        play.MoveTo(player, new Vector3(0f, 0f, 5f));
        Assert.True(hud.isLevelWon);
        Assert.True(hud.LevelWinScreen.ActiveSelf);
        // With its collider off the exit can't report the player a second time, so the mission is
        // won once.
        Assert.False(volume.Enabled);
        Assert.Contains(play.Analytics.Events, e => e.Kind == AnalyticsEventKind.Progression && e.Status == ProgressionStatus.Complete);
    }
}
