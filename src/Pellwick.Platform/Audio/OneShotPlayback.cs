namespace Pellwick.Platform;

/// <summary>A clip fired on a source with PlayOneShot: it plays over whatever the source plays, then ends.</summary>
internal struct OneShotPlayback
{
    public long Id;
    public AudioClip Clip;
    public float VolumeScale;
    /// <summary>Seconds into the clip.</summary>
    public double Time;
}
