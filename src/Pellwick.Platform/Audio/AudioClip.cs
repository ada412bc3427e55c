namespace Pellwick.Platform;

/// <summary>PCM samples of a sound.</summary>
public sealed class AudioClip
{
}
