namespace Pellwick.Platform;

/// <summary>Settings for the game's effects. Each method sets up a system and returns it, so content can adjust
/// any value afterwards; the snore, star and note effects take the picture to show (a "Z", a star, a note)
/// that the content draws.</summary>
public static class ParticlePresets
{
    public static ParticleSystem Apply(ParticleSystem system, ParticlePreset preset, Texture2D? texture = null) => preset switch
    {
        ParticlePreset.Fire => Fire(system),
        ParticlePreset.Smoke => Smoke(system),
        ParticlePreset.Dust => Dust(system),
        ParticlePreset.Snore => Snore(system, texture),
        ParticlePreset.Sparks => Sparks(system),
        ParticlePreset.Stars => Stars(system, texture),
        ParticlePreset.Notes => Notes(system, texture),
        _ => throw new ArgumentOutOfRangeException(nameof(preset), preset, "unknown particle preset"),
    };

    /// <summary>Flames licking up from a small disc, yellow to a fading red.</summary>
    public static ParticleSystem Fire(ParticleSystem ps)
    {
        Reset(ps);
        ps.Shape = ParticleShape.Cone;
        ps.ShapeRadius = 0.15f;
        ps.ShapeAngle = 10f;
        ps.RateOverTime = 40f;
        ps.StartLifetime = 0.8f;
        ps.StartLifetimeRandomness = 0.4f;
        ps.StartSpeed = 1.2f;
        ps.StartSpeedRandomness = 0.3f;
        ps.StartSize = 0.3f;
        ps.StartSizeRandomness = 0.3f;
        ps.EndSizeMultiplier = 0.3f;
        ps.StartColor = new Color(1f, 0.85f, 0.3f, 0.9f);
        ps.EndColor = new Color(0.9f, 0.15f, 0.05f, 0f);
        ps.GravityModifier = -0.1f;
        ps.RotationSpeed = 90f;
        ps.BlendMode = ParticleBlendMode.Additive;
        ps.MaxParticles = 60;
        return ps;
    }

    /// <summary>Grey puffs that rise slowly, grow and thin out.</summary>
    public static ParticleSystem Smoke(ParticleSystem ps)
    {
        Reset(ps);
        ps.Shape = ParticleShape.Cone;
        ps.ShapeRadius = 0.2f;
        ps.ShapeAngle = 15f;
        ps.RateOverTime = 12f;
        ps.StartLifetime = 3f;
        ps.StartLifetimeRandomness = 0.3f;
        ps.StartSpeed = 0.6f;
        ps.StartSpeedRandomness = 0.3f;
        ps.StartSize = 0.4f;
        ps.EndSizeMultiplier = 3f;
        ps.StartColor = new Color(0.45f, 0.45f, 0.45f, 0.6f);
        ps.EndColor = new Color(0.6f, 0.6f, 0.6f, 0f);
        ps.Drag = 0.2f;
        ps.RotationSpeed = 30f;
        ps.MaxParticles = 50;
        return ps;
    }

    /// <summary>One burst of brown dust that spreads out low and settles.</summary>
    public static ParticleSystem Dust(ParticleSystem ps)
    {
        Reset(ps);
        ps.Loop = false;
        ps.Duration = 1f;
        ps.Shape = ParticleShape.Circle;
        ps.ShapeRadius = 0.3f;
        ps.RateOverTime = 0f;
        ps.BurstCount = 30;
        ps.StartLifetime = 1.5f;
        ps.StartLifetimeRandomness = 0.4f;
        ps.StartSpeed = 0.8f;
        ps.StartSpeedRandomness = 0.6f;
        ps.StartSize = 0.35f;
        ps.StartSizeRandomness = 0.4f;
        ps.EndSizeMultiplier = 2.2f;
        ps.StartColor = new Color(0.55f, 0.47f, 0.36f, 0.7f);
        ps.EndColor = new Color(0.55f, 0.47f, 0.36f, 0f);
        ps.GravityModifier = 0.05f;
        ps.Drag = 1.2f;
        ps.MaxParticles = 40;
        return ps;
    }

    /// <summary>One burst of fine grey hairs drifting down off a head and settling.</summary>
    public static ParticleSystem FallingHair(ParticleSystem ps)
    {
        Reset(ps);
        ps.Loop = false;
        ps.Duration = 0.6f;
        ps.Shape = ParticleShape.Sphere;
        ps.ShapeRadius = 0.14f;
        ps.RateOverTime = 0f;
        ps.BurstCount = 22;
        ps.StartLifetime = 2f;
        ps.StartLifetimeRandomness = 0.3f;
        ps.StartSpeed = 0.25f;
        ps.StartSpeedRandomness = 0.5f;
        ps.StartSize = 0.05f;
        ps.StartSizeRandomness = 0.4f;
        ps.StartColor = new Color(0.86f, 0.85f, 0.8f);
        ps.EndColor = new Color(0.86f, 0.85f, 0.8f, 0.2f);
        ps.GravityModifier = 0.1f;
        ps.Drag = 0.8f;
        ps.RotationSpeed = 90f;
        ps.MaxParticles = 30;
        return ps;
    }

    /// <summary>A slow rising "Z" now and then above a sleeper, growing as it fades.</summary>
    public static ParticleSystem Snore(ParticleSystem ps, Texture2D? glyph = null)
    {
        Reset(ps);
        ps.Texture = glyph;
        ps.Shape = ParticleShape.Cone;
        ps.ShapeRadius = 0.05f;
        ps.ShapeAngle = 20f;
        ps.RateOverTime = 0.8f;
        ps.StartLifetime = 2.5f;
        ps.StartSpeed = 0.35f;
        ps.StartSize = 0.12f;
        ps.EndSizeMultiplier = 2.5f;
        ps.StartColor = new Color(1f, 1f, 1f, 1f);
        ps.EndColor = new Color(1f, 1f, 1f, 0f);
        ps.MaxParticles = 6;
        return ps;
    }

    /// <summary>A fast burst of hot specks thrown out and falling.</summary>
    public static ParticleSystem Sparks(ParticleSystem ps)
    {
        Reset(ps);
        ps.Loop = false;
        ps.Duration = 0.5f;
        ps.Shape = ParticleShape.Point;
        ps.RateOverTime = 0f;
        ps.BurstCount = 40;
        ps.StartLifetime = 0.6f;
        ps.StartLifetimeRandomness = 0.5f;
        ps.StartSpeed = 4f;
        ps.StartSpeedRandomness = 0.5f;
        ps.StartSize = 0.05f;
        ps.EndSizeMultiplier = 0.2f;
        ps.StartColor = new Color(1f, 0.9f, 0.5f);
        ps.EndColor = new Color(1f, 0.4f, 0.1f, 0f);
        ps.GravityModifier = 1f;
        ps.BlendMode = ParticleBlendMode.Additive;
        ps.MaxParticles = 60;
        return ps;
    }

    /// <summary>Twinkling stars circling a dazed head.</summary>
    public static ParticleSystem Stars(ParticleSystem ps, Texture2D? star = null)
    {
        Reset(ps);
        ps.Texture = star;
        ps.Shape = ParticleShape.Circle;
        ps.ShapeRadius = 0.3f;
        ps.RateOverTime = 6f;
        ps.StartLifetime = 1.2f;
        ps.StartSpeed = 0.1f;
        ps.StartSize = 0.12f;
        ps.StartSizeRandomness = 0.4f;
        ps.EndSizeMultiplier = 0.4f;
        ps.StartColor = new Color(1f, 0.95f, 0.4f);
        ps.EndColor = new Color(1f, 1f, 0.8f, 0f);
        ps.RotationSpeed = 180f;
        ps.SimulationSpace = ParticleSimulationSpace.Local; // they stay with the head
        ps.BlendMode = ParticleBlendMode.Additive;
        ps.MaxParticles = 12;
        return ps;
    }

    /// <summary>Musical notes drifting up and aside from a singer.</summary>
    public static ParticleSystem Notes(ParticleSystem ps, Texture2D? note = null)
    {
        Reset(ps);
        ps.Texture = note;
        ps.Shape = ParticleShape.Cone;
        ps.ShapeRadius = 0.1f;
        ps.ShapeAngle = 35f;
        ps.RateOverTime = 2f;
        ps.StartLifetime = 2f;
        ps.StartLifetimeRandomness = 0.2f;
        ps.StartSpeed = 0.5f;
        ps.StartSpeedRandomness = 0.3f;
        ps.StartSize = 0.15f;
        ps.EndSizeMultiplier = 1.2f;
        ps.StartColor = new Color(0.2f, 0.2f, 0.25f);
        ps.EndColor = new Color(0.2f, 0.2f, 0.25f, 0f);
        ps.RotationSpeed = 40f;
        ps.MaxParticles = 10;
        return ps;
    }

    /// <summary>Back to the plain defaults, so presets never inherit each other's leftovers.</summary>
    private static void Reset(ParticleSystem ps)
    {
        ps.Loop = true;
        ps.Duration = 5f;
        ps.BurstCount = 0;
        ps.StartLifetimeRandomness = 0f;
        ps.StartSpeedRandomness = 0f;
        ps.StartSizeRandomness = 0f;
        ps.GravityModifier = 0f;
        ps.Drag = 0f;
        ps.RotationSpeed = 0f;
        ps.Texture = null;
        ps.SimulationSpace = ParticleSimulationSpace.World;
        ps.BlendMode = ParticleBlendMode.Alpha;
    }
}
