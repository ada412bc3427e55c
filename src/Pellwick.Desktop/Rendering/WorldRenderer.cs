using System.Numerics;
using Pellwick.Platform;
using Raylib_cs;
using EngineMaterial = Pellwick.Platform.Material;

namespace Pellwick.Desktop;

/// <summary>Draws the world's cameras in depth order, each into its viewport of the window or of its target
/// texture: clear (colour or depth only), opaque geometry with outlines, the sky where nothing was drawn,
/// transparent geometry back to front, particles, then the camera's bloom and motion blur. A camera drawn at a
/// render scale below 1, with image effects or at a lower rate draws into its own picture first.</summary>
internal sealed class WorldRenderer : IDisposable
{
    private const int ForgetCameraAfterFrames = 600;
    private const int CullFront = 0, CullBack = 1; // the graphics library's face names

    private readonly TextureCache textures;
    private readonly FrameCounters counters;
    private readonly MeshCache meshes = new();
    private readonly RenderTargets targets = new();
    private readonly LightingPrograms lighting = new();
    private readonly OutlineProgram outline = new();
    private readonly PostEffects effects = new();
    private readonly ParticleDrawer particles;
    private readonly ScenePreloader preloader;
    private readonly List<CameraSlot> slots = new();
    private int frame;
    private int pass; // camera passes drawn: a program sets its camera uniforms once per pass
    private float renderScale = 1f;

    public WorldRenderer(TextureCache textures, FrameCounters counters)
    {
        this.textures = textures;
        this.counters = counters;
        particles = new ParticleDrawer(textures);
        preloader = new ScenePreloader(meshes, textures);
    }

    /// <summary>Call when a scene has loaded: its meshes and textures are uploaded before its first frame is drawn.</summary>
    public void OnSceneLoaded() => preloader.OnSceneLoaded();

    public RenderTargets Targets => targets;

    /// <summary>Share of their window's width and height the cameras that draw into the window are drawn at, then
    /// scaled up (0.5..1); the HUD is painted afterwards at full size.</summary>
    public float RenderScale
    {
        get => renderScale;
        set => renderScale = float.IsFinite(value) ? Math.Clamp(value, 0.5f, 1f) : 1f;
    }

    public void Draw(World world)
    {
        frame++;
        preloader.Run(world);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        var scene = world.Services.Find<RenderScene>();
        if (scene != null)
        {
            var cameras = scene.Cameras;
            for (int i = 0; i < cameras.Count; i++) DrawCamera(scene, Slot(cameras[i]), world.Screen);
        }
        ForgetOldCameras();
    }

    public void EndFrame()
    {
        meshes.EndFrame();
        targets.EndFrame();
    }

    public void Dispose()
    {
        foreach (var s in slots) s.Dispose();
        slots.Clear();
        effects.Dispose();
        outline.Dispose();
        lighting.Dispose();
        targets.Dispose();
        meshes.Dispose();
    }

    private void DrawCamera(RenderScene scene, CameraSlot slot, ScreenState screen)
    {
        var camera = slot.Camera;
        var list = slot.List;
        slot.LastDrawnFrame = frame;
        var picture = slot.Picture;
        // A camera at a lower rate shows its last picture in between, as long as its window kept its place and size.
        bool kept = camera.RenderInterval > 1 && picture.IsMade && slot.LastRenderedFrame > 0
            && frame - slot.LastRenderedFrame < camera.RenderInterval && camera.PixelRect == list.Viewport;
        if (kept)
        {
            counters.Cameras++;
            if (list.Target == null) ShowPicture(picture, list.Viewport, withGlow: false);
            return;
        }
        scene.Collect(camera, list);
        slot.LastRenderedFrame = frame;
        var viewport = list.Viewport;
        if (viewport.IsEmpty) return;
        counters.Cameras++;
        Offscreen? target = list.Target != null ? targets.Get(list.Target) : null;
        int surfaceWidth = target?.Width ?? screen.Width, surfaceHeight = target?.Height ?? screen.Height;
        bool hasEffects = list.Bloom != null || list.MotionBlur != null;
        // Drawn over the cameras before it: only a picture on the window itself has what lies underneath.
        bool overlay = list.ClearFlags == CameraClearFlags.DepthOnly;
        float scale = target == null && !overlay ? RenderScale : 1f;
        bool keepsPicture = target == null && camera.RenderInterval > 1 && !overlay;

        if (!hasEffects && scale >= 1f && !keepsPicture)
        {
            if (target != null) Raylib.BeginTextureMode(target.Target);
            RenderView(list, viewport, surfaceWidth, surfaceHeight);
            if (target != null) Raylib.EndTextureMode();
            return;
        }

        int width = Math.Max(1, (int)MathF.Round(viewport.Width * scale));
        int height = Math.Max(1, (int)MathF.Round(viewport.Height * scale));
        picture.Ensure(width, height);
        Raylib.BeginTextureMode(picture.Target);
        RenderView(list, new PixelRect(0, 0, width, height), width, height);
        Raylib.EndTextureMode();
        bool glow = list.Bloom != null;
        if (glow) effects.PrepareGlow(picture, list.Bloom!);
        if (list.MotionBlur != null || keepsPicture || target != null)
        {
            // The glow goes into the picture itself: it is blurred with the last frame, kept for later frames, or drawn elsewhere.
            if (glow) effects.AddGlow(picture);
            glow = false;
        }
        if (list.MotionBlur != null)
        {
            bool remade = slot.History.Ensure(width, height);
            bool fresh = remade || slot.LastBlurFrame != frame - 1;
            effects.ApplyMotionBlur(picture, slot.History, list.MotionBlur.Amount, fresh);
            slot.LastBlurFrame = frame;
        }
        if (target != null) Raylib.BeginTextureMode(target.Target);
        ShowPicture(picture, viewport, glow);
        if (target != null) Raylib.EndTextureMode();
    }

    /// <summary>Draws a camera's picture into its viewport of the current surface, scaled up smoothly if it was drawn smaller.</summary>
    private void ShowPicture(Offscreen picture, PixelRect viewport, bool withGlow)
    {
        var destination = new Rectangle(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        if (withGlow)
        {
            effects.DrawWithGlow(picture, destination);
            return;
        }
        Blending.BeginReplace();
        picture.DrawTo(destination);
        Blending.End();
    }

    private void RenderView(RenderList list, PixelRect viewport, int surfaceWidth, int surfaceHeight)
    {
        Clear(list, viewport);
        Begin3D(list, viewport, surfaceHeight);
        pass++;
        outline.SetCamera(list);
        foreach (ref readonly var item in list.Opaque) DrawItem(list, item);
        // After the opaque geometry, so the gradient is drawn only where nothing else is.
        if (list.ClearFlags == CameraClearFlags.Skybox) DrawSky(list);
        if (list.Transparent.Length > 0)
        {
            Blending.BeginAlphaKeepingOpacity();
            Rlgl.DisableDepthMask();
            foreach (ref readonly var item in list.Transparent) DrawItem(list, item);
            Rlgl.EnableDepthMask();
            Blending.End();
        }
        particles.Draw(list, counters);
        End3D(surfaceWidth, surfaceHeight);
    }

    private void DrawItem(RenderList list, in RenderItem item)
    {
        var material = item.Material;
        // Lit by only the nearest lamps that reach it: a software renderer pays for every light on every pixel.
        var bounds = item.Batch?.Bounds ?? MeshRenderer.TransformBounds(item.Mesh.Bounds, item.WorldMatrix);
        uint lights = LightReach.Mask(list.Lights, list.DirectionalLightCount, bounds, LightingShaderSource.MaxLocal, out int count, out bool spots);
        var program = lighting.Get(list.DirectionalLightCount, count, spots, textured: material.Texture != null);
        program.BeginCamera(list, pass);
        program.SetLocalLights(list, lights);
        if (!program.HasMaterial(material)) program.SetMaterial(material, textures.Get(material.Texture));
        var gpu = meshes.Get(item.Mesh);
        var model = Matrix4x4.Transpose(item.WorldMatrix);
        Raylib.DrawMesh(gpu, program.Material, model);
        counters.MeshDraws++;
        counters.Triangles += gpu.TriangleCount;
        float width = material.Outline;
        if (width <= 0f) return;
        // The back faces of a slightly larger shell show only around the silhouette.
        outline.Set(width, material.OutlineColor);
        Rlgl.SetCullFace(CullFront);
        Raylib.DrawMesh(gpu, outline.Material, model);
        Rlgl.SetCullFace(CullBack);
        counters.MeshDraws++;
    }

    /// <summary>The sky gradient as one quad on the far plane: the depth test keeps it to the pixels no geometry covered.</summary>
    private static void DrawSky(RenderList list)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        // Pushing the model-view matrix would only start a transform on top of it; the view is loaded again below.
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        var top = list.Settings.SkyTopColor.ToRaylib();
        var bottom = list.Settings.SkyBottomColor.ToRaylib();
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(top.R, top.G, top.B, (byte)255);
        Rlgl.Vertex3f(-1f, 1f, 1f);
        Rlgl.Color4ub(bottom.R, bottom.G, bottom.B, (byte)255);
        Rlgl.Vertex3f(-1f, -1f, 1f);
        Rlgl.Vertex3f(1f, -1f, 1f);
        Rlgl.Color4ub(top.R, top.G, top.B, (byte)255);
        Rlgl.Vertex3f(1f, 1f, 1f);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(list.ViewMatrix));
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
    }

    private static void Clear(RenderList list, PixelRect viewport)
    {
        Raylib.BeginScissorMode(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        switch (list.ClearFlags)
        {
            case CameraClearFlags.Skybox:
                // The gradient itself is drawn after the geometry, where the geometry left gaps.
                Raylib.ClearBackground(list.Settings.SkyBottomColor.ToRaylib());
                break;
            case CameraClearFlags.SolidColor:
                Raylib.ClearBackground(list.BackgroundColor.WithAlpha(1f).ToRaylib());
                break;
            default:
                // Clearing with the colour channels masked leaves the picture and resets only the depth.
                Rlgl.DrawRenderBatchActive();
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
        Raylib.EndScissorMode();
    }

    private static void Begin3D(RenderList list, PixelRect viewport, int surfaceHeight)
    {
        Rlgl.DrawRenderBatchActive();
        // The graphics library counts viewport rows from the bottom.
        Rlgl.Viewport(viewport.X, surfaceHeight - viewport.Y - viewport.Height, viewport.Width, viewport.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(list.ProjectionMatrix));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(list.ViewMatrix));
        Rlgl.EnableDepthTest();
    }

    private static void End3D(int surfaceWidth, int surfaceHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.Viewport(0, 0, surfaceWidth, surfaceHeight);
        Rlgl.DisableDepthTest();
    }

    private CameraSlot Slot(Camera camera)
    {
        foreach (var s in slots)
            if (ReferenceEquals(s.Camera, camera)) return s;
        var slot = new CameraSlot(camera) { LastDrawnFrame = frame };
        slots.Add(slot);
        return slot;
    }

    private void ForgetOldCameras()
    {
        for (int i = slots.Count - 1; i >= 0; i--)
        {
            var s = slots[i];
            if (frame - s.LastDrawnFrame < ForgetCameraAfterFrames && !s.Camera.IsDestroyed) continue;
            s.Dispose();
            slots.RemoveAt(i);
        }
    }
}
