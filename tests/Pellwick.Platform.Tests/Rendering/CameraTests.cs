/*
 * Checks how the camera maps between world and window pixels, and its viewport, winding, frustum
 * and selection. MakeCamera poses an object before adding the Camera, and Near compares vectors by
 * distance. Expected pixels come from a 1280 × 720 window with y running down from the top, unless
 * a viewport rectangle or a target texture replaces that surface. No frames are run, so a change
 * to a camera has to show in the next query.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Platform.Tests.Rendering;

public class CameraTests
{
    private static Camera MakeCamera(Vector3 position, Vector3 euler, string tag = "Untagged")
    {
        var go = new GameObject("cam") { Tag = tag };
        go.Transform.Position = position;
        go.Transform.EulerAngles = euler;
        return go.AddComponent<Camera>();
    }

    /// <summary>
    /// A NaN distance fails too, since its comparison with the tolerance is false.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    public static TheoryData<Vector3> Poses => new()
    {
        Vector3.Zero,
        new Vector3(0, 90, 0),
        new Vector3(30, -45, 0),
        new Vector3(-20, 170, 10),
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void A_ray_through_the_window_centre_goes_along_the_camera_forward(Vector3 euler)
    {
        TestWorld.Create();
        var cam = MakeCamera(new Vector3(1, 2, 3), euler);
        var ray = cam.ScreenPointToRay(new Vector2(640, 360));
        Near(cam.Transform.Forward, ray.Direction);
        // Rays start on the near plane, not at the camera's own position.
        Near(cam.Transform.Position + cam.Transform.Forward * cam.NearClip, ray.Origin);
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void A_point_straight_ahead_lands_at_the_window_centre_at_its_distance(Vector3 euler)
    {
        TestWorld.Create();
        var cam = MakeCamera(new Vector3(-4, 1, 0), euler);
        // The third value of the result is the distance along forward, 7 here, and not a pixel.
        var screen = cam.WorldToScreenPoint(cam.Transform.Position + cam.Transform.Forward * 7f);
        Near(new Vector3(640, 360, 7), screen);
    }

    [Theory]
    [InlineData(1, 0, 0, true, false)] // right of a camera looking along +Z
    [InlineData(0, 1, 0, false, true)] // above it
    public void Right_is_right_and_up_is_up_on_screen(float x, float y, float z, bool right, bool above)
    {
        TestWorld.Create();
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);
        var p = cam.WorldToScreenPoint(new Vector3(x, y, 5 + z));
        // The half-pixel margin keeps a point on the centre line from counting as right or above
        // through rounding.
        Assert.Equal(right, p.X > 640.5f);
        Assert.Equal(above, p.Y < 359.5f); // window pixels run down from the top
    }

    [Fact]
    public void The_viewport_rectangle_counts_from_the_bottom_left()
    {
        TestWorld.Create();
        var cam = MakeCamera(Vector3.Zero, new Vector3(0, 30, 0));
        // Counted from the bottom, 0.7 + 0.3 reaches the top, so in pixels from the top the
        // rectangle starts at y = 0. It is 0.3 × 1280 = 384 wide and 0.3 × 720 = 216 high, with
        // its centre at (192, 108).
        cam.Rect = new ViewportRect(0f, 0.7f, 0.3f, 0.3f); // the top-left corner of the window

        Assert.Equal(new PixelRect(0, 0, 384, 216), cam.PixelRect);
        Assert.Equal(384f / 216f, cam.Aspect, 4);
        var ahead = cam.WorldToScreenPoint(cam.Transform.Forward * 3f);
        Near(new Vector3(192, 108, 3), ahead);
        Near(cam.Transform.Forward, cam.ScreenPointToRay(new Vector2(192, 108)).Direction);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(100, 650)]
    [InlineData(1279, 10)]
    public void Screen_rays_and_screen_points_are_inverse(float px, float py)
    {
        TestWorld.Create();
        var cam = MakeCamera(new Vector3(2, 1, -3), new Vector3(10, 20, 0));
        cam.FieldOfView = 75f;
        var ray = cam.ScreenPointToRay(new Vector2(px, py));
        // The 10 is arbitrary: points further along the ray project to the same pixel, so the
        // round trip must give px and py back to one decimal.
        var back = cam.WorldToScreenPoint(ray.Origin + ray.Direction * 10f);
        Assert.Equal(px, back.X, 1);
        Assert.Equal(py, back.Y, 1);
    }

    [Fact]
    public void A_target_texture_sets_the_surface_of_the_camera()
    {
        TestWorld.Create();
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);
        // The texture's size takes the place of the window's: 256 / 128 = 2 for the aspect, and a
        // centre at (128, 64).
        cam.TargetTexture = new RenderTexture(256, 128, "pip");
        Assert.Equal(2f, cam.Aspect, 4);
        Near(new Vector3(128, 64, 4), cam.WorldToScreenPoint(new Vector3(0, 0, 4)));
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void Faces_toward_the_camera_run_counter_clockwise_on_screen_and_the_rest_clockwise(Vector3 euler)
    {
        TestWorld.Create();
        var box = PrimitiveMeshes.Box;
        var centre = new Vector3(0.3f, -0.2f, 0.1f);
        var cam = MakeCamera(Vector3.Zero, euler);
        // The camera stands 3 back from the box and 0.4 to the right without turning, so the box
        // is seen off centre. The pose has to be set first, because Forward and Right come from
        // it.
        cam.Transform.Position = centre - cam.Transform.Forward * 3f + cam.Transform.Right * 0.4f;
        var viewProjection = cam.ViewProjectionMatrix(cam.Aspect);
        Vector2 Ndc(Vector3 p)
        {
            // The mesh positions are relative to the box's own origin, so they are shifted to its
            // centre before projecting; dividing by W then completes the perspective.
            var c = Vector4.Transform(new Vector4(p + centre, 1f), viewProjection);
            return new Vector2(c.X / c.W, c.Y / c.W); // y up, as the graphics library decides front faces
        }
        var idx = box.Indices;
        int front = 0;
        for (int t = 0; t < idx.Length; t += 3)
        {
            var (a, b, c) = (box.Positions[idx[t]], box.Positions[idx[t + 1]], box.Positions[idx[t + 2]]);
            // Positive when the face normal points from the middle of the triangle towards the
            // camera's side.
            float facing = Vector3.Dot(RenderConventions.FaceNormal(a, b, c), cam.Transform.Position - (centre + (a + b + c) / 3f));
            var (sa, sb, sc) = (Ndc(a), Ndc(b), Ndc(c));
            // Twice the triangle's signed area, positive for counter-clockwise order with y up:
            // (0, 0), (1, 0), (0, 1) gives 1 × 1 - 0 × 0 = 1. Its sign must agree with facing for
            // each triangle.
            float signedArea = (sb.X - sa.X) * (sc.Y - sa.Y) - (sc.X - sa.X) * (sb.Y - sa.Y);
            Assert.Equal(facing > 0f, signedArea > 0f);
            if (facing > 0f) front++;
        }
        Assert.InRange(front, 2, 6); // one to three faces of two triangles each
    }

    [Fact]
    public void The_frustum_holds_what_is_ahead_within_the_clip_planes()
    {
        TestWorld.Create();
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);
        cam.FarClip = 50f;
        var f = cam.GetFrustum();
        Assert.True(f.Contains(new Vector3(0, 0, 10)));
        Assert.False(f.Contains(new Vector3(0, 0, -1)), "behind");
        Assert.False(f.Contains(new Vector3(0, 0, 51)), "past the far clip");
        Assert.False(f.Contains(new Vector3(30, 0, 10)), "far to the right");
        // This box runs from z = 49.5 to 51.5, so a partial overlap is enough for Intersects even
        // though the box's centre is past the far plane at 50.
        Assert.True(f.Intersects(new Bounds(new Vector3(0, 0, 50.5f), Vector3.One * 2)), "box across the far plane");
        Assert.True(f.Intersects(new Bounds(new Vector3(0, 0, 0), Vector3.One)), "box around the eye");
        Assert.False(f.Intersects(new Bounds(new Vector3(0, 0, -5), Vector3.One)), "box behind");
    }

    [Fact]
    public void Main_is_the_first_enabled_camera_on_an_active_object_tagged_main()
    {
        var (world, _) = TestWorld.Create();
        MakeCamera(Vector3.Zero, Vector3.Zero);
        var disabled = MakeCamera(Vector3.Zero, Vector3.Zero, Camera.MainCameraTag);
        disabled.Enabled = false;
        var inactive = MakeCamera(Vector3.Zero, Vector3.Zero, Camera.MainCameraTag);
        inactive.GameObject.SetActive(false);
        var main = MakeCamera(Vector3.Zero, Vector3.Zero, Camera.MainCameraTag);
        MakeCamera(Vector3.Zero, Vector3.Zero, Camera.MainCameraTag);

        Assert.Same(main, Camera.Main);
        // This camera was made before main, so enabling it gives it first place: the order of
        // creation decides, not the order of enabling.
        disabled.Enabled = true;
        Assert.Same(disabled, Camera.Main);
        foreach (var c in world.FindObjectsOfType<Camera>()) c.Tag = "Untagged";
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void All_cameras_come_in_depth_order_and_follow_depth_changes()
    {
        TestWorld.Create();
        var a = MakeCamera(Vector3.Zero, Vector3.Zero);
        var b = MakeCamera(Vector3.Zero, Vector3.Zero);
        var c = MakeCamera(Vector3.Zero, Vector3.Zero);
        b.Depth = -1;
        // With -1, b goes first; a and c have equal depth and keep the order they were made in.
        Assert.Equal([b, a, c], Camera.AllCameras);
        a.Depth = 5;
        c.Enabled = false;
        Assert.Equal([b, a], Camera.AllCameras);
    }
}
