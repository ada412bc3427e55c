namespace Pellwick.Platform;

/// <summary>Image effect on a camera's object: each frame keeps a share of the last one, smearing fast motion.</summary>
public sealed class MotionBlur : Behaviour
{
    private float amount = 0.5f;

    /// <summary>Share of the previous frame kept, 0 (none) to 1 (the host caps it below a frozen picture).</summary>
    public float Amount
    {
        get => amount;
        set => amount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Same as <see cref="Amount"/>.</summary>
    public float BlurAmount
    {
        get => Amount;
        set => Amount = value;
    }

    public bool IsActive => IsActiveAndEnabled && amount > 0f;
}
