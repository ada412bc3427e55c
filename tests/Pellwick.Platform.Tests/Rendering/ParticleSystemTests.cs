/*
 * Checks particle emission, ageing, motion and playback by stepping a headless host and reading
 * the live particles. Emitter builds a seeded world with one system in it, and the tests then
 * advance time through the host, since ageing and motion happen as frames run. Frames last a
 * sixtieth of a second, so counts, sizes and speeds can be worked out beforehand. Tests that need
 * one known particle switch PlayOnAwake off and call Emit themselves.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Platform.Tests.Rendering;

public class ParticleSystemTests
{
    /// <summary>
    /// Configuration runs inside the AddComponent callback, so the settings are in place before the
    /// system starts playing; a burst is already visible when this returns. The caller's configure
    /// comes last and can override the lifetime.
    /// </summary>
    private static (World World, HeadlessHost Host, ParticleSystem Particles) Emitter(Action<ParticleSystem> configure, int seed = 7)
    {
        var (world, host) = TestWorld.Create(seed);
        var ps = new GameObject("fx").AddComponent<ParticleSystem>(p =>
        {
            p.StartLifetime = 100f; // long-lived unless a test says otherwise, so counts show emission
            configure(p);
        });
        return (world, host, ps);
    }

    [Fact]
    public void Emits_at_its_rate_over_scaled_time()
    {
        var (world, host, ps) = Emitter(p => p.RateOverTime = 10f);
        host.RunSeconds(2f);
        // 10 a second for 2 seconds makes 20; 19 allows for rounding in the summed frame times.
        Assert.InRange(ps.ParticleCount, 19, 20);

        world.Clock.TimeScale = 0f; // paused game: effects freeze
        host.RunSeconds(1f);
        Assert.InRange(ps.ParticleCount, 19, 20);
    }

    [Fact]
    public void Never_holds_more_than_its_maximum()
    {
        // Three frames at 1000 a second would make about 50, twice the maximum.
        var (_, host, ps) = Emitter(p => { p.RateOverTime = 1000f; p.MaxParticles = 25; });
        host.RunFrames(3);
        Assert.Equal(25, ps.ParticleCount);
        ps.Emit(10);
        Assert.Equal(25, ps.ParticleCount);
    }

    [Fact]
    public void Stop_ends_emission_and_the_rest_die_out()
    {
        var (_, host, ps) = Emitter(p => { p.RateOverTime = 20f; p.StartLifetime = 0.5f; });
        host.RunSeconds(0.4f);
        int before = ps.ParticleCount;
        Assert.True(before > 0);
        ps.Stop();
        Assert.False(ps.IsPlaying);
        host.RunFrames(1);
        Assert.True(ps.ParticleCount <= before);
        // 0.6 seconds outlasts the 0.5 second lifetime, so even the youngest particle is gone.
        host.RunSeconds(0.6f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive);
    }

    [Fact]
    public void Same_seed_same_particles_other_seed_other_particles()
    {
        // Each call builds a fresh world, so the seed is the only input that differs between runs.
        Vector3[] Run(int seed)
        {
            var (_, host, ps) = Emitter(p => { p.RateOverTime = 30f; p.Shape = ParticleShape.Sphere; p.ShapeRadius = 1f; }, seed);
            host.RunSeconds(0.5f);
            return ps.Particles.ToArray().Select(x => x.Position).ToArray();
        }

        Assert.Equal(Run(3), Run(3));
        Assert.NotEqual(Run(3), Run(4));
    }

    [Fact]
    public void A_one_shot_burst_finishes_on_its_own()
    {
        var (_, host, ps) = Emitter(p => ParticlePresets.Sparks(p));
        Assert.True(ps.IsPlaying);
        Assert.Equal(40, ps.ParticleCount); // the whole burst at once
        host.RunSeconds(1.5f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        // Playing again after the burst has ended fires it anew, without waiting for a frame.
        ps.Play();
        Assert.Equal(40, ps.ParticleCount);
    }

    [Fact]
    public void Size_and_colour_run_from_start_to_end_over_a_life()
    {
        var (_, host, ps) = Emitter(p =>
        {
            // Without this the system would emit by itself and Particles[0] might not be the one
            // from Emit.
            p.PlayOnAwake = false;
            p.StartLifetime = 1f;
            p.StartSize = 1f;
            p.EndSizeMultiplier = 3f;
            p.StartColor = Color.White;
            p.EndColor = Color.Black.WithAlpha(0f);
            p.StartSpeed = 0f;
        });
        ps.Emit(1);
        host.RunFrames(30); // half a second
        var particle = ps.Particles[0];
        Assert.Equal(0.5f, particle.NormalizedAge, 2);
        // Halfway from 1 to 3 times the start size is 2, and halfway from alpha 1 to 0 is 0.5.
        Assert.Equal(2f, particle.Size, 1);
        Assert.Equal(0.5f, particle.Color.A, 1);
    }

    [Fact]
    public void A_cone_emits_within_its_angle_around_up_and_gravity_pulls_down()
    {
        var (_, host, ps) = Emitter(p =>
        {
            p.Shape = ParticleShape.Cone;
            p.ShapeAngle = 20f;
            p.ShapeRadius = 0f;
            p.RateOverTime = 200f;
            p.StartSpeed = 1f;
        });
        host.RunFrames(1);
        float cos20 = MathF.Cos(20f * Mathf.Deg2Rad);
        // Cosine falls as the angle grows, so a unit velocity within 20 degrees of up has a Y of
        // at least about 0.94.
        Assert.All(ps.Particles.ToArray(), p => Assert.True(Vector3.Normalize(p.Velocity).Y >= cos20 - 1e-4f));

        ps.GravityModifier = 1f;
        float vy = ps.Particles[0].Velocity.Y;
        host.RunFrames(6);
        // Six frames are 0.1 second, so the fall adds about 0.98 downward. Lifetimes of 100
        // seconds keep particle 0 the same particle throughout.
        Assert.Equal(vy - 9.81f * 0.1f, ps.Particles[0].Velocity.Y, 2);
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.World, 0f)]
    [InlineData(ParticleSimulationSpace.Local, 5f)]
    public void Local_particles_travel_with_the_emitter_and_world_ones_stay(ParticleSimulationSpace space, float expectedShift)
    {
        var (_, host, ps) = Emitter(p => { p.SimulationSpace = space; p.StartSpeed = 0f; p.PlayOnAwake = false; });
        ps.Emit(1);
        // Position is stored in the simulation space, and SimulationMatrix takes it to the world.
        // In Local space the stored value stays and the matrix moves by 5; in World space neither
        // shifts.
        Vector3 World() => Vector3.Transform(ps.Particles[0].Position, ps.SimulationMatrix);
        var before = World();
        ps.Transform.Position += new Vector3(5, 0, 0);
        host.RunFrames(1);
        Assert.Equal(expectedShift, World().X - before.X, 3);
    }

    [Fact]
    public void Pause_freezes_and_play_resumes()
    {
        var (_, host, ps) = Emitter(p => p.RateOverTime = 30f);
        host.RunSeconds(0.5f);
        ps.Pause();
        int count = ps.ParticleCount;
        var first = ps.Particles[0].Position;
        host.RunSeconds(0.5f);
        Assert.Equal(count, ps.ParticleCount);
        Assert.Equal(first, ps.Particles[0].Position);
        ps.Play();
        host.RunSeconds(0.5f);
        Assert.True(ps.ParticleCount > count);
    }

    [Fact]
    public void Deactivating_clears_and_reactivating_plays_again_when_set_to_play_on_awake()
    {
        var (_, host, ps) = Emitter(p => p.RateOverTime = 30f);
        host.RunSeconds(0.5f);
        ps.GameObject.SetActive(false);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        ps.GameObject.SetActive(true);
        Assert.True(ps.IsPlaying);
    }

    [Theory]
    [InlineData(ParticlePreset.Fire)]
    [InlineData(ParticlePreset.Smoke)]
    [InlineData(ParticlePreset.Dust)]
    [InlineData(ParticlePreset.Snore)]
    [InlineData(ParticlePreset.Sparks)]
    [InlineData(ParticlePreset.Stars)]
    [InlineData(ParticlePreset.Notes)]
    public void Every_preset_shows_particles_within_its_pool(ParticlePreset preset)
    {
        var (_, host, ps) = Emitter(p => { p.PlayOnAwake = false; });
        ParticlePresets.Apply(ps, preset);
        ps.Play();
        // The peak over 180 frames, three seconds, must reach at least 1, so a preset with a late
        // first particle still passes while a silent one fails.
        int most = 0;
        for (int i = 0; i < 180; i++)
        {
            host.RunFrames(1);
            most = Math.Max(most, ps.ParticleCount);
            Assert.All(ps.Particles.ToArray(), p => Assert.True(p.Size >= 0f && float.IsFinite(p.Position.Y)));
        }
        Assert.InRange(most, 1, ps.MaxParticles);
    }

    [Fact]
    public void A_copied_emitter_starts_empty_and_draws_its_own_stream()
    {
        var (_, host, ps) = Emitter(p => { p.RateOverTime = 30f; p.Shape = ParticleShape.Sphere; });
        host.RunSeconds(0.5f);
        var copy = EngineObject.Instantiate(ps.GameObject).GetComponent<ParticleSystem>()!;
        // The copy plays on its own, but the particles of its source are not copied.
        Assert.True(copy.IsPlaying);
        Assert.Equal(0, copy.ParticleCount);
        host.RunSeconds(0.5f);
        Assert.True(copy.ParticleCount > 0);
        Assert.NotEqual(ps.Particles[0].Position, copy.Particles[0].Position);
    }
}
