using System.Numerics;

namespace Pellwick.Platform;

/// <summary>Emits camera-facing particles (fire, smoke, dust, sparks, notes), simulated every frame in scaled time
/// by <see cref="ParticleSimulation"/>. Particles live in a fixed pool of <see cref="MaxParticles"/>: emitting and
/// ageing allocate nothing. Randomness comes from the world's seeded source, so a replay draws the same effects.</summary>
public sealed class ParticleSystem : Behaviour
{
    /// <summary>Gravity at a modifier of 1 (metres per second squared, down).</summary>
    public static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    private Particle[] pool = [];
    private int count;
    private ParticleRandom random;
    private float emitCarry;
    private int maxParticles = 100;
    private float duration = 5f;

    // ---- authored settings ----

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Starts a new cycle when one ends; otherwise emission stops after one <see cref="Duration"/>.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration
    {
        get => duration;
        set => duration = float.IsFinite(value) ? MathF.Max(0.01f, value) : 5f;
    }

    /// <summary>Particles emitted per second while playing.</summary>
    public float RateOverTime { get; set; } = 10f;

    /// <summary>Particles emitted at once at the start of every cycle.</summary>
    public int BurstCount { get; set; }

    /// <summary>Seconds a particle lives; each particle draws up to <see cref="StartLifetimeRandomness"/> less.</summary>
    public float StartLifetime { get; set; } = 1f;
    public float StartLifetimeRandomness { get; set; }

    /// <summary>Units per second along the shape's direction.</summary>
    public float StartSpeed { get; set; } = 1f;
    public float StartSpeedRandomness { get; set; }

    /// <summary>Size at birth in world units (0 or less emits nothing visible: a fire put out).</summary>
    public float StartSize { get; set; } = 0.2f;
    public float StartSizeRandomness { get; set; }

    /// <summary>Size at death relative to the start size; the size runs linearly between.</summary>
    public float EndSizeMultiplier { get; set; } = 1f;

    /// <summary>Colour at birth; runs linearly to <see cref="EndColor"/> (alpha included, so fading is EndColor with alpha 0).</summary>
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Multiple of <see cref="Gravity"/> pulling on particles; negative floats them up.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Share of speed lost per second (air resistance), 0..1 or more.</summary>
    public float Drag { get; set; }

    /// <summary>Particles turn at up to this many degrees per second, either way.</summary>
    public float RotationSpeed { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>Radius of the sphere, disc or ring particles start in.</summary>
    public float ShapeRadius { get; set; } = 0.1f;

    /// <summary>Half-angle in degrees of the cone particles fly in.</summary>
    public float ShapeAngle { get; set; } = 25f;

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.World;

    /// <summary>Picture on each particle; null draws a soft round dot.</summary>
    public Texture2D? Texture { get; set; }

    public ParticleBlendMode BlendMode { get; set; } = ParticleBlendMode.Alpha;

    /// <summary>Size of the pool: emission stops while this many live. Changing it (re)makes the pool.</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            int v = Math.Clamp(value, 0, 100_000);
            if (v == maxParticles) return;
            maxParticles = v;
            if (count > v) count = v;
            if (pool.Length != 0) Array.Resize(ref pool, v);
        }
    }

    // ---- state ----

    /// <summary>Played and not stopped, and still emitting or showing particles.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Emitting new particles now.</summary>
    public bool IsEmitting => IsPlaying && !IsPaused && (Loop || Time < duration);

    /// <summary>Playing or still showing particles.</summary>
    public bool IsAlive => IsPlaying || count > 0;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time { get; private set; }

    public int ParticleCount => count;

    /// <summary>The live particles, for the host to draw. Positions are in world space, or in the emitter's space
    /// when <see cref="SimulationSpace"/> is Local (draw them through <see cref="SimulationMatrix"/>).</summary>
    public ReadOnlySpan<Particle> Particles => new(pool, 0, count);

    /// <summary>Carries particle positions into world space.</summary>
    public Matrix4x4 SimulationMatrix => SimulationSpace == ParticleSimulationSpace.Local ? Transform.LocalToWorldMatrix : Matrix4x4.Identity;

    /// <summary>Starts emitting from the beginning of a cycle; resumes a paused system; does nothing while playing.</summary>
    public void Play()
    {
        if (IsPaused)
        {
            IsPaused = false;
            return;
        }
        if (IsPlaying && IsEmitting) return;
        EnsureReady();
        IsPlaying = true;
        Time = 0f;
        emitCarry = 0f;
        if (BurstCount > 0) Emit(BurstCount);
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        IsPaused = false;
        if (clear) Clear();
    }

    /// <summary>Freezes emission and every particle until <see cref="Play"/>.</summary>
    public void Pause()
    {
        if (IsPlaying || count > 0) IsPaused = true;
    }

    public void Clear() => count = 0;

    /// <summary>Emits particles at once, playing or not, up to the pool's room.</summary>
    public void Emit(int particles)
    {
        if (particles <= 0) return;
        EnsureReady();
        var toWorld = SimulationSpace == ParticleSimulationSpace.World;
        var matrix = toWorld ? Transform.LocalToWorldMatrix : Matrix4x4.Identity;
        var rotation = toWorld ? Transform.Rotation : Quaternion.Identity;
        for (int i = 0; i < particles && count < maxParticles; i++) pool[count++] = NewParticle(matrix, rotation);
    }

    /// <summary>Advances emission and every particle by scaled seconds (the simulation system calls this each frame).</summary>
    public void Simulate(float deltaSeconds)
    {
        if (IsPaused || !(deltaSeconds > 0f)) return;
        Age(deltaSeconds);
        if (!IsPlaying) return;
        float before = Time;
        Time += deltaSeconds;
        if (Time >= duration)
        {
            if (Loop)
            {
                EmitOverTime(duration - before);
                Time %= duration;
                emitCarry = 0f;
                if (BurstCount > 0) Emit(BurstCount);
                EmitOverTime(Time);
            }
            else
            {
                EmitOverTime(duration - before);
                Time = duration;
                if (count == 0) IsPlaying = false; // one-shot finished
            }
            return;
        }
        EmitOverTime(deltaSeconds);
    }

    private void EmitOverTime(float seconds)
    {
        if (seconds <= 0f || RateOverTime <= 0f) return;
        emitCarry += RateOverTime * seconds;
        int n = (int)emitCarry;
        if (n <= 0) return;
        emitCarry -= n;
        Emit(n);
    }

    private void Age(float dt)
    {
        var gravity = Gravity * GravityModifier;
        if (SimulationSpace == ParticleSimulationSpace.Local && gravity != Vector3.Zero)
            gravity = Transform.InverseTransformDirection(gravity);
        float keep = Drag > 0f ? MathF.Max(0f, 1f - Drag * dt) : 1f;
        for (int i = count - 1; i >= 0; i--)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // swap the last live particle in: order does not matter and nothing moves in bulk
                pool[i] = pool[--count];
                continue;
            }
            p.Velocity = (p.Velocity + gravity * dt) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            float t = p.Age / p.Lifetime;
            p.Size = p.StartSize * (1f + (EndSizeMultiplier - 1f) * t);
            p.Color = Color.Lerp(StartColor, EndColor, t);
        }
        if (IsPlaying && !Loop && Time >= duration && count == 0) IsPlaying = false;
    }

    private Particle NewParticle(Matrix4x4 matrix, Quaternion rotation)
    {
        Vector3 position, direction;
        switch (Shape)
        {
            case ParticleShape.Sphere:
                position = random.InsideUnitSphere() * ShapeRadius;
                direction = position.LengthSquared() > 1e-12f ? Vector3.Normalize(position) : random.OnUnitSphere();
                break;
            case ParticleShape.Cone:
                position = random.InsideUnitDisc() * ShapeRadius;
                direction = ConeDirection();
                break;
            case ParticleShape.Circle:
                float a = random.Next() * MathF.Tau;
                position = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * ShapeRadius;
                direction = Vector3.UnitY;
                break;
            default:
                position = Vector3.Zero;
                direction = random.OnUnitSphere();
                break;
        }
        float size = MathF.Max(0f, random.Vary(StartSize, StartSizeRandomness));
        return new Particle
        {
            Position = Vector3.Transform(position, matrix),
            Velocity = Vector3.Transform(direction, rotation) * random.Vary(StartSpeed, StartSpeedRandomness),
            Color = StartColor,
            Size = size,
            StartSize = size,
            Age = 0f,
            Lifetime = MathF.Max(0.01f, random.Vary(StartLifetime, StartLifetimeRandomness)),
            Rotation = random.Range(0f, 360f),
            AngularVelocity = random.Range(-RotationSpeed, RotationSpeed),
        };
    }

    /// <summary>A direction within the cone's half-angle around +Y, spread evenly over the cap.</summary>
    private Vector3 ConeDirection()
    {
        float cosMax = MathF.Cos(Math.Clamp(ShapeAngle, 0f, 180f) * Mathf.Deg2Rad);
        float cos = 1f - random.Next() * (1f - cosMax);
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        float a = random.Next() * MathF.Tau;
        return new Vector3(sin * MathF.Cos(a), cos, sin * MathF.Sin(a));
    }

    private void EnsureReady()
    {
        if (pool.Length != maxParticles) Array.Resize(ref pool, maxParticles);
        if (!random.IsSeeded) random = new ParticleRandom(World.Random.Range(int.MinValue, int.MaxValue));
    }

    protected internal override void OnCopied()
    {
        // a copy starts with an empty pool and draws its own random stream
        pool = [];
        count = 0;
        random = default;
        emitCarry = 0f;
        IsPlaying = IsPaused = false;
        Time = 0f;
    }

    protected internal override void OnBecameLive()
    {
        RenderScene.For(World).Add(this);
        if (PlayOnAwake) Play();
    }

    protected internal override void OnStoppedBeingLive()
    {
        RenderScene.For(World).Remove(this);
        Stop(clear: true);
    }
}
