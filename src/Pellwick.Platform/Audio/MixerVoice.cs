namespace Pellwick.Platform;

/// <summary>One sound the mixer renders, with its own read cursor. Pooled by the mixer.</summary>
internal sealed class MixerVoice
{
    public bool InUse;
    public long Id;
    public AudioClip Clip = null!;
    /// <summary>Read position in clip frames.</summary>
    public double Cursor;
    public int SeekVersion;
    public float Pitch;
    public bool Loop;
    public bool Paused;
    /// <summary>Gains reached at the end of the last block, and the ones the next block ramps to (no zipper noise).</summary>
    public float GainLeft, GainRight, TargetLeft, TargetRight;
    /// <summary>Reached the end of a clip that does not loop.</summary>
    public bool Finished;
    /// <summary>No longer published by the model: ramps to silence over one block, then the slot is freed.</summary>
    public bool Fading;
    public bool Seen;

    public bool IsAudible => InUse && !Fading && !Finished && !Paused;

    public void Start(in VoiceTarget t)
    {
        InUse = true;
        Id = t.Id;
        Clip = t.Clip;
        Cursor = t.Time * t.Clip.SampleRate;
        SeekVersion = t.SeekVersion;
        GainLeft = TargetLeft = t.GainLeft;
        GainRight = TargetRight = t.GainRight;
        Finished = Fading = false;
        Follow(t);
    }

    public void Follow(in VoiceTarget t)
    {
        Pitch = t.Pitch;
        Loop = t.Loop;
        Paused = t.Paused;
        TargetLeft = t.GainLeft;
        TargetRight = t.GainRight;
        Seen = true;
    }

    /// <summary>How far the mixer's cursor is from the model's position, in seconds (around the loop for looping clips).</summary>
    public double DriftFrom(double modelSeconds)
    {
        double length = Clip.LengthSeconds;
        double d = Math.Abs(Cursor / Clip.SampleRate - modelSeconds);
        return Loop && length > 0 ? Math.Min(d % length, length - d % length) : d;
    }

    /// <summary>Adds this voice into the block, resampling by pitch with linear interpolation.</summary>
    public void Render(Span<float> stereo, int frames, int sampleRate)
    {
        var data = Clip.Data;
        int n = Clip.FrameCount;
        float left = GainLeft, right = GainRight;
        float stepLeft = (TargetLeft - left) / frames, stepRight = (TargetRight - right) / frames;
        GainLeft = TargetLeft;
        GainRight = TargetRight;
        if (n == 0) { Finished = true; return; }
        double step = Clip.SampleRate / (double)sampleRate * Pitch;
        double pos = Cursor;
        bool stereoClip = Clip.Channels == 2;
        for (int f = 0; f < frames && !Finished; f++)
        {
            left += stepLeft;
            right += stepRight;
            int i0 = (int)pos;
            float frac = (float)(pos - i0);
            int i1 = i0 + 1;
            if (i1 >= n) i1 = Loop ? 0 : n - 1;
            if (stereoClip)
            {
                float l0 = data[2 * i0], r0 = data[2 * i0 + 1];
                stereo[2 * f] += (l0 + (data[2 * i1] - l0) * frac) * left;
                stereo[2 * f + 1] += (r0 + (data[2 * i1 + 1] - r0) * frac) * right;
            }
            else
            {
                float s0 = data[i0];
                float s = s0 + (data[i1] - s0) * frac;
                stereo[2 * f] += s * left;
                stereo[2 * f + 1] += s * right;
            }
            pos += step;
            if (pos >= n)
            {
                if (Loop) pos -= Math.Floor(pos / n) * n;
                else { pos = n; Finished = true; }
            }
        }
        Cursor = pos;
    }
}
