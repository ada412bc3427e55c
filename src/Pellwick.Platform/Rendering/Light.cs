using System.Numerics;

namespace Pellwick.Platform;

/// <summary>A directional, point or spot light at its object's pose (spots and directionals shine along forward).</summary>
public sealed class Light : Behaviour
{
    private float intensity = 1f;
    private float range = 10f;
    private float spotAngle = 30f;

    public LightType Type { get; set; } = LightType.Point;

    public Color Color { get; set; } = Color.White;

    public float Intensity
    {
        get => intensity;
        set => intensity = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
    }

    /// <summary>Distance at which a point or spot light has faded to nothing.</summary>
    public float Range
    {
        get => range;
        set => range = float.IsFinite(value) ? MathF.Max(0.01f, value) : 10f;
    }

    /// <summary>Full opening angle of a spot light's cone in degrees.</summary>
    public float SpotAngle
    {
        get => spotAngle;
        set => spotAngle = float.IsFinite(value) ? Math.Clamp(value, 1f, 179f) : 30f;
    }

    /// <summary>When set (a point or spot light), only what lies at least partly inside this world box is lit: a lamp in a
    /// room lights that room and not the rooms behind its walls, which a light without shadows would shine through.</summary>
    public Bounds? ReachBox { get; set; }

    public Vector3 Position => Transform.Position;

    public Vector3 Direction => Transform.Forward;

    protected internal override void OnBecameLive() => RenderScene.For(World).Add(this);

    protected internal override void OnStoppedBeingLive() => RenderScene.For(World).Remove(this);
}
