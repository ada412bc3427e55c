using System.Numerics;

namespace Pellwick.Platform;

/// <summary>The root of a UI tree, scaled from its reference resolution to the window. Its children are laid out in
/// canvas units; higher <see cref="SortOrder"/> canvases draw over lower ones and take the pointer first.</summary>
public sealed class Canvas : Behaviour
{
    private Vector2 referenceResolution = new(1280f, 720f);
    private float match = 0.5f;

    /// <summary>The window size the layout is authored for.</summary>
    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            if (!(value.X > 0f && value.Y > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "a canvas reference resolution must be positive");
            referenceResolution = value;
        }
    }

    /// <summary>0 scales with the window's width, 1 with its height, between them blends the two (geometrically).</summary>
    public float MatchWidthOrHeight
    {
        get => match;
        set => match = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0.5f;
    }

    public int SortOrder { get; set; }

    /// <summary>Window pixels per canvas unit for the current window.</summary>
    public float ScaleFactor => ScaleFor(World.Screen.Width, World.Screen.Height);

    /// <summary>The window's size in canvas units.</summary>
    public Vector2 Size => new Vector2(World.Screen.Width, World.Screen.Height) / ScaleFactor;

    public float ScaleFor(int width, int height)
    {
        // Blending in log space keeps the scale symmetric: half-way between 2x and 0.5x is 1x.
        float byWidth = MathF.Log(width / referenceResolution.X);
        float byHeight = MathF.Log(height / referenceResolution.Y);
        return MathF.Exp(byWidth + (byHeight - byWidth) * match);
    }

    protected internal override void OnBecameLive() => UiSystem.For(World).AddCanvas(this);

    protected internal override void OnStoppedBeingLive()
    {
        World.GetSystem<UiSystem>()?.RemoveCanvas(this);
    }
}
