/*
 * Turns live particles into camera-facing quads sent through raylib's vertex batch, with one
 * counted draw per particle system. Draw takes the quads' axes from the camera's rotation,
 * switches blending and texture for each system, and turns culling and depth writes back on at the
 * end. It runs inside WorldRenderer's 3D block after the transparent geometry, with the depth test
 * still on, so opaque surfaces in front hide particles.
 */
using System.Numerics;
using Pellwick.Platform;
using Raylib_cs;
using EngineTexture = Pellwick.Platform.Texture2D;

namespace Pellwick.Desktop;

/// <summary>Draws particles as squares facing the camera, tinted, turned about the view axis, alpha-blended or
/// added as light, without writing depth (so they never cut holes in each other).</summary>
internal sealed class ParticleDrawer
{
    private const int DotSize = 32;

    private readonly TextureCache textures;
    private readonly EngineTexture dot = MakeDot();

    public ParticleDrawer(TextureCache textures) => this.textures = textures;

    public void Draw(RenderList list, FrameCounters counters)
    {
        var systems = list.Particles;
        if (systems.Length == 0 || list.Camera == null) return;
        var rotation = list.Camera.Transform.Rotation;
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        // Batched vertices are drawn with the state in force when the batch is flushed, so earlier
        // ones must go out before depth writes and culling are switched off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        foreach (var ps in systems)
        {
            if (ps.BlendMode == ParticleBlendMode.Additive) Raylib.BeginBlendMode(BlendMode.Additive);
            else Blending.BeginAlphaKeepingOpacity();
            var gpu = textures.Get(ps.Texture ?? dot);
            var matrix = ps.SimulationMatrix;
            bool local = ps.SimulationSpace == ParticleSimulationSpace.Local;
            Rlgl.SetTexture(gpu.Id);
            foreach (ref readonly var p in ps.Particles)
            {
                if (p.Size <= 0f || p.Color.A <= 0f) continue;
                // Only the centre goes through the system's matrix, so its scale moves local
                // particles but does not resize their quads.
                var at = local ? Vector3.Transform(p.Position, matrix) : p.Position;
                float half = p.Size * 0.5f;
                float a = p.Rotation * Mathf.Deg2Rad;
                float cos = MathF.Cos(a), sin = MathF.Sin(a);
                // Both axes are turned by the same angle and cut to half the side: size 2 at 90
                // degrees gives r = up and u = -right.
                var r = (right * cos + up * sin) * half;
                var u = (up * cos - right * sin) * half;
                var c = p.Color;
                // Flushes a batch too full for four more vertices, so a quad is not split.
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.Begin(DrawMode.Quads);
                Rlgl.Color4ub(c.R8, c.G8, c.B8, c.A8);
                Vertex(at - r + u, 0f, 0f);
                Vertex(at - r - u, 0f, 1f);
                Vertex(at + r - u, 1f, 1f);
                Vertex(at + r + u, 1f, 0f);
                Rlgl.End();
            }
            Rlgl.SetTexture(0);
            // These quads must be drawn while their own blend mode is set and, for the last
            // system, before depth writes and culling return.
            Rlgl.DrawRenderBatchActive();
            counters.MeshDraws++;
            Raylib.EndBlendMode();
        }
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private static void Vertex(Vector3 p, float u, float v)
    {
        // The texture coordinate comes first because Vertex3f stores the current one with the
        // vertex.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>A soft round dot for particles without a picture of their own.</summary>
    private static EngineTexture MakeDot()
    {
        var t = new EngineTexture(DotSize, DotSize, "particle dot");
        // For 32 pixels the centre is 15.5, so pixels 0 and 31 lie at -1 and 1 and the border is
        // fully transparent.
        float centre = (DotSize - 1) * 0.5f;
        for (int y = 0; y < DotSize; y++)
            for (int x = 0; x < DotSize; x++)
            {
                float dx = (x - centre) / centre, dy = (y - centre) / centre;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float alpha = Math.Clamp(1f - d, 0f, 1f);
                t.SetPixel(x, y, new Pellwick.Platform.Color(1f, 1f, 1f, alpha * alpha));
            }
        t.Apply();
        return t;
    }
}
