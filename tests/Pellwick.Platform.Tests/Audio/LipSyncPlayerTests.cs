/*
 * Plays generated tones through a LipSyncPlayer and checks that its MouthOpen value, and the
 * rotation of the jaw it drives, follow the loudness of the sound. Each test creates a world, has
 * Speaker build a head with a jaw child, then lets the host advance simulated time before it reads
 * the mouth.
 */
using Pellwick.Platform;

namespace Pellwick.Platform.Tests.Audio;

public class LipSyncPlayerTests
{
    private static LipSyncPlayer Speaker(out GameObject jaw)
    {
        var head = new GameObject("Neighbour");
        jaw = new GameObject("Jaw");
        jaw.Transform.SetParent(head.Transform);
        // The jaw is parented before the component is added, so the name in JawPart already
        // matches a child when the player is set up.
        return head.AddComponent<LipSyncPlayer>(p => p.JawPart = "Jaw");
    }

    [Fact]
    public void The_mouth_opens_with_a_loud_line_and_closes_when_it_ends()
    {
        var (_, host) = TestWorld.Create();
        var player = Speaker(out var jaw);
        var line = Sound.Tone(0.5f, amplitude: 0.5f);
        player.SetClip(line);
        player.Play();
        Assert.True(player.IsPlaying);
        var source = player.GetComponent<AudioSource>()!;
        Assert.Same(line, source.Clip);

        host.RunSeconds(0.2f);
        Assert.True(player.MouthOpen > 0.9f, $"mouth {player.MouthOpen}");
        Assert.Equal(player.JawOpenDegrees * player.MouthOpen, jaw.Transform.LocalEulerAngles.X, 1);

        // 0.2 s plus 0.6 s is past the end of the 0.5 s tone, which leaves 0.3 s for the mouth to
        // shut.
        host.RunSeconds(0.6f);
        Assert.False(player.IsPlaying);
        Assert.Equal(0f, player.MouthOpen);
        Assert.Equal(0f, jaw.Transform.LocalEulerAngles.X, 3);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.05f, 0.1f, 0.2f)]
    [InlineData(0.2f, 0.5f, 0.65f)]
    public void The_mouth_opens_as_far_as_the_line_is_loud(float amplitude, float min, float max)
    {
        var (_, host) = TestWorld.Create();
        var player = Speaker(out _);
        player.SetClip(Sound.Tone(1f, amplitude));
        player.Play();
        host.RunSeconds(0.3f);
        Assert.InRange(player.MouthOpen, min, max);
    }

    [Fact]
    public void Stopping_or_switching_the_player_off_closes_the_mouth()
    {
        var (_, host) = TestWorld.Create();
        var player = Speaker(out _);
        player.SetClip(Sound.Tone(2f));
        player.Play();
        host.RunSeconds(0.2f);
        player.Stop();
        host.RunSeconds(0.2f);
        Assert.Equal(0f, player.MouthOpen);
        Assert.False(player.GetComponent<AudioSource>()!.IsPlaying);

        player.Play();
        host.RunSeconds(0.2f);
        // No frame runs between this and the assert, so disabling must close the mouth at once;
        // after Stop the host is given 0.2 s.
        player.Enabled = false;
        Assert.Equal(0f, player.MouthOpen);
    }
}
