/*
 * Builds a SoundManager with three audio sources and named test clips, then checks which source
 * and clip each call ends up using. NewManager does the wiring, and the tests call the play and
 * stop methods directly, running time only where playback length or scene loading matters. General
 * effects share efxSource, so a later one replaces an earlier one, while footsteps and the
 * heartbeat have sources of their own. The scene test uses the same builder inside registered
 * scenes and follows the static instance through several loads.
 */
namespace Pellwick.Game.Tests;

/// <summary>The shared effects source, the heartbeat and the sound manager's life across scene loads.</summary>
public class SoundManagerTests
{
    private static SoundManager NewManager(string name = "SoundManager")
    {
        var go = new GameObject(name);
        // Each call adds another source to the same object. Play-on-awake is off, so a source that
        // is playing was started by the manager.
        AudioSource Source() => go.AddComponent<AudioSource>(s => s.PlayOnAwake = false);
        var efx = Source();
        var footstep = Source();
        footstep.Clip = TestClips.Tone("footstep source");
        var heart = Source();
        // The clip lasts one second and loops, which lets the heartbeat test tell looping from a
        // single play.
        heart.Clip = TestClips.Tone("heart", 1f);
        heart.Loop = true;
        return go.AddComponent<SoundManager>(m =>
        {
            m.efxSource = efx;
            m.FootStepSound = footstep;
            m.heartBeat = heart;
            // Each clip is named after the field that holds it, so a test can read from Clip.Name
            // which field the manager chose.
            m.UI_Click = TestClips.Tone(nameof(SoundManager.UI_Click));
            m.buttonClick = TestClips.Tone(nameof(SoundManager.buttonClick));
            m.FOOTSTEP = TestClips.Tone(nameof(SoundManager.FOOTSTEP));
            m.SCREAM = TestClips.Tone(nameof(SoundManager.SCREAM));
            m.DOOR_OPEN = TestClips.Tone(nameof(SoundManager.DOOR_OPEN));
            m.OPEN_DOOR = TestClips.Tone(nameof(SoundManager.OPEN_DOOR));
            m.CLOSE_DOOR = TestClips.Tone(nameof(SoundManager.CLOSE_DOOR));
            m.HIDE = TestClips.Tone(nameof(SoundManager.HIDE));
            m.UNHIDE = TestClips.Tone(nameof(SoundManager.UNHIDE));
            m.GRAVESOUND = TestClips.Tone(nameof(SoundManager.GRAVESOUND));
            m.TRAPSOUND = TestClips.Tone(nameof(SoundManager.TRAPSOUND));
        });
    }

    /// <summary>
    /// The effect names do not map one to one onto field names: CLICK plays buttonClick while
    /// BUTTON_CLICK plays UI_Click. DOOR_OPEN and OPEN_DOOR are two effects with separate clips.
    /// </summary>
    [Theory]
    [InlineData(SoundManager.SoundEfect.CLICK, "buttonClick")]
    [InlineData(SoundManager.SoundEfect.DOOR_OPEN, "DOOR_OPEN")]
    [InlineData(SoundManager.SoundEfect.SCREAM, "SCREAM")]
    [InlineData(SoundManager.SoundEfect.OPEN_DOOR, "OPEN_DOOR")]
    [InlineData(SoundManager.SoundEfect.CLOSE_DOOR, "CLOSE_DOOR")]
    [InlineData(SoundManager.SoundEfect.HIDE, "HIDE")]
    [InlineData(SoundManager.SoundEfect.UNHIDE, "UNHIDE")]
    [InlineData(SoundManager.SoundEfect.GRAVE_SOUND, "GRAVESOUND")]
    [InlineData(SoundManager.SoundEfect.BUTTON_CLICK, "UI_Click")]
    [InlineData(SoundManager.SoundEfect.TRAP_CLOSE, "TRAPSOUND")]
    public void Each_effect_plays_its_clip_through_the_shared_source(SoundManager.SoundEfect effect, string clip)
    {
        var test = GameTest.Create();
        var manager = NewManager();
        manager.PlaySound(effect);
        Assert.Equal(clip, manager.efxSource.Clip?.Name);
        Assert.True(manager.efxSource.IsPlaying);
        // Keeps the fixture referenced until the end of the test, which has no other use for the
        // variable.
        GC.KeepAlive(test);
    }

    [Fact]
    public void The_footstep_effect_plays_its_own_source_and_the_heartbeat_effect_plays_nothing()
    {
        var test = GameTest.Create();
        var manager = NewManager();
        manager.PlaySound(SoundManager.SoundEfect.FOOTSTEP);
        Assert.True(manager.FootStepSound.IsPlaying);
        Assert.False(manager.efxSource.IsPlaying);

        // Stopped so that the last assertion would catch a heartbeat effect that started the
        // footstep source.
        manager.FootStepSound.Stop();
        manager.PlaySound(SoundManager.SoundEfect.HEART_BEAT);
        Assert.False(manager.efxSource.IsPlaying);
        Assert.False(manager.heartBeat.IsPlaying);
        Assert.False(manager.FootStepSound.IsPlaying);
        GC.KeepAlive(test);
    }

    [Fact]
    public void A_second_effect_cuts_off_the_first()
    {
        var test = GameTest.Create();
        var manager = NewManager();
        manager.PlaySound(SoundManager.SoundEfect.HIDE);
        // The first clip gets 0.2 seconds in, so a position below 0.05 after the next call shows
        // that the source started again from the beginning.
        test.RunSeconds(0.2f);
        manager.PlaySound(SoundManager.SoundEfect.UNHIDE);
        Assert.Equal("UNHIDE", manager.efxSource.Clip?.Name);
        Assert.True(manager.efxSource.Time < 0.05f);
        test.RunSeconds(0.3f);
        Assert.True(manager.efxSource.IsPlaying); // the second is heard in full, not what was left of the first
    }

    [Fact]
    public void The_heartbeat_loops_until_stopped()
    {
        var test = GameTest.Create();
        var manager = NewManager();
        manager.PlayHeartBeat();
        // Three seconds is three times the clip's length, so a source still playing must have
        // looped.
        test.RunSeconds(3f);
        Assert.True(manager.heartBeat.IsPlaying);
        manager.StopHeartBeat();
        Assert.False(manager.heartBeat.IsPlaying);
    }

    [Fact]
    public void A_random_effect_picks_one_of_the_clips_and_keeps_its_pitch_within_the_range()
    {
        // The fixed seed makes the thirty draws repeatable. With even picks, the chance that
        // thirty draws miss one of the three clips is only about 1 in 60,000.
        var test = GameTest.Create(seed: 11);
        var manager = NewManager();
        AudioClip[] clips = [TestClips.Tone("a"), TestClips.Tone("b"), TestClips.Tone("c")];
        var picked = new HashSet<string>();
        for (int i = 0; i < 30; i++)
        {
            manager.RandomizeSfx(clips);
            picked.Add(manager.efxSource.Clip!.Name);
            Assert.InRange(manager.efxSource.Pitch, 0.95f, 1.05f);
        }
        // The names are sorted first, so only the set of clips picked counts and not the order of
        // the draws.
        Assert.Equal(["a", "b", "c"], picked.Order());
        float pitch = manager.efxSource.Pitch;
        manager.PlaySound(SoundManager.SoundEfect.HIDE);
        // PlaySound leaves the pitch alone, so an effect played after RandomizeSfx keeps the last
        // random pitch.
        Assert.Equal(pitch, manager.efxSource.Pitch);
        GC.KeepAlive(test);
    }

    [Fact]
    public void The_newest_sound_manager_outlives_scene_loads_and_the_older_one_goes()
    {
        var test = GameTest.Create();
        // The two scenes name their managers differently, so the test can tell which scene the
        // survivor came from.
        test.World.Scenes.Register("Menu", _ => NewManager("Menu sounds"));
        test.World.Scenes.Register("GamePlay", _ => NewManager("Gameplay sounds"));

        test.World.Scenes.LoadSceneNow("Menu");
        var first = SoundManager.instance!;
        // The manager has moved to the persistent scene; in the scene that built it, the next load
        // would take it away.
        Assert.Same(test.World.Scenes.Persistent, first.GameObject.Scene);
        foreach (var scene in new[] { "GamePlay", "Menu", "GamePlay" })
        {
            // LoadScene gets frames to finish, whereas LoadSceneNow has built its scene by the
            // time it returns. The last of the three loads is GamePlay, so its manager is the one
            // that should remain.
            test.World.Scenes.LoadScene(scene);
            test.RunFrames(3);
        }

        var managers = test.World.FindObjectsOfType<SoundManager>(includeInactive: true);
        Assert.Single(managers);
        Assert.Same(SoundManager.instance, managers[0]);
        Assert.Equal("Gameplay sounds", managers[0].GameObject.Name);
        Assert.True(first.IsDestroyed);
    }

    [Fact]
    public void A_manager_without_an_effects_source_stays_silent_with_one_warning()
    {
        var test = GameTest.Create();
        var manager = new GameObject("Bare").AddComponent<SoundManager>();
        using var log = new LogCapture();
        manager.PlaySound(SoundManager.SoundEfect.HIDE);
        manager.RandomizeSfx([TestClips.Tone("a")]);
        // Two different calls share a single warning, so the manager warns once and not for every
        // effect it cannot play.
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);
        GC.KeepAlive(test);
    }
}
