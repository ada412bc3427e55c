/*
 * Builds a repeatable scene of meshes, lights, particle effects and three cameras, then times
 * frames in which the main camera turns. The local function Frame does one step for both phases:
 * turn the camera, run the world, collect a draw list per camera. A full turn is run untimed
 * first, then the measured frames carry on from that angle. The running item count is cleared
 * between the two, so the reported average covers measured frames only.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Bench;

/// <summary>Cost of the render model per frame: visibility against three cameras, particle simulation and the
/// render lists of all three cameras, for a house-sized scene of 600 renderers.</summary>
public static class RenderBench
{
    private sealed class Spinner : GameBehaviour
    {
        protected override void Update() => Transform.Rotate(0f, 45f * Time.DeltaTime, 0f);
    }

    /// <param name="staticShare">Share of the renderers marked static (merged into batches).</param>
    public static BenchResult Run(int frames, float staticShare)
    {
        var world = new World(seed: 1);
        var materials = Enumerable.Range(0, 6).Select(i => new Material($"m{i}")).ToArray();
        // The fixed seed makes runs comparable. Static marking draws no random numbers, so both
        // variants place their objects identically.
        var rng = new Random(1);
        for (int i = 0; i < 600; i++)
        {
            var go = new GameObject($"r{i}");
            go.Transform.Position = new Vector3(rng.Next(-30, 30), rng.Next(0, 6), rng.Next(-30, 30));
            // The first part of the range is static: a share of 0.75 gives indices 0 to 449, and 0
            // gives none.
            bool isStatic = i < 600 * staticShare;
            go.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = i % 3 == 0 ? PrimitiveMeshes.Sphere : PrimitiveMeshes.Box;
                r.Material = materials[i % materials.Length];
                r.IsStatic = isStatic;
            });
            // Only movable renderers spin: 150 of them at share 0, and 37 at 0.75 (452, 456, up to
            // 596).
            if (!isStatic && i % 4 == 0) go.AddComponent<Spinner>();
        }
        for (int i = 0; i < 16; i++)
        {
            var lamp = new GameObject($"lamp{i}");
            lamp.Transform.Position = new Vector3(rng.Next(-30, 30), 2.5f, rng.Next(-30, 30));
            lamp.AddComponent<Light>(l => l.Range = 6f);
        }
        // The sun brings the 16 lamps to the 17 lights written into the result text.
        new GameObject("sun").AddComponent<Light>(l => l.Type = LightType.Directional);
        for (int i = 0; i < 6; i++)
        {
            var fx = new GameObject($"fx{i}");
            fx.Transform.Position = new Vector3(i * 4 - 12, 1, 5);
            ParticlePresets.Apply(fx.AddComponent<ParticleSystem>(), (ParticlePreset)(i % 7));
        }

        var main = new GameObject("player cam") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var secondary = new GameObject("secondary cam").AddComponent<Camera>(c => { c.Rect = new ViewportRect(0, 0.7f, 0.3f, 0.3f); c.Depth = 1; });
        secondary.Transform.Position = new Vector3(0, 10, -20);
        secondary.Transform.EulerAngles = new Vector3(30, 0, 0);
        var pip = new GameObject("pip cam").AddComponent<Camera>(c => c.TargetTexture = new RenderTexture(320, 180, "pip"));
        pip.Transform.Position = new Vector3(10, 3, 10);
        main.GameObject.AddComponent<Bloom>();

        var scene = RenderScene.For(world);
        // One reusable list per camera, matched by index in Frame. A fourth camera would need a
        // fourth list, or the index would run past the array.
        var lists = new[] { new RenderList(), new RenderList(), new RenderList() };
        var host = new HeadlessHost(world);
        long items = 0;
        void Frame(int f)
        {
            main.Transform.EulerAngles = new Vector3(0, f * 0.5f, 0); // sweep so visibility keeps changing
            host.RunFrames(1);
            var cameras = scene.Cameras;
            for (int c = 0; c < cameras.Count; c++)
            {
                scene.Collect(cameras[c], lists[c]);
                items += lists[c].Opaque.Length + lists[c].Transparent.Length;
            }
        }

        // At 0.5 degrees a frame, 720 frames make 360 degrees. The 600 measured frames then cover
        // 300 degrees of views already seen in the warm-up.
        const int sweep = 720; // one full turn of the main camera
        for (int f = 0; f < sweep; f++) Frame(f); // warm up: JIT, the first batch build, buffers grown to the busiest view
        items = 0;
        var measured = Measured.Run(() => { for (int f = 0; f < frames; f++) Frame(sweep + f); });
        string kind = staticShare > 0 ? $"{600 * staticShare:F0} static in {scene.StaticBatches.Batches.Count} batches" : "none static";
        return measured.PerFrame($"render: 600 renderers ({kind}), 3 cameras, 17 lights, 6 effects; {items / (double)frames:F0} draw items/frame", frames);
    }
}
