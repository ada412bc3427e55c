/*
 * Checks the game's sounds as raw sample data, then their sharing by name and their assignment to
 * the sound manager in a loaded scene. The theory takes its rows from GameSounds.Names, so a sound
 * added there is tested without a change here.
 */
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

public class GameSoundsTests
{
    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var name in GameSounds.Names) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_sound_is_audible_finite_and_within_full_scale(string name)
    {
        var clip = GameSounds.Get(name);
        var samples = clip.Samples;

        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.Length, 0.04f, 20f);
        float peak = 0f;
        foreach (float s in samples)
        {
            Assert.True(float.IsFinite(s), $"{name} holds a sample that is not a number");
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        // The peak is the largest absolute sample: values of -0.8 and 0.3 give 0.8 and pass. Below
        // 0.1 the clip counts as inaudible, and above 1 it exceeds full scale.
        Assert.InRange(peak, 0.1f, 1f);
    }

    [Fact]
    public void A_clip_is_made_once_and_shared()
    {
        // Assert.Same compares references, so an equal but newly made clip would fail.
        Assert.Same(GameSounds.Get(SoundNames.HeartBeat), GameSounds.Get(SoundNames.HeartBeat));
    }

    [Fact]
    public void An_unknown_sound_name_is_refused_with_the_known_names()
    {
        var e = Assert.Throws<ArgumentException>(() => GameSounds.Get("Kazoo"));
        Assert.Contains(SoundNames.Scream, e.Message);
    }

    [Fact]
    public void The_sound_manager_gets_a_clip_for_every_effect()
    {
        var (_, _, scene) = GamePlayFixture.Load();
        var s = scene.Sounds;

        Assert.All(new[] { s.UI_Click, s.buttonClick, s.FOOTSTEP, s.SCREAM, s.DOOR_OPEN, s.OPEN_DOOR, s.CLOSE_DOOR, s.HIDE, s.UNHIDE, s.GRAVESOUND, s.TRAPSOUND },
            clip => Assert.NotNull(clip));
        Assert.True(s.heartBeat.Loop);
        Assert.NotNull(s.heartBeat.Clip);
    }
}
