namespace Pellwick.Game.Tests;

/// <summary>Short synthesised clips, so a test can tell which sound is playing.</summary>
internal static class TestClips
{
    public static AudioClip Tone(string name, float seconds = 0.5f, float frequency = 440f) =>
        AudioClip.Create(name, AudioSynth.Tone(frequency, seconds, 0.5f, sampleRate: 8000), sampleRate: 8000);
}
