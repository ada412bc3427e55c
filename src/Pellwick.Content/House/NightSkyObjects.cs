using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The moon and a scatter of stars, far out inside the player's view distance and following the camera:
/// the sky colours come from the render settings, what hangs in them from here. Unlit, so the fog leaves them
/// bright; the stars are one mesh, the moon a textured sphere with a faint halo: three draws when in view.</summary>
public static class NightSkyObjects
{
    /// <summary>Inside the player camera's far plane (80 m), beyond everything in the grounds.</summary>
    public const float Distance = 70f;

    private const int StarCount = 90;

    /// <summary>Where the moon hangs: over the house's roof to the right, seen from the street.</summary>
    public static readonly Vector3 MoonDirection = Vector3.Normalize(new Vector3(0.47f, 0.34f, 0.81f));

    public static GameObject Build(Transform parent)
    {
        var sky = HouseKit.Group(parent, "Night Sky", Vector3.Zero);
        sky.AddComponent<SkyFollowsCamera>();

        var moon = Child(sky.Transform, "Moon", MoonDirection * Distance, new Vector3(4.2f));
        moon.Transform.LocalEulerAngles = new Vector3(0f, 200f, 0f); // the painted face toward the house
        moon.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = LowPolyMeshes.Sphere;
            r.Material = new Material("moon") { Color = new Color(1f, 0.98f, 0.9f), Texture = MoonTexture(), Unlit = true };
            r.CastShadows = false;
        });
        var halo = Child(sky.Transform, "Moon Halo", MoonDirection * (Distance + 2f), new Vector3(11f));
        halo.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = LowPolyMeshes.Sphere;
            r.Material = new Material("moon halo") { Color = new Color(0.7f, 0.75f, 0.95f, 0.12f), Unlit = true, Transparent = true };
            r.CastShadows = false;
        });

        var stars = Child(sky.Transform, "Stars", Vector3.Zero, Vector3.One);
        stars.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = StarMesh();
            r.Material = new Material("stars") { Color = Color.White, Unlit = true };
            r.CastShadows = false;
        });
        return sky;
    }

    private static GameObject Child(Transform parent, string name, Vector3 at, Vector3 scale)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = scale;
        return go;
    }

    /// <summary>Small bright boxes over the upper sky, a few larger and a few tinted, none too near the horizon
    /// (the houses hide it) nor on the moon; the same sky every run.</summary>
    private static Mesh StarMesh()
    {
        var random = new RandomSource(2026);
        var parts = new List<(Mesh, Matrix4x4)>(StarCount);
        var white = Tinted(PrimitiveMeshes.Box, new Color(0.95f, 0.95f, 1f));
        var warm = Tinted(PrimitiveMeshes.Box, new Color(1f, 0.88f, 0.7f));
        while (parts.Count < StarCount)
        {
            float azimuth = random.Range(0f, MathF.Tau);
            float elevation = MathF.Asin(random.Range(0.22f, 0.98f));
            var d = new Vector3(MathF.Cos(elevation) * MathF.Sin(azimuth), MathF.Sin(elevation), MathF.Cos(elevation) * MathF.Cos(azimuth));
            if (Vector3.Dot(d, MoonDirection) > 0.985f) continue;
            float size = random.Range(0f, 1f) > 0.9f ? 0.55f : random.Range(0.22f, 0.36f);
            var m = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromYawPitchRoll(azimuth, elevation, 0.7f) * Matrix4x4.CreateTranslation(d * (Distance + 4f));
            parts.Add((random.Range(0f, 1f) > 0.8f ? warm : white, m));
        }
        return MeshMerger.Merge(parts, "stars").MakeReadOnly();
    }

    private static Mesh Tinted(Mesh shape, Color color)
    {
        var colors = new Color[shape.VertexCount];
        Array.Fill(colors, color);
        return new Mesh(shape.Name, shape.Positions.ToArray(), shape.Normals.ToArray(), shape.Uvs.ToArray(), shape.Indices.ToArray(), colors);
    }

    /// <summary>A pale disc with soft grey seas, painted around the sphere's front.</summary>
    private static Texture2D MoonTexture()
    {
        var t = new Texture2D(64, 32, "moon") { Smooth = true };
        var random = new RandomSource(7);
        t.Fill(new Color(0.95f, 0.94f, 0.88f));
        for (int i = 0; i < 9; i++)
        {
            int cx = random.Range(0, 64), cy = random.Range(8, 24), r = random.Range(2, 6);
            for (int dy = -r; dy <= r; dy++)
                for (int dx = -r; dx <= r; dx++)
                {
                    float k = (dx * dx + dy * dy) / (float)(r * r);
                    if (k > 1f || cy + dy < 0 || cy + dy >= 32) continue;
                    var c = t.GetPixel((cx + dx + 64) % 64, cy + dy);
                    t.SetPixel((cx + dx + 64) % 64, cy + dy, Color.Lerp(c, new Color(0.72f, 0.72f, 0.7f), 0.6f * (1f - k)));
                }
        }
        t.Apply();
        return t;
    }
}
