namespace Pellwick.Platform;

/// <summary>Lighting and atmosphere of a world: ambient light, linear fog and the sky gradient.</summary>
public sealed class RenderSettings
{
    private float fogStart = 10f;
    private float fogEnd = 60f;

    /// <summary>The settings of the current world.</summary>
    public static RenderSettings Current => RenderScene.For(World.Current).Settings;

    /// <summary>Light that reaches every surface from every side.</summary>
    public Color AmbientColor { get; set; } = new(0.35f, 0.35f, 0.4f);

    public bool FogEnabled { get; set; }

    public Color FogColor { get; set; } = new(0.6f, 0.65f, 0.7f);

    /// <summary>Distance from the camera where fog begins.</summary>
    public float FogStart
    {
        get => fogStart;
        set => fogStart = float.IsFinite(value) ? MathF.Max(0f, value) : 10f;
    }

    /// <summary>Distance where fog hides everything; never nearer than the start.</summary>
    public float FogEnd
    {
        get => MathF.Max(fogEnd, fogStart + 0.01f);
        set => fogEnd = float.IsFinite(value) ? MathF.Max(0f, value) : 60f;
    }

    /// <summary>Sky colour straight up, for cameras that clear to the sky.</summary>
    public Color SkyTopColor { get; set; } = new(0.25f, 0.45f, 0.8f);

    /// <summary>Sky colour at and below the horizon.</summary>
    public Color SkyBottomColor { get; set; } = new(0.75f, 0.82f, 0.9f);

    /// <summary>How much fog covers a point at a distance from the camera: 0 clear to 1 fully fogged.</summary>
    public float FogAmount(float distance) =>
        !FogEnabled ? 0f : Math.Clamp((distance - FogStart) / (FogEnd - FogStart), 0f, 1f);
}
