/*
 * Checks how materials store named float parameters and how renderers share them. The first two
 * tests work on a Material alone: values are written by name, read through GetFloat or Outline,
 * and copied with Clone. The last one needs a world, because it puts one material on two renderers
 * and follows which of them sees a change.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Platform.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void Named_floats_read_back_default_to_zero_and_clone_apart()
    {
        var m = new Material("tool") { Color = Color.Red, TextureScale = new Vector2(4, 2) };
        Assert.False(m.HasFloat(Material.OutlineParameter));
        Assert.Equal(0f, m.GetFloat(Material.OutlineParameter));
        // Written by name and read back through Outline, so both must reach the same stored value.
        m.SetFloat("_Outline", 0.05f);
        Assert.Equal(0.05f, m.Outline);

        var copy = m.Clone();
        copy.SetFloat("_Outline", 0.1f);
        Assert.Equal(0.05f, m.GetFloat("_Outline"));
        Assert.Equal(Color.Red, copy.Color);
        Assert.Equal(new Vector2(4, 2), copy.TextureScale);
        Assert.NotEqual(m.Id, copy.Id);
    }

    [Fact]
    public void A_float_that_is_not_a_number_becomes_zero_with_a_warning()
    {
        using var log = new LogCapture();
        var m = new Material("tool");
        m.SetFloat("_Outline", float.NaN);
        Assert.Equal(0f, m.Outline);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("_Outline"));
    }

    [Fact]
    public void A_renderer_instance_material_changes_that_renderer_only_and_copies_get_their_own()
    {
        var (_, _) = TestWorld.Create();
        var shared = new Material("tool");
        var a = new GameObject("a").AddComponent<MeshRenderer>(r => r.Material = shared);
        var b = new GameObject("b").AddComponent<MeshRenderer>(r => r.Material = shared);

        // Reading MaterialInstance gives this renderer a material of its own and puts it in
        // Material, so shared keeps 0 and b still points at shared.
        a.MaterialInstance.Outline = 0.1f;
        Assert.Same(a.Material, a.MaterialInstance);
        Assert.Equal(0f, shared.Outline);
        Assert.Same(shared, b.Material);

        var copy = EngineObject.Instantiate(a.GameObject).GetComponent<MeshRenderer>()!;
        copy.MaterialInstance.Outline = 0.3f;
        Assert.Equal(0.1f, a.Material!.Outline);
        Assert.Equal(0.3f, copy.Material!.Outline);
    }
}
