namespace Pellwick.Platform;

/// <summary>Image effect on a camera's object: bright parts of the picture glow. Switched with <see cref="Behaviour.Enabled"/>.</summary>
public sealed class Bloom : Behaviour
{
    private float intensity = 1f;
    private float threshold = 0.8f;

    /// <summary>Strength of the glow added back; 0 adds nothing.</summary>
    public float Intensity
    {
        get => intensity;
        set => intensity = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
    }

    /// <summary>Brightness (0..1 luminance) above which a pixel glows.</summary>
    public float Threshold
    {
        get => threshold;
        set => threshold = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0.8f;
    }

    /// <summary>True when the host should run the pass: enabled, on an active object, and visible at all.</summary>
    public bool IsActive => IsActiveAndEnabled && intensity > 0f;
}
