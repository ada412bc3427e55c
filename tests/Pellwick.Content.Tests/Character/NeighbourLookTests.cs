/*
 * Builds the neighbour alone in a headless world and checks how he is drawn: the number of draws,
 * the shared body material, the meshes under his joints, his removable hair and his contact
 * shadow. Each test gets its host and neighbour from Built, and Drawn counts the renderers that
 * are visible at that moment. The tests look joints up by the names in NeighbourParts, so a
 * renamed or childless joint fails here. The animation graph and sounds are shared by all the
 * tests, while the world and the neighbour are new each time.
 */
using System.Numerics;
using Pellwick.Content.Character;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests.Character;

public class NeighbourLookTests
{
    /// <summary>Under the software renderer each draw costs about 17 us: his body is one mesh per joint.</summary>
    private const int MostDrawsStanding = 24;

    private static readonly AnimatorController Graph = NeighbourGraph.Build();
    private static readonly NeighbourSounds Sounds = new();

    private static (HeadlessHost Host, GameObject Neighbour) Built()
    {
        var (_, host) = CharacterWorld.Create();
        var neighbour = NeighbourFactory.Build(new NeighbourBuildOptions { Graph = Graph, Sounds = Sounds });
        // Two frames let his components start before a test reads their state.
        host.RunFrames(2);
        return (host, neighbour);
    }

    private static MeshRenderer[] Drawn(GameObject neighbour) =>
        neighbour.GetComponentsInChildren<MeshRenderer>().Where(r => r.GameObject.ActiveInHierarchy && r.Enabled).ToArray();

    [Fact]
    public void Standing_he_costs_a_draw_per_joint_and_his_clothes_share_one_material()
    {
        var (_, n) = Built();
        var drawn = Drawn(n);
        Assert.InRange(drawn.Length, 1, MostDrawsStanding);
        var events = n.GetComponentInChildren<NeighborAnimationEvents>()!;
        var face = events.NeighborMat.GetComponent<MeshRenderer>()!;
        // The face has its own material and the shadow is no part of his clothes, so both are left
        // out; Distinct then has to leave a single material for the rest.
        var body = drawn.Where(r => r != face && r.GameObject.Name != "Contact Shadow").Select(r => r.Material).Distinct().ToArray();
        Assert.Single(body);
        Assert.True(drawn.Where(r => r != face && r.Material == body[0]).All(r => r.Mesh!.HasColors), "a body mesh without its colours would draw white");
    }

    [Fact]
    public void Every_joint_the_clips_pose_carries_its_part_of_him()
    {
        var (_, n) = Built();
        foreach (var joint in new[] { NeighbourParts.Hips, NeighbourParts.Chest, NeighbourParts.HandL, NeighbourParts.HandR, NeighbourParts.FootL, NeighbourParts.Jaw, NeighbourParts.BrowL })
        {
            var t = n.Transform.FindDeep(joint);
            Assert.True(t != null, $"no joint {joint}");
            Assert.Contains(t.Children, c => c.GameObject.GetComponent<MeshRenderer>() is { Mesh.VertexCount: > 0 });
        }
    }

    [Fact]
    public void The_hair_remover_takes_all_his_hair_in_one_go()
    {
        var (_, n) = Built();
        var events = n.GetComponentInChildren<NeighborAnimationEvents>()!;
        // Counted before the hair goes, because Drawn skips inactive objects. The drop must equal
        // the array's length, so an entry listed twice or already hidden would fail the test.
        int before = Drawn(n).Length;
        foreach (var hair in events.neighborHair) hair.SetActive(false);
        Assert.Equal(before - events.neighborHair.Length, Drawn(n).Length);
        Assert.All(events.neighborHair, h => Assert.Same(n.Transform.FindDeep(NeighbourParts.Head), h.Transform.Parent));
    }

    [Fact]
    public void His_shadow_stays_on_the_floor_under_his_hips_and_shrinks_as_he_jumps()
    {
        var (host, n) = Built();
        // A floor height other than zero shows that the shadow follows his root: it is expected at
        // 0.5 plus Lift, and must stay there when only the hips rise.
        n.Transform.Position = new Vector3(2f, 0.5f, -1f);
        host.RunFrames(1);
        var shadow = n.GetComponentInChildren<ContactShadow>()!;
        var hips = n.Transform.FindDeep(NeighbourParts.Hips)!;
        Assert.Equal(0.5f + ContactShadow.Lift, shadow.Transform.Position.Y, 3);
        Assert.Equal(hips.Position.X, shadow.Transform.Position.X, 3);
        Assert.Equal(hips.Position.Z, shadow.Transform.Position.Z, 3);
        float resting = shadow.Transform.LocalScale.X;

        n.GetComponentInChildren<Animator>()!.Enabled = false; // hold the lift below against his clip
        hips.LocalPosition += new Vector3(0.3f, 0.6f, 0f);
        host.RunFrames(1);
        Assert.Equal(0.5f + ContactShadow.Lift, shadow.Transform.Position.Y, 3);
        Assert.Equal(hips.Position.X, shadow.Transform.Position.X, 3);
        Assert.True(shadow.Transform.LocalScale.X < resting, "the shadow of a man in the air is smaller");
        Assert.True(shadow.GetComponent<MeshRenderer>()!.Material!.Color.A < 0.55f, "and fainter");
    }
}
