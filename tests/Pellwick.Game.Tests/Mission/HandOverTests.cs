/*
 * Checks the moment when the start cinematic gives way to play. A test builds a game with
 * GameTest, loads a mission through MissionScene, and then either lets simulated time pass or
 * calls the hand-over itself on the spawner or the cinematic controller. The active state of the
 * HUD items shows whether control has passed, and the bloom's intensity shows how far its fade has
 * run. Parts come from Play or Load, so a test that loads again must go on with the parts the
 * later load returned.
 */
namespace Pellwick.Game.Tests;

/// <summary>EnableControls: when the player gets control after the start cinematic, and what it switches on.</summary>
public class HandOverTests
{
    [Fact]
    public void A_timed_cinematic_hands_over_after_its_duration_and_the_bloom_fades_out()
    {
        var test = GameTest.Create();
        var p = MissionScene.Create(test).Play(3);
        var cinematicCamera = p.Level.startCinematicCamera!;
        // The hand-over is due at about 3 s. Checking at 2.9 s and again at 3.1 s pins it from
        // both sides without depending on the exact frame.
        test.RunSeconds(2.9f);
        Assert.False(p.HudItems.ActiveSelf);
        Assert.True(cinematicCamera.ActiveSelf);

        test.RunSeconds(0.2f);
        Assert.True(p.HudItems.ActiveSelf);
        Assert.True(p.JoyStick.ActiveSelf);
        Assert.True(p.PlayerCamera.ActiveSelf);
        Assert.False(cinematicCamera.ActiveSelf);
        Assert.False(p.Level.cinematicCanvas!.ActiveSelf);
        Assert.All(p.Level.objectiveTools, t => Assert.False(t.ActiveSelf));
        Assert.True(p.Ambience.interiorSound.IsPlaying);
        Assert.False(p.Ambience.levelCinematicSound.ActiveSelf);

        // About 1.1 s of the fade has now passed, so the intensity should be near 1 - 1.1 / 2 =
        // 0.45. The next 1.2 s carry it past the 2 s end, where the effect is also switched off.
        test.RunSeconds(1f);
        Assert.InRange(p.Bloom.Intensity, 0.4f, 0.6f); // linear from 1 to 0 over 2 s
        test.RunSeconds(1.2f);
        Assert.Equal(0f, p.Bloom.Intensity);
        Assert.False(p.Bloom.Enabled);
    }

    [Fact]
    public void An_untimed_cinematic_hands_over_only_one_second_after_its_last_waypoint_or_on_skip()
    {
        var test = GameTest.Create();
        // With the timer off, the 20 s wait below must leave the HUD hidden. Only an explicit call
        // may then hand over.
        var scene = MissionScene.Create(test, configureTemplate: (d, _) => d.cinematicEndsAfterTime = false);
        var p = scene.Play(2);
        test.RunSeconds(20f);
        Assert.False(p.HudItems.ActiveSelf);

        // The delay is one second: nothing has happened at 0.9 s, and control has passed by 1.1 s.
        p.Spawner.EnableControlsAfterDelay();
        test.RunSeconds(0.9f);
        Assert.False(p.HudItems.ActiveSelf);
        test.RunSeconds(0.2f);
        Assert.True(p.HudItems.ActiveSelf);

        // Loading again brings back a scene before its hand-over, so the skip path is tested from
        // the same starting state. This path has no delay, and the HUD is checked without running
        // a frame.
        p = scene.Load();
        Assert.False(p.HudItems.ActiveSelf);
        p.Cinematic.EnableControls();
        Assert.True(p.HudItems.ActiveSelf);
    }

    [Theory]
    [InlineData(1, false, 0f)]
    [InlineData(2, true, 400f)]
    [InlineData(9, true, 400f)]
    public void Mission_one_keeps_the_picture_in_picture_off_and_the_view_still(int mission, bool secondaryCamOn, float yawSpeed)
    {
        var test = GameTest.Create();
        var p = MissionScene.Create(test).Play(mission);
        // the routine component's own start-up belongs to the neighbour's issue; here it only carries the camera
        p.Neighbour.AddComponent<WayPointMovement>(w => w.secondaryCam = p.SecondaryCam);

        // Called directly, so the result doesn't depend on the cinematic's timer.
        p.Spawner.EnableControls();

        Assert.Equal(secondaryCamOn, p.SecondaryCam.ActiveSelf);
        Assert.Equal(yawSpeed, p.Look.HorizontalRotationSpeed);
        Assert.Equal(mission == 1 ? 0f : 1f, p.Look.VerticalRotationSpeed);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(12)]
    public void Missions_six_to_eight_hide_the_hair_and_mission_twelve_hands_him_his_gun(int mission)
    {
        var test = GameTest.Create();
        var p = MissionScene.Create(test).Play(mission);
        // The model carries the tag and sits under the neighbour, so the hand-over can find its
        // animation events from there.
        var model = new GameObject("Alert") { Tag = "Alert" };
        model.Transform.SetParent(p.Neighbour.Transform, false);
        var hair = new GameObject("Hair");
        var gun = new GameObject("GunR");
        // The gun starts hidden, so finding it active afterwards proves that the hand-over
        // switched it on.
        gun.SetActive(false);
        model.AddComponent<NeighborAnimationEvents>(e =>
        {
            e.neighborHair = [hair];
            e.GunR = gun;
        });

        bool hairCallReached = ReachesOrDoes(p.Spawner.EnableControls, nameof(NeighborAnimationEvents.DisableGrandpaHair), () => !hair.ActiveSelf);

        // Missions 5 and 9 guard the two edges of the range from 6 to 8, and mission 12 must leave
        // the hair alone.
        Assert.Equal(mission is 6 or 7 or 8, hairCallReached);
        Assert.Equal(mission == 12, gun.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(8)]
    [InlineData(12)]
    public void Every_mission_fades_the_bloom_when_play_begins(int mission)
    {
        var test = GameTest.Create();
        var p = MissionScene.Create(test, configureTemplate: (d, _) => d.cinematicEndsAfterTime = false).Play(mission);
        // Starting at 0.8 shows that the fade begins from the current intensity: halfway through
        // its 2 s it should be near 0.4.
        p.Bloom.Intensity = 0.8f;
        p.Spawner.EnableControls();
        test.RunSeconds(1f);
        Assert.InRange(p.Bloom.Intensity, 0.3f, 0.5f);
        test.RunSeconds(1.2f);
        Assert.False(p.Bloom.Enabled);
    }

    [Fact]
    public void Handing_over_twice_repeats_the_activations_and_restarts_the_fade_from_where_it_is()
    {
        var test = GameTest.Create();
        var p = MissionScene.Create(test).Play(4);
        test.RunSeconds(3.05f); // the mission's timer hands over
        test.RunSeconds(1f);
        float halfway = p.Bloom.Intensity;
        Assert.InRange(halfway, 0.4f, 0.6f);

        p.HudItems.SetActive(false);
        p.Spawner.EnableControls(); // the skip button, late
        Assert.True(p.HudItems.ActiveSelf);
        test.RunSeconds(1f);
        // A fade restarted from about 0.48 has half of that left after one second. The first fade
        // would have ended by now, so the bloom still being enabled shows that it was replaced.
        Assert.InRange(p.Bloom.Intensity, halfway / 2f - 0.05f, halfway / 2f + 0.05f);
        Assert.True(p.Bloom.Enabled); // the first fade's switch-off no longer applies
        test.RunSeconds(1.2f);
        Assert.False(p.Bloom.Enabled);
        // The late second hand-over must not report another progression event.
        Assert.Single(test.ProgressionEvents);
    }

    [Fact]
    public void Fast_forward_multiplies_the_cinematic_speed_by_four_while_held()
    {
        var test = GameTest.Create();
        var p = MissionScene.Create(test).Play(2);
        Assert.Same(p.Cinematic, StartCinematicController.Instance);
        p.Cinematic.FastForwardDown();
        Assert.Equal(4, p.Cinematic.speedMultiplier);
        p.Cinematic.FastForwardUp();
        Assert.Equal(1, p.Cinematic.speedMultiplier);
    }

    /// <summary>Runs <paramref name="act"/> and tells whether it got as far as the named call of another part of the game:
    /// either that call has its effect already, or it still reports itself unbuilt.</summary>
    private static bool ReachesOrDoes(Action act, string methodName, Func<bool> effect)
    {
        // The filter lets through only the exception that comes from the named method. A
        // NotImplementedException from anywhere else still fails the test, and the effect is read
        // only when the action returns normally.
        try { act(); }
        catch (NotImplementedException e) when (e.TargetSite?.Name == methodName || e.StackTrace?.Contains(methodName, StringComparison.Ordinal) == true)
        {
            return true;
        }
        return effect();
    }
}
