/*
 * Checks the transform hierarchy and the rotation helpers against poses worked out by hand. The
 * conventions they fix are that forward is +Z, positive yaw turns it toward +X and positive pitch
 * turns it down. Positions are compared by distance and rotations by the angle between them, since
 * float results are rarely exact.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Platform.Tests.Core;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Children_follow_their_parent_and_keep_world_pose_when_reparented()
    {
        TestWorld.Create();
        var parent = new GameObject("p").Transform;
        var child = new GameObject("c").Transform;
        child.SetParent(parent);
        child.LocalPosition = new Vector3(0, 0, 2);
        parent.Position = new Vector3(1, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        Near(new Vector3(3, 0, 0), child.Position); // yaw 90 turns forward (+Z) to +X
        Near(Vector3.UnitX, child.Forward);

        var other = new GameObject("o").Transform;
        other.Position = new Vector3(0, 5, 0);
        child.SetParent(other);
        Near(new Vector3(3, 0, 0), child.Position);
        // The world position stays, so the local one is recomputed against the new parent: (3, 0,
        // 0) - (0, 5, 0).
        Near(new Vector3(3, -5, 0), child.LocalPosition);
        // The child already hangs under this object, so the call would close a loop in the
        // hierarchy.
        Assert.Throws<InvalidOperationException>(() => other.SetParent(child));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 10)]
    [InlineData(0, 270, 0)]
    [InlineData(350, 120, 5)]
    [InlineData(90, 30, 0)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = Quat.Euler(x, y, z);
        var back = Quat.Euler(Quat.ToEuler(q));
        // Compares rotations, not angles, because different angles can describe one rotation; at
        // pitch 90 yaw and roll turn about the same axis.
        Assert.True(Quat.Angle(q, back) < 0.05f, $"{Quat.ToEuler(q)}");
    }

    [Fact]
    public void Positive_pitch_looks_down_and_look_at_faces_the_target()
    {
        TestWorld.Create();
        var t = new GameObject("eye").Transform;
        t.EulerAngles = new Vector3(90, 0, 0);
        Near(-Vector3.UnitY, t.Forward);
        t.EulerAngles = Vector3.Zero;
        t.Position = new Vector3(1, 1, 1);
        t.LookAt(new Vector3(1, 1, -9));
        Near(-Vector3.UnitZ, t.Forward);
        Near(Vector3.UnitY, t.Up);
        // The eye at (1, 1, 1) faces -Z, so one metre ahead is z = 0.
        Near(new Vector3(1, 1, 0), t.TransformPoint(new Vector3(0, 0, 1)));
        Near(new Vector3(0, 0, 1), t.InverseTransformPoint(new Vector3(1, 1, 0)));
    }
}
