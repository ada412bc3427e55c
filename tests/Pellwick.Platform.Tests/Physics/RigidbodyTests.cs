/*
 * Checks how a Rigidbody moves the prop it is added to: falling and coming to rest, answering
 * forces, being added and removed at run time, and refusing a bad mass. The props are Scenery
 * boxes, which stay put until they get a body. The moving tests set the scene, advance the host by
 * frames or seconds, and then read velocity and pose.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Platform.Tests.Physics;

public class RigidbodyTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dropped_prop_falls_tumbles_and_comes_to_rest_on_the_floor(bool freezeRotation)
    {
        var (_, host) = TestWorld.Create();
        Scenery.Floor();
        var prop = Scenery.Box("vase", new Vector3(0f, 2f, 0f), new Vector3(0.5f, 0.5f, 0.5f));
        var tilt = Quat.Euler(35f, 20f, 25f);
        prop.Transform.Rotation = tilt;
        var body = prop.GameObject.AddComponent<Rigidbody>(r => { r.Mass = 2f; r.FreezeRotation = freezeRotation; });
        body.Velocity = new Vector3(1.5f, 0f, 0f);

        host.RunSeconds(8f);

        var p = prop.Transform.Position;
        Assert.True(p.X > 0.3f, $"did not move along the floor: {p}");
        Assert.True(body.Velocity.Length() < 0.05f, $"still moving at {body.Velocity}");
        if (freezeRotation)
        {
            Assert.True(Quat.Angle(tilt, prop.Transform.Rotation) < 0.5f);
            Assert.InRange(prop.Bounds.Min.Y, -0.02f, 0.02f); // resting on its lowest corner
        }
        else
        {
            Assert.InRange(p.Y, 0.23f, 0.27f); // settled on a face: its centre a half-size above the floor
            // This is where the cube's own up axis points in the world. The largest part of a unit
            // vector nears 1 when it lies along an axis, and 0.99 allows about 8 degrees off.
            var up = Vector3.Transform(Vector3.UnitY, prop.Transform.Rotation);
            float alignment = MathF.Max(MathF.Abs(up.X), MathF.Max(MathF.Abs(up.Y), MathF.Abs(up.Z)));
            Assert.True(alignment > 0.99f, $"not lying on a face: up = {up}");
        }
    }

    /// <summary>
    /// With mass 2 and a 0.02 s step: impulse 4 / 2 = 2, velocity change 3, force 10 × 0.02 / 2 =
    /// 0.1, acceleration 10 × 0.02 = 0.2.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 4f, 2f)]
    [InlineData(ForceMode.VelocityChange, 3f, 3f)]
    [InlineData(ForceMode.Force, 10f, 0.1f)] // over one 0.02 s step on 2 kg
    [InlineData(ForceMode.Acceleration, 10f, 0.2f)]
    public void Each_force_mode_changes_the_velocity_by_its_own_rule(ForceMode mode, float amount, float expectedSpeed)
    {
        var (_, host) = TestWorld.Create();
        var prop = Scenery.Box("puck", new Vector3(0f, 5f, 0f), new Vector3(0.2f, 0.2f, 0.2f));
        // Without gravity and drag, the push alone decides the velocity read at the end.
        var body = prop.GameObject.AddComponent<Rigidbody>(r => { r.Mass = 2f; r.UseGravity = false; r.Drag = 0f; });
        host.RunFrames(3);

        body.AddForce(new Vector3(amount, 0f, 0f), mode);
        host.RunFrames(2); // the next fixed step applies it, once

        // A force applied on two steps would double the speed, far outside the 1% allowed.
        Assert.Equal(expectedSpeed, body.Velocity.X, expectedSpeed * 0.01f);
        Assert.Equal(0f, body.Velocity.Y, 1e-4f);
    }

    [Fact]
    public void A_rigid_body_added_at_run_time_drops_its_prop_and_removing_it_pins_the_prop_again()
    {
        var (_, host) = TestWorld.Create();
        Scenery.Floor();
        var picture = Scenery.Box("picture", new Vector3(0f, 2f, 0f), new Vector3(0.6f, 0.4f, 0.05f));
        host.RunSeconds(0.5f);
        Assert.Equal(2f, picture.Transform.Position.Y);

        var body = picture.GameObject.AddComponent<Rigidbody>();
        host.RunSeconds(0.3f);
        float falling = picture.Transform.Position.Y;
        Assert.True(falling < 1.7f, $"did not fall: y = {falling}");

        // This removes the body but leaves the object and its box, so the picture hangs where it
        // was and can still be hit. The 0.05 below leaves room for a little more fall.
        EngineObject.Destroy(body);
        host.RunSeconds(0.5f);
        Assert.Equal(falling, picture.Transform.Position.Y, 0.05f);
        Assert.True(Platform.Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(picture, hit.Collider);
    }

    [Fact]
    public void A_bad_mass_is_refused_with_one_warning()
    {
        TestWorld.Create();
        using var log = new LogCapture();
        var body = new GameObject("crate").AddComponent<Rigidbody>();
        // Both values are refused and the mass stays at 1; the second refusal adds no warning.
        body.Mass = -3f;
        body.Mass = float.NaN;
        Assert.Equal(1f, body.Mass);
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);
    }
}
