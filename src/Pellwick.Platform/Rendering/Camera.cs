using System.Numerics;

namespace Pellwick.Platform;

/// <summary>Draws the world from its object's pose (looking along forward, +Z) into a viewport rectangle of the
/// window or of a <see cref="TargetTexture"/>. Cameras draw in <see cref="Depth"/> order, lower first.</summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    private float fieldOfView = 60f;
    private float nearClip = 0.05f;
    private float farClip = 200f;
    private float depth;
    private ViewportRect rect = ViewportRect.Full;

    /// <summary>Vertical field of view in degrees (1..179).</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set => fieldOfView = float.IsFinite(value) ? Math.Clamp(value, 1f, 179f) : 60f;
    }

    public float NearClip
    {
        get => nearClip;
        set => nearClip = float.IsFinite(value) ? MathF.Max(0.001f, value) : 0.05f;
    }

    /// <summary>Nothing farther than this is drawn or counts as seen; never nearer than the near clip.</summary>
    public float FarClip
    {
        get => MathF.Max(farClip, nearClip + 0.01f);
        set => farClip = float.IsFinite(value) ? value : 200f;
    }

    /// <summary>The normalised viewport, origin at the bottom-left of the surface.</summary>
    public ViewportRect Rect
    {
        get => rect;
        set => rect = value;
    }

    /// <summary>Draw order: lower draws first, so a higher camera's picture lies on top.</summary>
    public float Depth
    {
        get => depth;
        set
        {
            if (depth == value) return;
            depth = value;
            if (IsAttached && World.Services.Find<RenderScene>() is { } scene) scene.OnCameraDepthChanged();
        }
    }

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Layer bits (1 &lt;&lt; GameObject.Layer) this camera draws and sees; all by default.</summary>
    public int CullingMask { get; set; } = -1;

    private int renderInterval = 1;

    /// <summary>The camera draws its picture anew every this many frames and shows the last one in between: a small
    /// window onto a slow scene looks the same at half the rate and costs half.</summary>
    public int RenderInterval
    {
        get => renderInterval;
        set => renderInterval = Math.Clamp(value, 1, 8);
    }

    /// <summary>When set the camera draws into this texture (picture-in-picture) instead of the window.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The first enabled camera (in creation order) on an active object tagged "MainCamera"; null when none.</summary>
    public static Camera? Main => World.HasCurrent ? RenderScene.For(World.Current).MainCamera : null;

    /// <summary>The enabled cameras on active objects of the current world, in draw order.</summary>
    public static IReadOnlyList<Camera> AllCameras => World.HasCurrent ? RenderScene.For(World.Current).Cameras : [];

    public bool SeesLayer(int layer) => (uint)layer < 32u && (CullingMask & (1 << layer)) != 0;

    /// <summary>Width and height in pixels of what the camera draws on: its target texture or the window.</summary>
    public (int Width, int Height) SurfaceSize =>
        TargetTexture is { } t ? (t.Width, t.Height) : (World.Screen.Width, World.Screen.Height);

    /// <summary>The viewport in surface pixels, origin at the top-left.</summary>
    public PixelRect PixelRect
    {
        get
        {
            var (w, h) = SurfaceSize;
            return rect.ToPixels(w, h);
        }
    }

    /// <summary>Width over height of the viewport on its surface.</summary>
    public float Aspect
    {
        get
        {
            var (w, h) = SurfaceSize;
            float pw = rect.Width * w, ph = rect.Height * h;
            return pw > 0f && ph > 0f ? pw / ph : 1f;
        }
    }

    /// <summary>World to view space: the inverse of the camera's pose (scale ignored).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var pose = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            return Matrix4x4.Invert(pose, out var view) ? view : Matrix4x4.Identity;
        }
    }

    /// <summary>View to clip space for a viewport of this aspect (left-handed, clip depth -1 near to +1 far).</summary>
    public Matrix4x4 ProjectionMatrix(float aspect) => Perspective(FieldOfView, aspect, NearClip, FarClip);

    public Matrix4x4 ProjectionMatrix() => ProjectionMatrix(Aspect);

    public Matrix4x4 ViewProjectionMatrix(float aspect) => ViewMatrix * ProjectionMatrix(aspect);

    public Frustum GetFrustum(float aspect) => Frustum.FromViewProjection(ViewProjectionMatrix(aspect));

    public Frustum GetFrustum() => GetFrustum(Aspect);

    /// <summary>A left-handed perspective projection in the engine's conventions.</summary>
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fieldOfViewDegrees * Mathf.Deg2Rad * 0.5f);
        if (!(aspect > 0f) || !float.IsFinite(aspect)) aspect = 1f;
        float range = far - near;
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / range, 1,
            0, 0, -2f * far * near / range, 0);
    }

    /// <summary>Where a world point appears in surface pixels (origin top-left) with z = its distance ahead of
    /// the camera in world units; a negative z means the point is behind the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var px = PixelRectExact();
        return new Vector3(px.X + v.X * px.Width, px.Y + (1f - v.Y) * px.Height, v.Z);
    }

    /// <summary>Where a world point appears in the viewport, 0..1 with the origin at the bottom-left, and z its
    /// distance ahead of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix(Aspect));
        float w = MathF.Abs(clip.W) < 1e-9f ? 1e-9f : clip.W;
        return new Vector3((clip.X / w + 1f) * 0.5f, (clip.Y / w + 1f) * 0.5f, view.Z);
    }

    /// <summary>The ray from the near plane through a point in surface pixels (origin top-left, like the mouse).</summary>
    public Ray ScreenPointToRay(Vector2 windowPixels)
    {
        var px = PixelRectExact();
        float vx = px.Width > 0f ? (windowPixels.X - px.X) / px.Width : 0.5f;
        float vy = px.Height > 0f ? 1f - (windowPixels.Y - px.Y) / px.Height : 0.5f;
        return ViewportPointToRay(new Vector2(vx, vy));
    }

    /// <summary>The ray from the near plane through a viewport point (0..1, origin bottom-left).</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        float tanHalf = MathF.Tan(FieldOfView * Mathf.Deg2Rad * 0.5f);
        var local = new Vector3((viewport.X * 2f - 1f) * tanHalf * Aspect, (viewport.Y * 2f - 1f) * tanHalf, 1f);
        var rotation = Transform.Rotation;
        var origin = Transform.Position + Vector3.Transform(local * NearClip, rotation);
        return new Ray(origin, Vector3.Normalize(Vector3.Transform(local, rotation)));
    }

    /// <summary>The viewport in unrounded pixels, origin top-left, so point conversions do not jitter.</summary>
    private (float X, float Y, float Width, float Height) PixelRectExact()
    {
        var (w, h) = SurfaceSize;
        return (rect.X * w, (1f - rect.Y - rect.Height) * h, rect.Width * w, rect.Height * h);
    }

    protected internal override void OnBecameLive() => RenderScene.For(World).Add(this);

    protected internal override void OnStoppedBeingLive() => RenderScene.For(World).Remove(this);
}
