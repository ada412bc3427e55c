/*
 * Follows audio sources through playing, pausing, stopping, looping and being switched off, and
 * checks the pool behind clips played at a point. Each test creates a world, starts sources,
 * advances the host by known durations and compares IsPlaying and Time with the arithmetic of clip
 * length and pitch. Where it matters that sound really ends, the mixer is asked as well, through
 * its voice count or a mixed block. Pooled sources are recognised in the world by the name "One
 * shot audio".
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Platform.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// Playback runs on real time, so even a time scale of 0 must not hold the clip back.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(0.25f)]
    public void A_two_second_clip_at_pitch_two_stops_after_one_real_second_at_any_time_scale(float timeScale)
    {
        var (world, host) = TestWorld.Create();
        world.Clock.TimeScale = timeScale;
        var source = Sound.Source(Sound.Tone(2f));
        source.Pitch = 2f;
        Assert.True(source.IsPlaying); // played on awake

        host.RunSeconds(0.95f);
        Assert.True(source.IsPlaying);
        // 0.95 s at pitch 2 is 1.9 s into the clip.
        Assert.Equal(1.9f, source.Time, 2);
        // Reaches exactly 1 s, the end of the clip, where the source stops and its time goes back
        // to 0.
        host.RunSeconds(0.05f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_looping_source_keeps_playing_and_wraps_its_time()
    {
        var (_, host) = TestWorld.Create();
        var source = Sound.Source(Sound.Tone(0.5f), loop: true);
        host.RunSeconds(1.25f);
        Assert.True(source.IsPlaying);
        // 1.25 s is two full passes of 0.5 s plus 0.25 s.
        Assert.Equal(0.25f, source.Time, 2);
    }

    [Fact]
    public void Pause_holds_the_position_unpause_resumes_and_stop_rewinds()
    {
        var (world, host) = TestWorld.Create();
        var source = Sound.Source(Sound.Tone(2f));
        host.RunSeconds(0.5f);
        source.Pause();
        host.RunSeconds(1f);
        // A paused source reports that it is not playing although it keeps its position, and it
        // gives up its voice in the mixer.
        Assert.False(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 2);
        Assert.Equal(0, AudioMixer.For(world).ActiveVoiceCount);
        Assert.Equal(0f, Sound.PeakLeft(Sound.Mix(AudioMixer.For(world), 0.05f)));

        source.UnPause();
        host.RunSeconds(0.25f);
        Assert.True(source.IsPlaying);
        // Only the time before and after the pause counts: 0.5 + 0.25.
        Assert.Equal(0.75f, source.Time, 2);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_time_set_while_stopped_is_where_play_starts()
    {
        var (_, host) = TestWorld.Create();
        var source = Sound.Source(Sound.Tone(2f));
        source.PlayOnAwake = false;
        // The source has already started on awake. Stop rewinds the time to 0, so the new position
        // has to be set after it.
        source.Stop();
        source.Time = 1.5f;
        source.Play();
        // 1.5 + 0.4 is 1.9, still inside the 2 s clip; the next 0.2 s goes past the end. Starting
        // from 0, the source would still be playing then.
        host.RunSeconds(0.4f);
        Assert.True(source.IsPlaying);
        host.RunSeconds(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Play_on_awake_starts_the_clip_when_the_source_becomes_live(bool playOnAwake, bool playing)
    {
        var (_, host) = TestWorld.Create();
        var go = new GameObject("radio");
        // Deactivated before the component is added, so that the source wakes only at
        // SetActive(true), with its clip and flag already in place.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>(s => { s.Clip = Sound.Tone(1f); s.PlayOnAwake = playOnAwake; });
        host.RunFrames(1);
        Assert.False(source.IsPlaying);
        go.SetActive(true);
        // Read with no frame in between: playback starts during activation itself.
        Assert.Equal(playing, source.IsPlaying);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("deactivate parent")]
    public void Switching_a_source_off_stops_it_and_the_mix_falls_silent(string how)
    {
        var (world, host) = TestWorld.Create();
        var parent = new GameObject("room");
        var source = Sound.Source(Sound.Tone(2f), loop: true);
        source.Transform.SetParent(parent.Transform);
        var mixer = AudioMixer.For(world);
        host.RunFrames(2);
        // Confirms the tone is audible first, so the silence checked later is caused by the
        // switch.
        Assert.Equal(0.5f, Sound.PeakLeft(Sound.Mix(mixer, 0.05f)), 3);

        // The three ways act at different levels: the component, its object, and the parent whose
        // state the object inherits.
        switch (how)
        {
            case "disable": source.Enabled = false; break;
            case "deactivate": source.GameObject.SetActive(false); break;
            default: parent.SetActive(false); break;
        }
        host.RunFrames(1);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, mixer.ActiveVoiceCount);
        Sound.Mix(mixer, 0.02f); // the voice fades out over one block so it does not click
        var after = Sound.Mix(mixer, 0.05f);
        Assert.All(after, s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_switched_off_source_ignores_play_with_one_log_line()
    {
        var (world, host) = TestWorld.Create();
        var source = Sound.Source(Sound.Tone(1f));
        source.Enabled = false;
        using var log = new LogCapture();
        // Three rounds of Play and PlayOneShot make six ignored calls, and a single log line is
        // allowed for all of them.
        for (int i = 0; i < 3; i++)
        {
            source.Play();
            source.PlayOneShot(Sound.Tone(0.2f));
            host.RunFrames(1);
        }
        Assert.False(source.IsPlaying);
        Assert.All(Sound.Mix(AudioMixer.For(world), 0.05f), s => Assert.Equal(0f, s));
        Assert.Single(log.Lines, l => l.Message.Contains("'speaker'") && l.Message.Contains("disabled"));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_clip_played_at_a_point_switches_its_object_off_once_it_has_played(float timeScale)
    {
        var (world, host) = TestWorld.Create();
        world.Clock.TimeScale = timeScale;
        // The 0.5 s clip is checked at 0.45 s and at 0.55 s, on either side of its end. The row
        // with time scale 0 shows that the clean-up does not wait for game time.
        var source = AudioSource.PlayClipAtPoint(Sound.Tone(0.5f), new Vector3(3f, 0f, 0f), 0.8f)!;
        Assert.Equal(new Vector3(3f, 0f, 0f), source.Transform.Position);
        Assert.Equal(1f, source.SpatialBlend);
        Assert.Equal(0.8f, source.Volume);

        host.RunSeconds(0.45f);
        Assert.True(source.GameObject.ActiveSelf);
        Assert.True(source.IsPlaying);
        host.RunSeconds(0.1f);
        Assert.False(source.IsPlaying);
        Assert.False(source.GameObject.ActiveSelf);
        // The object may remain in the world for reuse, but it must not be active.
        Assert.DoesNotContain(world.AllObjects, o => o is GameObject { Name: "One shot audio", ActiveSelf: true });
    }

    // A screen that silences the scene switches every source off, the pooled ones mid-sound among them.
    [Fact]
    public void A_clip_played_at_a_point_and_switched_off_while_it_sounds_goes_back_to_the_pool()
    {
        var (world, host) = TestWorld.Create();
        var source = AudioSource.PlayClipAtPoint(Sound.Tone(1f), Vector3.Zero)!;
        host.RunSeconds(0.1f);
        // Only the component is disabled here. The next frame has to notice that, deactivate the
        // whole object and count it as idle.
        source.Enabled = false;
        host.RunFrames(1);
        Assert.False(source.GameObject.ActiveSelf);
        Assert.Equal(1, world.IdleOneShotSources);
        source.Enabled = true; // what the screen switched off it switches on again: an idle source stays idle

        var next = AudioSource.PlayClipAtPoint(Sound.Tone(0.2f), Vector3.One)!;
        // The same instance proves the early return to the pool worked, and it plays again despite
        // having been disabled in between.
        Assert.Same(source, next);
        Assert.True(next.IsPlaying);
        Assert.Equal(1, world.AllObjects.Count(o => o is GameObject { Name: "One shot audio" }));
    }

    [Fact]
    public void Clips_played_at_points_reuse_finished_objects_with_fresh_settings()
    {
        var (world, host) = TestWorld.Create();
        var first = AudioSource.PlayClipAtPoint(Sound.Tone(0.1f), Vector3.Zero, 0.5f)!;
        // Pitch and Mute are changed on purpose, to show further down that reuse does not carry
        // them over.
        first.Pitch = 2f;
        first.Mute = true;
        var overlapping = AudioSource.PlayClipAtPoint(Sound.Tone(0.1f), Vector3.One)!;
        Assert.NotSame(first, overlapping); // both still sounding
        // Both 0.1 s clips are over by now, so two idle objects are available.
        host.RunSeconds(0.2f);

        var objects = world.AllObjects.Count(o => o is GameObject { Name: "One shot audio" });
        Assert.Equal(2, objects);
        var clip = Sound.Tone(0.3f);
        for (int i = 0; i < 10; i++)
        {
            var again = AudioSource.PlayClipAtPoint(clip, new Vector3(i, 0f, 0f), 0.25f)!;
            // Either object may be handed out, since the order of reuse is not fixed here.
            Assert.True(ReferenceEquals(again, first) || ReferenceEquals(again, overlapping));
            Assert.True(again.IsPlaying);
            Assert.True(again.GameObject.ActiveSelf);
            Assert.Equal(new Vector3(i, 0f, 0f), again.Transform.Position);
            // Volume comes from the new call, while pitch and mute are back at 1 and false.
            Assert.Equal((0.25f, 1f, false), (again.Volume, again.Pitch, again.Mute));
            Assert.Same(clip, again.Clip);
            // Longer than the 0.3 s clip, so each play has finished before the next one asks for
            // an object.
            host.RunSeconds(0.35f);
            Assert.False(again.IsPlaying);
        }
        Assert.Equal(objects, world.AllObjects.Count(o => o is GameObject { Name: "One shot audio" }));
    }

    [Fact]
    public void One_shots_play_over_the_clip_and_end_by_themselves()
    {
        var (world, host) = TestWorld.Create();
        var mixer = AudioMixer.For(world);
        var loop = Sound.Source(Sound.Tone(1f, 0.2f), loop: true);
        var quiet = Sound.Source(Sound.Tone(1f, 0.2f), name: "door");
        // Silences the clip of the second source, so that only its one-shot can make it count as
        // playing.
        quiet.PlayOnAwake = false;
        quiet.Stop();
        host.RunFrames(1);

        loop.PlayOneShot(Sound.Tone(0.25f, 0.2f), 0.5f);
        quiet.PlayOneShot(Sound.Tone(0.25f, 0.2f));
        host.RunFrames(1);
        // Three voices: the looping clip, the one-shot over it, and the one-shot of the stopped
        // source.
        Assert.Equal(3, mixer.ActiveVoiceCount);
        Assert.True(quiet.IsPlaying);
        // The one-shot on the loop is scaled by 0.5, so it adds 0.1 to the two tones of 0.2, for a
        // peak of 0.5.
        Assert.Equal(0.2f + 0.1f + 0.2f, Sound.PeakLeft(Sound.Mix(mixer, 0.02f)), 2);

        // Passes the 0.25 s of both one-shots, which leaves the loop as the only voice.
        host.RunSeconds(0.3f);
        Assert.False(quiet.IsPlaying);
        Assert.True(loop.IsPlaying);
        Assert.Equal(1, mixer.ActiveVoiceCount);
    }
}
