/*
 * Checks which sound objects are active and which sources play as visitors cross trigger volumes
 * and as time passes. The threshold and door tests send their enter and leave notices straight to
 * the behaviours through EngineNotices, so no body has to move and no frame has to run. The patrol
 * test depends on game time instead and advances it with RunSeconds. GameTest.Create comes first
 * in each test, because the objects made afterwards belong to its world.
 */
namespace Pellwick.Game.Tests;

/// <summary>The ambience of a level: the threshold switch, the one-shot entrance and exit pair, random patrol sounds.</summary>
public class AmbientSoundTests
{
    /// <summary>
    /// Builds a threshold in its outdoor state: the exterior loop is active, while the interior
    /// loop and the cinematic object are inactive. The tests count on this start, since a crossing
    /// is seen as the two loops swapping their active flags.
    /// </summary>
    private static EnvironmentSoundChange NewThreshold()
    {
        AudioSource Loop(string name) => new GameObject(name).AddComponent<AudioSource>(s =>
        {
            s.Clip = TestClips.Tone(name, 2f);
            s.Loop = true;
        });
        var exterior = Loop("Exterior");
        var interior = Loop("Interior");
        interior.GameObject.SetActive(false);
        var cinematic = new GameObject("Cinematic");
        cinematic.SetActive(false);
        return new GameObject("Threshold").AddComponent<EnvironmentSoundChange>(e =>
        {
            e.exteriorSound = exterior;
            e.interiorSound = interior;
            e.levelCinematicSound = cinematic;
        });
    }

    [Theory]
    [InlineData(Constant.TAG.PLAYER, true)]
    [InlineData(Constant.TAG.ENEMY, true)]
    [InlineData(Constant.TAG.PLAYER_CAM, false)]
    public void Crossing_the_threshold_switches_the_ambience_for_everyone_but_the_player_camera(string tag, bool switches)
    {
        var test = GameTest.Create();
        var threshold = NewThreshold();
        var visitor = EngineNotices.Visitor(tag);

        EngineNotices.TriggerEnter(threshold.GameObject, visitor);
        // For the player camera switches is false, so this expects the exterior to stay active and
        // the next line expects the interior to stay inactive.
        Assert.Equal(!switches, threshold.exteriorSound.GameObject.ActiveSelf);
        Assert.Equal(switches, threshold.interiorSound.GameObject.ActiveSelf);

        // The end state is the same for all three tags: the player and the enemy switch back to
        // the exterior, and for the camera nothing had changed.
        EngineNotices.TriggerExit(threshold.GameObject, visitor);
        Assert.True(threshold.exteriorSound.GameObject.ActiveSelf);
        Assert.False(threshold.interiorSound.GameObject.ActiveSelf);
        GC.KeepAlive(test);
    }

    [Fact]
    public void The_cinematic_ambience_replaces_both_loops_until_play_starts_indoors()
    {
        var test = GameTest.Create();
        var threshold = NewThreshold();
        // The interior is switched on by hand so that both loops are active and the cinematic call
        // has two sources to silence.
        threshold.interiorSound.GameObject.SetActive(true);
        Assert.True(threshold.exteriorSound.IsPlaying);

        threshold.PlayLevelCinematicSound();
        Assert.False(threshold.exteriorSound.IsPlaying);
        Assert.False(threshold.interiorSound.IsPlaying);
        Assert.True(threshold.levelCinematicSound.ActiveSelf);

        threshold.PlayLevelSound();
        Assert.True(threshold.interiorSound.IsPlaying);
        Assert.False(threshold.levelCinematicSound.ActiveSelf);

        // PlayLevelSound has just switched the cinematic object off. It is switched on again so
        // that the check after TurnOffAllBGSounds can fail if that call leaves it alone.
        threshold.levelCinematicSound.SetActive(true);
        threshold.TurnOffAllBGSounds();
        Assert.False(threshold.interiorSound.IsPlaying);
        Assert.False(threshold.levelCinematicSound.ActiveSelf);
        GC.KeepAlive(test);
    }

    [Fact]
    public void The_entrance_and_exit_triggers_arm_each_other_one_shot_at_a_time()
    {
        var test = GameTest.Create();
        var night = new GameObject("Night").AddComponent<AudioSource>(s => { s.Clip = TestClips.Tone("night", 2f); s.Loop = true; });
        var indoor = new GameObject("Indoor").AddComponent<AudioSource>(s => { s.Clip = TestClips.Tone("indoor", 2f); s.Loop = true; });
        var entrance = new GameObject("Entrance");
        var exit = new GameObject("Exit");
        // Only one of the pair is armed at a time, and the entrance comes first. If the exit
        // started active, finding it active after the entrance fires would prove nothing.
        exit.SetActive(false);
        entrance.AddComponent<SoundChange>(c => { c.nightSound = night; c.internalSound = TestClips.Tone("door in"); c.exitCollider = exit; });
        exit.AddComponent<ExitCollider>(c => { c.internalSound = indoor; c.exitSound = TestClips.Tone("door out"); c.entranceCollider = entrance; });
        var player = EngineNotices.Visitor(Constant.TAG.PLAYER);

        // An enemy does not use up the one-shot: the entrance has to stay armed for the player.
        EngineNotices.TriggerEnter(entrance, EngineNotices.Visitor(Constant.TAG.ENEMY));
        Assert.True(entrance.ActiveSelf);

        EngineNotices.TriggerEnter(entrance, player);
        Assert.False(night.IsPlaying);
        Assert.False(entrance.ActiveSelf);
        Assert.True(exit.ActiveSelf);
        // The test holds no reference to the source that plays the door clip, so it searches the
        // whole world by clip name.
        Assert.Contains(test.World.AllObjects, o => o.GetComponent<AudioSource>() is { IsPlaying: true, Clip.Name: "door in" });

        EngineNotices.TriggerEnter(exit, player);
        Assert.False(indoor.IsPlaying);
        Assert.False(exit.ActiveSelf);
        Assert.True(entrance.ActiveSelf);

        // Time is stopped by hand so that a scale of 1 can only come from the leave notice. The
        // exit object is inactive by now, but the notice still arrives because EngineNotices
        // invokes the behaviours directly.
        Time.TimeScale = 0f;
        EngineNotices.TriggerExit(exit, player);
        Assert.Equal(1f, Time.TimeScale);
        Time.TimeScale = 0f;
        EngineNotices.TriggerExit(entrance, player);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Random_patrol_sounds_come_after_twelve_seconds_away_and_wait_while_the_target_is_near()
    {
        var test = GameTest.Create(seed: 3);
        var target = new GameObject("Neighbour");
        // One unit away counts as near and holds the countdown; the ten units used further down
        // count as away and let it run.
        target.Transform.Position = new Vector3(1f, 0f, 0f);
        var spot = new GameObject("Spot").AddComponent<RandomSounds>(r =>
        {
            r.Target = target;
            r.duringPatroling = [TestClips.Tone("p0", 0.2f), TestClips.Tone("p1", 0.2f), TestClips.Tone("p2", 0.2f)];
        });

        // Twenty seconds is longer than the twelve-second wait, so a counter still at 0 shows that
        // the countdown was held, not that it had yet to finish.
        test.RunSeconds(20f); // the target stands close: the countdown waits
        Assert.Equal(0f, spot.timeCounter);
        Assert.Equal(12f, spot.randomTime);

        target.Transform.Position = new Vector3(10f, 0f, 0f);
        // The two runs bracket the mark: 11.9 seconds is still silent, and 11.9 + 0.2 = 12.1
        // seconds is just past it.
        test.RunSeconds(11.9f);
        Assert.DoesNotContain(test.World.AllObjects, o => o.GetComponent<AudioSource>() is { IsPlaying: true });
        test.RunSeconds(0.2f);
        // Single fails on no playing source as well as on two. The clips last 0.2 seconds, so one
        // started at about 12 seconds is still sounding at 12.1.
        var played = test.World.AllObjects.Select(o => o.GetComponent<AudioSource>()).Single(s => s is { IsPlaying: true })!;
        Assert.Equal($"p{spot.randomMusic}", played.Clip!.Name);
        Assert.Equal(spot.Transform.Position, played.Transform.Position);
        // Firing draws a new wait of 6 to 18 seconds and restarts the counter, which has had only
        // about a tenth of a second to grow.
        Assert.InRange(spot.randomTime, 6f, 18f);
        Assert.True(spot.timeCounter < 0.1f);
    }
}
