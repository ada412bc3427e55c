/*
 * Checks ray queries against a corridor along +x: a trigger volume, a wall on its own layer and a
 * player capsule in line. Each test makes the world, then calls Corridor, and casts without
 * running a frame, so new colliders and changes such as disabling the wall have to be visible to
 * queries at once. Rays pass through the trigger volume and report solid colliders by distance.
 */
using System.Numerics;
using Pellwick.Platform;
using PhysicsQueries = Pellwick.Platform.Physics;

namespace Pellwick.Platform.Tests.Physics;

public class RaycastTests
{
    private const int WallLayer = 3;

    /// <summary>Along +x from the origin: a trigger volume at x = 2, a wall at x = 5 (layer 3), the player at x = 8.</summary>
    private static (BoxCollider Volume, BoxCollider Wall, CharacterController Player) Corridor()
    {
        var volume = Scenery.Box("volume", new Vector3(2f, 1f, 0f), new Vector3(1f, 2f, 2f), "Volume", trigger: true);
        var wall = Scenery.Box("wall", new Vector3(5f, 1.5f, 0f), new Vector3(0.2f, 3f, 4f), "Wall");
        wall.GameObject.Layer = WallLayer;
        var player = Scenery.Player(8f, 0f);
        return (volume, wall, player);
    }

    /// <summary>
    /// At y = 1 a ray along x crosses the volume (0 to 2), the wall (0 to 3) and the straight part
    /// of the capsule (about 0.42 to 1.42), so it meets the player at the full radius of 0.4.
    /// </summary>
    private static readonly Vector3 Eye = new(0f, 1f, 0f);

    [Fact]
    public void A_ray_passes_through_the_volume_and_stops_at_the_wall_before_the_player()
    {
        TestWorld.Create();
        var (_, wall, player) = Corridor();

        Assert.True(PhysicsQueries.Raycast(Eye, Vector3.UnitX, out var hit));
        Assert.Same(wall, hit.Collider);
        Assert.Same(wall.Transform, hit.Transform);
        // The wall is 0.2 thick, so its near face is at 5 - 0.1 = 4.9.
        Assert.Equal(4.9f, hit.Distance, 3);
        Assert.Equal(new Vector3(4.9f, 1f, 0f), hit.Point, new Vector3Tolerance(1e-3f));
        Assert.Equal(-Vector3.UnitX, hit.Normal, new Vector3Tolerance(1e-3f));

        wall.Enabled = false;
        Assert.True(PhysicsQueries.Raycast(new Ray(Eye, Vector3.UnitX), out hit));
        Assert.Same(player, hit.Collider);
        Assert.Equal("Player", hit.Collider.Tag);
        Assert.Equal(8f - 0.4f, hit.Distance, 3);
    }

    /// <summary>
    /// The two lengths lie on either side of the wall's near face at 4.9.
    /// </summary>
    [Theory]
    [InlineData(4.8f, false)]
    [InlineData(5.0f, true)]
    public void A_ray_misses_what_lies_beyond_its_length(float length, bool hits)
    {
        TestWorld.Create();
        Corridor();
        Assert.Equal(hits, PhysicsQueries.Raycast(Eye, Vector3.UnitX, out _, length));
    }

    [Fact]
    public void A_layer_mask_lets_the_ray_see_past_the_wall_layer()
    {
        TestWorld.Create();
        var (_, wall, player) = Corridor();
        // Clearing the wall's bit leaves the other layers set, so the ray goes on to the player
        // behind it.
        int allButWalls = PhysicsQueries.AllLayers & ~PhysicsQueries.LayerMask(WallLayer);

        Assert.True(PhysicsQueries.Raycast(Eye, Vector3.UnitX, out var hit, layerMask: allButWalls));
        Assert.Same(player, hit.Collider);
        Assert.True(PhysicsQueries.Raycast(Eye, Vector3.UnitX, out hit, layerMask: PhysicsQueries.LayerMask(WallLayer)));
        Assert.Same(wall, hit.Collider);
        Assert.False(PhysicsQueries.Raycast(Eye, Vector3.UnitX, out _, layerMask: PhysicsQueries.LayerMask(7)));
    }

    [Fact]
    public void A_ray_from_inside_the_players_capsule_ignores_the_capsule()
    {
        TestWorld.Create();
        var (_, wall, _) = Corridor();
        // This point is 0.08 above the centre of the capsule's upper cap, well within its radius
        // of 0.4. The ray leaves the capsule unreported and reaches the wall's far face: 8 - 5.1 =
        // 2.9.
        var eye = new Vector3(8f, 1.5f, 0f);

        Assert.True(PhysicsQueries.Raycast(eye, -Vector3.UnitX, out var hit));
        Assert.Same(wall, hit.Collider);
        Assert.Equal(2.9f, hit.Distance, 3);
    }

    [Fact]
    public void Raycast_all_lists_every_solid_collider_nearest_first()
    {
        TestWorld.Create();
        var (_, wall, player) = Corridor();

        var hits = PhysicsQueries.RaycastAll(new Ray(Eye, Vector3.UnitX));
        Assert.Equal([wall, player], hits.Select(h => (Collider)h.Collider));

        // Two solid colliders lie on the ray but the buffer holds one: the count returned is what
        // was written, and the entry kept is the nearest.
        var buffer = new RaycastHit[1];
        Assert.Equal(1, PhysicsQueries.RaycastNonAlloc(new Ray(Eye, Vector3.UnitX), buffer));
        Assert.Same(wall, buffer[0].Collider);
    }

    [Fact]
    public void A_pointer_down_reaches_every_behaviour_on_the_first_object_hit_only()
    {
        TestWorld.Create();
        var (volume, wall, player) = Corridor();
        var wallLog = wall.GameObject.AddComponent<NoticeLog>();
        // Pointer notices reach a behaviour even while it is disabled.
        var sleepyWallLog = wall.GameObject.AddComponent<NoticeLog>(l => l.Enabled = false);
        var volumeLog = volume.GameObject.AddComponent<NoticeLog>();
        var playerLog = player.GameObject.AddComponent<NoticeLog>();

        Assert.True(PhysicsQueries.DeliverPointerDown(new Ray(Eye, Vector3.UnitX)));
        // Nothing lies this way, so the call returns false and adds no second line to the wall's
        // logs.
        Assert.False(PhysicsQueries.DeliverPointerDown(new Ray(Eye, -Vector3.UnitX)));

        Assert.Equal(["pointer"], wallLog.Lines);
        Assert.Equal(["pointer"], sleepyWallLog.Lines);
        Assert.Empty(volumeLog.Lines);
        Assert.Empty(playerLog.Lines);
    }

    /// <summary>
    /// A zero direction, a NaN origin and a negative length return false rather than throw,
    /// although the corridor has something to hit.
    /// </summary>
    [Fact]
    public void Rays_with_broken_input_hit_nothing()
    {
        TestWorld.Create();
        Corridor();
        Assert.False(PhysicsQueries.Raycast(Eye, Vector3.Zero, out _));
        Assert.False(PhysicsQueries.Raycast(new Vector3(float.NaN, 0f, 0f), Vector3.UnitX, out _));
        Assert.False(PhysicsQueries.Raycast(Eye, Vector3.UnitX, out _, -1f));
    }
}
