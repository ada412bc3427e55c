namespace Pellwick.Platform;

/// <summary>What the model says one playing sound should be doing this frame; the mixer follows it.</summary>
internal struct VoiceTarget
{
    /// <summary>Unique per play (a new Play gets a new id), so the mixer knows a restart from a continuation.</summary>
    public long Id;
    public AudioClip Clip;
    /// <summary>Seconds into the clip by the model's clock.</summary>
    public double Time;
    /// <summary>Changes when game code sets the position, so the mixer jumps there even by a small amount.</summary>
    public int SeekVersion;
    public float Pitch;
    public float GainLeft;
    public float GainRight;
    public bool Loop;
    public bool Paused;
}
