/*
 * Checks what a camera is given to draw: which renderers, lights, effects and particle systems
 * RenderScene.Collect puts in a RenderList, and in what order. Tests fill a world, mostly through
 * the Box helper, collect for a camera at the origin, and compare names. The later tests cover
 * static batching, where StaticBatcher merges renderers of one material into meshes that replace
 * them in the list until a member moves or is removed. TestWorld.Create has to come first, since
 * new objects are not told their world.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Platform.Tests.Rendering;

public class RenderSceneTests
{
    /// <summary>
    /// The camera sits at the origin with its rotation untouched and looks along +Z, so objects at
    /// positive z are ahead and z is roughly their distance.
    /// </summary>
    private static Camera LookingForward(World world)
    {
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.Transform.Position = Vector3.Zero;
        return cam;
    }

    /// <summary>
    /// A null material makes the renderer draw with Material.Default. The position is set before
    /// the renderer is added, and the static flag inside the callback, so a batch sees the final
    /// values.
    /// </summary>
    private static MeshRenderer Box(string name, Vector3 at, Material? material = null, bool isStatic = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        return go.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = PrimitiveMeshes.Box;
            r.Material = material;
            r.IsStatic = isStatic;
        });
    }

    private static RenderList Collect(World world, Camera cam)
    {
        var list = new RenderList();
        RenderScene.For(world).Collect(cam, list);
        return list;
    }

    /// <summary>
    /// A merged batch has no single Renderer, so it is named after its material, as in batch:wall.
    /// </summary>
    private static string[] Names(ReadOnlySpan<RenderItem> items) => items.ToArray().Select(i => i.Renderer?.Name ?? $"batch:{i.Material.Name}").ToArray();

    [Fact]
    public void Only_enabled_renderers_on_active_objects_in_view_are_listed()
    {
        var (world, _) = TestWorld.Create();
        var cam = LookingForward(world);
        Box("ahead", new Vector3(0, 0, 5));
        Box("behind", new Vector3(0, 0, -5));
        Box("disabled", new Vector3(1, 0, 5)).Enabled = false;
        Box("inactive", new Vector3(-1, 0, 5)).GameObject.SetActive(false);
        var hidden = Box("other layer", new Vector3(0, 1, 5));
        hidden.GameObject.Layer = 3;
        // Clears bit 3 alone, so this camera skips layer 3 and still sees the others.
        cam.CullingMask = ~(1 << 3);
        // Templates are models for copies and are not part of the scene, so this must not be
        // listed.
        GameObject.CreateTemplate("template").AddComponent<MeshRenderer>(r => r.Mesh = PrimitiveMeshes.Box);

        var list = Collect(world, cam);
        Assert.Equal(["ahead"], Names(list.Opaque));
        Assert.Equal(Matrix4x4.CreateTranslation(0, 0, 5), list.Opaque[0].WorldMatrix);
        Assert.Same(Material.Default, list.Opaque[0].Material);
    }

    [Fact]
    public void Transparent_items_come_back_to_front_after_the_opaque_ones()
    {
        var (world, _) = TestWorld.Create();
        var cam = LookingForward(world);
        var glass = new Material("glass") { Transparent = true };
        Box("near glass", new Vector3(0, 0, 3), glass);
        Box("far glass", new Vector3(0, 0, 9), glass);
        Box("mid glass", new Vector3(0, 0, 6), glass);
        Box("wall", new Vector3(0, 0, 12));

        var list = Collect(world, cam);
        Assert.Equal(["wall"], Names(list.Opaque));
        Assert.Equal(["far glass", "mid glass", "near glass"], Names(list.Transparent));
    }

    [Fact]
    public void Opaque_items_come_nearest_first_and_equal_distances_group_by_material()
    {
        var (world, _) = TestWorld.Create();
        var cam = LookingForward(world);
        var red = new Material("red");
        var blue = new Material("blue");
        Box("red far", new Vector3(0, 0, 12), red);
        Box("blue near", new Vector3(1, 0, 6), blue);
        Box("blue mid", new Vector3(0, 0, 9), blue);
        Box("red near", new Vector3(-1, 0, 6), red);

        // The two boxes at z 6 and x 1 or -1 are equally far from the eye, so the tie falls to the
        // material; red comes first although its box was added last.
        Assert.Equal(["red near", "blue near", "blue mid", "red far"], Names(Collect(world, cam).Opaque));
    }

    [Fact]
    public void A_room_around_the_eye_draws_before_the_props_in_it_though_its_centre_is_farther()
    {
        var (world, _) = TestWorld.Create();
        var cam = LookingForward(world);
        Box("prop", new Vector3(0, 0, 3));
        // Scaled to 30, the room reaches from z -5 to 25 and so holds the eye, at distance 0 from
        // its bounds, while the prop starts at 2.5. Sorting by centres, 10 against 3, would turn
        // the two around.
        Box("room", new Vector3(0, 0, 10)).Transform.LocalScale = new Vector3(30, 30, 30);

        Assert.Equal(["room", "prop"], Names(Collect(world, cam).Opaque));
    }

    [Fact]
    public void Directional_lights_and_the_nearest_eight_local_lights_that_reach_the_view()
    {
        var (world, _) = TestWorld.Create();
        var cam = LookingForward(world);
        var sun = new GameObject("sun").AddComponent<Light>(l => l.Type = LightType.Directional);
        var locals = new List<Light>();
        for (int i = 0; i < 12; i++)
        {
            var go = new GameObject($"lamp {i}");
            // With i from 0 to 11 the lamps stand at z 12 down to 1. The nearest eight are lamps
            // 11 to 4, at z 1 to 8; lamps 0 to 3 are dropped.
            go.Transform.Position = new Vector3(0, 0, 12 - i); // lamp 11 nearest
            locals.Add(go.AddComponent<Light>(l => l.Range = 2f));
        }
        var behind = new GameObject("behind");
        // Its range of 3 reaches z -7 at most, still behind the camera, so it lights nothing in
        // view.
        behind.Transform.Position = new Vector3(0, 0, -10);
        behind.AddComponent<Light>(l => l.Range = 3f);
        new GameObject("off").AddComponent<Light>(l => l.Intensity = 0f);

        var list = Collect(world, cam);
        Assert.Equal(1, list.DirectionalLightCount);
        Assert.Same(sun, list.Lights[0]);
        // Directional lights come first in Lights, so the local ones start at index 1, nearest
        // first.
        Assert.Equal(Enumerable.Range(4, 8).Reverse().Select(i => $"lamp {i}"), list.Lights[1..].ToArray().Select(l => l.Name));
    }

    [Fact]
    public void Image_effects_are_listed_only_while_they_run()
    {
        var (world, _) = TestWorld.Create();
        var cam = LookingForward(world);
        var bloom = cam.GameObject.AddComponent<Bloom>(b => b.Intensity = 0.8f);
        var blur = cam.GameObject.AddComponent<MotionBlur>(b => b.Enabled = false);
        var list = Collect(world, cam);
        Assert.Same(bloom, list.Bloom);
        Assert.Null(list.MotionBlur);

        bloom.Intensity = 0f; // a faded-out glow costs no pass
        blur.Enabled = true;
        list = Collect(world, cam);
        Assert.Null(list.Bloom);
        Assert.Same(blur, list.MotionBlur);
    }

    [Fact]
    public void Particle_systems_with_particles_are_listed_farthest_first()
    {
        var (world, host) = TestWorld.Create();
        var cam = LookingForward(world);
        ParticleSystem Fx(string name, float z, bool play)
        {
            var go = new GameObject(name);
            go.Transform.Position = new Vector3(0, 0, z);
            return go.AddComponent<ParticleSystem>(p => p.PlayOnAwake = play);
        }
        Fx("near", 2, true);
        Fx("far", 8, true);
        // Sits between the other two but never plays, so it holds no particles and is left out.
        Fx("idle", 5, false);
        host.RunSeconds(0.5f);

        var list = Collect(world, cam);
        Assert.Equal(["far", "near"], list.Particles.ToArray().Select(p => p.Name));
    }

    [Fact]
    public void Static_renderers_of_one_material_draw_as_one_merged_mesh()
    {
        var (world, _) = TestWorld.Create();
        var cam = LookingForward(world);
        var wall = new Material("wall");
        var floor = new Material("floor");
        for (int i = 0; i < 5; i++) Box($"wall {i}", new Vector3(i - 2, 0, 6), wall, isStatic: true);
        for (int i = 0; i < 3; i++) Box($"floor {i}", new Vector3(i - 1, -1, 6), floor, isStatic: true);
        Box("door", new Vector3(0, 0, 5), wall); // moves, so it is not static

        var batches = StaticBatcher.Build(world);
        Assert.Equal(2, batches.Count);
        Assert.Equal(5 * PrimitiveMeshes.Box.VertexCount, batches[0].Mesh.VertexCount);
        // Batched vertices are in world space, so the first one is moved by wall 0's position.
        Assert.Equal(new Vector3(-2, 0, 6), batches[0].Mesh.Positions[0] - PrimitiveMeshes.Box.Positions[0]);

        var list = Collect(world, cam);
        Assert.Equal(["batch:floor", "batch:wall", "door"], Names(list.Opaque).Order());
    }

    [Fact]
    public void Static_renderers_of_different_regions_go_into_different_batches_each_bounded_by_its_region()
    {
        var (world, _) = TestWorld.Create();
        var wall = new Material("wall");
        for (int i = 0; i < 3; i++) Box($"west {i}", new Vector3(-5 - i, 0, 6), wall, isStatic: true);
        for (int i = 0; i < 2; i++) Box($"east {i}", new Vector3(5 + i, 0, 6), wall, isStatic: true);
        var batcher = RenderScene.For(world).StaticBatches;
        // Regions gives each renderer a number, and only equal numbers share a batch. All boxes
        // have one material here, so the region alone splits them; it has to be set before Build.
        batcher.Regions = r => r.Transform.Position.X < 0f ? 1 : 2;

        var batches = StaticBatcher.Build(world);

        Assert.Equal(2, batches.Count);
        Assert.Equal([3, 2], batches.Select(b => b.Members.Count));
        // West boxes end at x -4.5 and east ones start at 4.5, half a box past their innermost
        // centres.
        Assert.True(batches[0].Bounds.Max.X < 0f && batches[1].Bounds.Min.X > 0f);
    }

    [Fact]
    public void A_static_renderer_that_moves_breaks_its_batch_and_draws_on_its_own_after_the_rebuild()
    {
        var (world, host) = TestWorld.Create();
        var cam = LookingForward(world);
        var wall = new Material("wall");
        var boxes = Enumerable.Range(0, 3).Select(i => Box($"wall {i}", new Vector3(i - 1, 0, 6), wall, isStatic: true)).ToList();
        var batcher = RenderScene.For(world).StaticBatches;
        // With automatic rebuilding on, the frame below could replace the broken batch before it
        // is looked at.
        batcher.AutoRebuild = false;
        batcher.Rebuild();
        var first = batcher.Batches[0];

        boxes[1].Transform.Position += Vector3.UnitY;
        host.RunFrames(1);
        Assert.True(first.IsBroken);
        Assert.True(batcher.IsDirty);
        // meanwhile the members draw one by one, the moved one where it is now
        Assert.Equal(["wall 0", "wall 1", "wall 2"], Names(Collect(world, cam).Opaque).Order());

        batcher.Rebuild();
        Assert.False(batcher.IsDirty);
        // The moved box is left out of the new batch although it is still marked static, so it
        // draws under its own name.
        Assert.Equal(2, batcher.Batches[0].Members.Count);
        Assert.Equal(["batch:wall", "wall 1"], Names(Collect(world, cam).Opaque).Order());
    }

    [Theory]
    [InlineData(1f, false, true)]
    [InlineData(1f, true, true)] // the new pose was worked out (read back) before the batches were checked
    [InlineData(0f, true, false)] // set to where it already was: no move
    public void A_batch_breaks_exactly_when_a_member_ends_up_somewhere_else(float lift, bool readBack, bool broken)
    {
        var (world, host) = TestWorld.Create();
        var wall = new Material("wall");
        var boxes = Enumerable.Range(0, 2).Select(i => Box($"wall {i}", new Vector3(i, 0, 6), wall, isStatic: true)).ToList();
        var batcher = RenderScene.For(world).StaticBatches;
        batcher.AutoRebuild = false;
        batcher.Rebuild();
        // A frame with nothing changed comes first, so that only the move below can break the
        // batch.
        host.RunFrames(1);

        boxes[1].Transform.Position = new Vector3(1, lift, 6);
        if (readBack) _ = boxes[1].Transform.LocalToWorldMatrix;
        host.RunFrames(1);
        Assert.Equal(broken, batcher.Batches[0].IsBroken);
    }

    [Fact]
    public void A_level_copy_gets_batched_on_the_next_frame_and_its_removal_releases_the_batch()
    {
        var (world, host) = TestWorld.Create();
        var cam = LookingForward(world);
        var wall = new Material("wall");
        var template = GameObject.CreateTemplate("level");
        for (int i = 0; i < 4; i++)
        {
            var part = GameObject.CreateTemplate($"part {i}");
            part.Transform.SetParent(template.Transform);
            part.Transform.LocalPosition = new Vector3(i, 0, 6);
            part.AddComponent<MeshRenderer>(r => { r.Mesh = PrimitiveMeshes.Box; r.Material = wall; r.IsStatic = true; });
        }
        // The copy brings its four parts along as children. AutoRebuild is left on, so the next
        // frame batches them without a call to Rebuild.
        var level = EngineObject.Instantiate(template);
        host.RunFrames(1);
        var batcher = RenderScene.For(world).StaticBatches;
        Assert.Single(batcher.Batches);
        Assert.Equal(["batch:wall"], Names(Collect(world, cam).Opaque));

        EngineObject.Destroy(level);
        // Two frames leave time for the destroyed level to go and for its batch to be dropped.
        host.RunFrames(2);
        Assert.Empty(batcher.Batches);
        Assert.Empty(Names(Collect(world, cam).Opaque));
    }

    [Fact]
    public void Batches_split_before_the_vertex_limit()
    {
        var (world, _) = TestWorld.Create();
        var wall = new Material("wall");
        for (int i = 0; i < 10; i++) Box($"b{i}", new Vector3(i, 0, 0), wall, isStatic: true);
        var batcher = RenderScene.For(world).StaticBatches;
        // Four whole boxes fit exactly, as the limit itself is allowed, so ten boxes split into 4,
        // 4 and 2.
        batcher.MaxVerticesPerBatch = 4 * PrimitiveMeshes.Box.VertexCount;
        batcher.Rebuild();
        Assert.Equal([4, 4, 2], batcher.Batches.Select(b => b.Members.Count));
        Assert.All(batcher.Batches, b => Assert.True(b.Mesh.VertexCount <= batcher.MaxVerticesPerBatch));
    }
}
