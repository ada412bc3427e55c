/*
 * Checks how colliders take shape and pose from their settings and transforms, and what rays then
 * hit. Tests make a world with TestWorld.Create before any object, then build objects directly or
 * with Scenery.Box. A new size shows in the next ray at once, while a moved transform is followed
 * in fixed steps, so the moving tests run frames through the host before casting. Rays go from the
 * origin along +z, so a hit distance is the z of the crate's near face.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Platform.Tests.Physics;

public class ColliderTests
{
    /// <summary>
    /// The turn takes local +z to world +x, so a local size of (2, 1, 4) gives bounds of (4, 1, 2),
    /// and an offset of 1 forward moves the centre from x = 1 to x = 2.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> Shapes => new()
    {
        // shape, expected bounds centre, expected bounds size; every object sits at (1, 2, 3) turned 90° about y
        { "box 2×1×4", new Vector3(1f, 2f, 3f), new Vector3(4f, 1f, 2f) },
        { "box centred 1 forward", new Vector3(2f, 2f, 3f), new Vector3(4f, 1f, 2f) },
        { "sphere r 0.5 scaled 2", new Vector3(1f, 2f, 3f), new Vector3(2f, 2f, 2f) },
        { "capsule along x, r 0.5, h 3", new Vector3(1f, 2f, 3f), new Vector3(1f, 1f, 3f) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Bounds_follow_the_shape_the_offset_the_scale_and_the_turn(string shape, Vector3 center, Vector3 size)
    {
        TestWorld.Create();
        var go = new GameObject(shape);
        go.Transform.Position = new Vector3(1f, 2f, 3f);
        go.Transform.Rotation = Quat.Euler(0f, 90f, 0f);
        // The last arm takes any name not matched above, so a new row in Shapes needs its own arm
        // or it is built as the capsule.
        Collider collider = shape switch
        {
            "box 2×1×4" => go.AddComponent<BoxCollider>(b => b.Size = new Vector3(2f, 1f, 4f)),
            "box centred 1 forward" => go.AddComponent<BoxCollider>(b => { b.Size = new Vector3(2f, 1f, 4f); b.Center = new Vector3(0f, 0f, 1f); }),
            "sphere r 0.5 scaled 2" => ScaledSphere(go),
            _ => go.AddComponent<CapsuleCollider>(c => { c.Radius = 0.5f; c.Height = 3f; c.Direction = CapsuleDirection.X; }),
        };

        var tolerance = new Vector3Tolerance(1e-4f);
        Assert.Equal(center, collider.Bounds.Center, tolerance);
        Assert.Equal(size, collider.Bounds.Size, tolerance);
    }

    /// <summary>
    /// A sphere stays round under uneven scale: the largest axis, 2, applies all round, so the
    /// default radius of 0.5 gives bounds of 2 × 0.5 × 2 = 2 each way.
    /// </summary>
    private static SphereCollider ScaledSphere(GameObject go)
    {
        go.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        return go.AddComponent<SphereCollider>();
    }

    [Fact]
    public void Negative_sizes_become_zero_with_a_single_warning_and_the_collider_still_works()
    {
        var (_, host) = TestWorld.Create();
        using var log = new LogCapture();
        var go = new GameObject("odd");
        var sphere = go.AddComponent<SphereCollider>(s => s.Radius = -1f);
        // The sphere has already warned about -1, so this second negative value must be turned
        // into zero silently.
        sphere.Radius = -2f;
        var box = go.AddComponent<BoxCollider>(b => b.Size = new Vector3(1f, -1f, 1f));

        host.RunFrames(3);
        Assert.Equal(0f, sphere.Radius);
        Assert.Equal(new Vector3(1f, 0f, 1f), box.Size);
        Assert.Equal(2, log.Lines.Count(l => l.Level == LogLevel.Warning)); // one per collider
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Resizing_and_moving_a_live_collider_reshapes_what_rays_hit()
    {
        var (_, host) = TestWorld.Create();
        var crate = Scenery.Box("crate", new Vector3(0f, 0f, 5f), Vector3.One);
        // Inside this namespace a bare Physics names the test namespace, so the class needs the
        // Platform prefix.
        Assert.True(Platform.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(4.5f, hit.Distance, 1e-3f);

        // No frame runs before the next ray, so the size has to apply at once: the near face goes
        // from 5 - 0.5 to 5 - 1.5.
        crate.Size = new Vector3(1f, 1f, 3f);
        Assert.True(Platform.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal(3.5f, hit.Distance, 1e-3f);

        crate.Transform.Position = new Vector3(0f, 0f, 8f); // followed on the next fixed step
        host.RunFrames(2);
        Assert.True(Platform.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal(6.5f, hit.Distance, 1e-3f);
    }

    /// <summary>
    /// Both parents stand at the origin, so each row ends with the crate at world z = 8, set
    /// directly or as 5 + 3 through a parent. In "moved twice" the ray would give 19.5 instead of
    /// 7.5 if the first position won.
    /// </summary>
    public static TheoryData<string, Action<Transform, Transform>> Moves => new()
    {
        { "moved itself", (crate, _) => crate.Position = new Vector3(0f, 0f, 8f) },
        { "its parent moved", (_, shelf) => shelf.Position = new Vector3(0f, 0f, 3f) },
        { "its parent's parent moved", (_, shelf) => shelf.Parent!.Position = new Vector3(0f, 0f, 3f) },
        { "moved, its pose read back before the step", (crate, _) => { crate.Position = new Vector3(0f, 0f, 8f); Assert.Equal(8f, crate.Position.Z); } },
        { "moved twice", (crate, _) => { crate.Position = new Vector3(0f, 0f, 20f); crate.Position = new Vector3(0f, 0f, 8f); } },
        { "taken off its parent where it is wanted", (crate, _) => { crate.SetParent(null); crate.Position = new Vector3(0f, 0f, 8f); } },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_static_collider_is_followed_to_its_new_place_however_it_got_there(string how, Action<Transform, Transform> move)
    {
        var (_, host) = TestWorld.Create();
        var room = new GameObject("room");
        var shelf = new GameObject("shelf");
        shelf.Transform.SetParent(room.Transform);
        var crate = Scenery.Box("crate", new Vector3(0f, 0f, 5f), Vector3.One);
        crate.Transform.SetParent(shelf.Transform);
        host.RunFrames(2);
        Assert.True(Platform.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(4.5f, hit.Distance, 1e-3f);

        move(crate.Transform, shelf.Transform);
        host.RunFrames(2);
        Assert.True(Platform.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit), how);
        Assert.Equal(7.5f, hit.Distance, 1e-3f);

        // and again after the first follow: each change is heard, not only the first
        crate.Transform.Position = new Vector3(0f, 0f, 10f);
        host.RunFrames(2);
        Assert.True(Platform.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit), how);
        Assert.Equal(9.5f, hit.Distance, 1e-3f);
    }

    [Fact]
    public void A_collider_whose_transform_breaks_keeps_its_last_pose_with_one_warning()
    {
        var (_, host) = TestWorld.Create();
        using var log = new LogCapture();
        var crate = Scenery.Box("crate", new Vector3(0f, 0f, 5f), Vector3.One);
        host.RunFrames(2);

        // Five frames run with the NaN in place, so a warning repeated on each step would break
        // the check for a single one. The shape stays at z = 5 and is still hit at 4.5.
        crate.Transform.Position = new Vector3(float.NaN, 0f, 5f);
        host.RunFrames(5);

        Assert.True(Platform.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(4.5f, hit.Distance, 1e-3f);
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_copy_of_a_live_collider_is_a_collider_of_its_own()
    {
        var (_, host) = TestWorld.Create();
        var crate = Scenery.Box("crate", new Vector3(0f, 0f, 5f), Vector3.One);
        var copy = EngineObject.Instantiate(crate.GameObject, new Vector3(0f, 0f, 3f), System.Numerics.Quaternion.Identity);

        // The copy's near face is at 2.5, ahead of the crate's at 4.5, so the copy is hit, before
        // any frame has run.
        Assert.True(Platform.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(copy, hit.Collider.GameObject);

        EngineObject.Destroy(copy);
        host.RunFrames(1);
        Assert.True(Platform.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Same(crate, hit.Collider);
        // A count of one shows that the copy took its own shape with it and left the crate's in
        // place.
        Assert.Equal(1, PhysicsWorld.For(crate.World).ColliderCount);
    }
}
