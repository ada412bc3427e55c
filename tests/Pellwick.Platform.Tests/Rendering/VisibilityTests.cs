/*
 * Checks when a mesh renderer counts as seen by a camera, and which notices the behaviours on its
 * object get when that changes. Scene builds a fresh world in which the box starts outside the
 * view; a test then turns a camera or alters an object, runs frames through the headless host and
 * compares the notices. A change made between two RunFrames calls shows up in the very next frame,
 * so the frame number in a notice tells which pass brought it about.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Platform.Tests.Rendering;

public class VisibilityTests
{
    /// <summary>
    /// Stamps a notice with Time.FrameCount, so a test fails on a notice that comes a frame early
    /// or late, not only on a missing or repeated one.
    /// </summary>
    private sealed class SightLog : GameBehaviour
    {
        public readonly List<string> Notices = new();
        protected override void OnBecameVisible() => Notices.Add($"visible@{Time.FrameCount}");
        protected override void OnBecameInvisible() => Notices.Add($"invisible@{Time.FrameCount}");
    }

    /// <summary>A camera at the origin looking along +Z and a box 10 units to its right (+X).</summary>
    private static (World World, HeadlessHost Host, Camera Camera, MeshRenderer Box, SightLog Log) Scene()
    {
        var (world, host) = TestWorld.Create();
        var camera = new GameObject("eye").AddComponent<Camera>();
        var box = new GameObject("tool");
        box.Transform.Position = new Vector3(10, 0, 0);
        var renderer = box.AddComponent<MeshRenderer>(r => r.Mesh = PrimitiveMeshes.Box);
        var log = box.AddComponent<SightLog>();
        return (world, host, camera, renderer, log);
    }

    [Fact]
    public void Became_visible_fires_once_when_the_camera_turns_toward_the_object_and_not_before()
    {
        var (_, host, camera, box, log) = Scene();
        host.RunFrames(5);
        Assert.Empty(log.Notices);
        Assert.False(box.IsVisible);

        camera.Transform.EulerAngles = new Vector3(0, 90, 0); // positive yaw turns right, onto the box
        host.RunFrames(5);
        // Frames 1 to 5 look past the box, so frame 6 is the first pass after the turn; frames 7
        // to 10 see it too and add nothing.
        Assert.Equal(["visible@6"], log.Notices);
        Assert.True(box.IsVisible);
    }

    [Fact]
    public void Turning_away_sends_became_invisible()
    {
        var (_, host, camera, box, log) = Scene();
        camera.Transform.EulerAngles = new Vector3(0, 90, 0);
        host.RunFrames(2);
        camera.Transform.EulerAngles = new Vector3(0, -90, 0);
        host.RunFrames(2);
        // The box is in view in frames 1 and 2; the yaw to the opposite side first counts in frame
        // 3.
        Assert.Equal(["visible@1", "invisible@3"], log.Notices);
        Assert.False(box.IsVisible);
    }

    /// <summary>
    /// Each row spoils one condition for being seen while the camera already faces the box. The
    /// layer row moves the box to layer 4 and clears only bit 4 of the mask; the far clip row stops
    /// at 5 units with the box 10 away.
    /// </summary>
    public static TheoryData<string, Action<Camera, MeshRenderer>> Blinds => new()
    {
        { "camera disabled", (c, _) => c.Enabled = false },
        { "camera object inactive", (c, _) => c.GameObject.SetActive(false) },
        { "renderer disabled", (_, r) => r.Enabled = false },
        { "layer outside the culling mask", (c, r) => { r.GameObject.Layer = 4; c.CullingMask = ~(1 << 4); } },
        { "beyond the far clip", (c, _) => c.FarClip = 5f },
        { "no mesh", (_, r) => r.Mesh = null },
    };

    [Theory]
    [MemberData(nameof(Blinds))]
    public void Nothing_is_seen_when(string why, Action<Camera, MeshRenderer> blind)
    {
        var (_, host, camera, box, log) = Scene();
        camera.Transform.EulerAngles = new Vector3(0, 90, 0);
        blind(camera, box);
        host.RunFrames(3);
        Assert.True(log.Notices.Count == 0, why);
    }

    [Fact]
    public void A_second_camera_keeps_the_object_visible_while_the_first_turns_away()
    {
        var (_, host, camera, _, log) = Scene();
        var other = new GameObject("pip").AddComponent<Camera>();
        // From here the second camera looks along +Z straight at the box, so it is seen from frame
        // 1 while the first camera still looks past it. From frame 3 the first camera faces it as
        // well, and that brings no second notice: visibility belongs to the renderer, not to a
        // pair of camera and renderer.
        other.Transform.Position = new Vector3(10, 0, -10);
        host.RunFrames(2);
        camera.Transform.EulerAngles = new Vector3(0, 90, 0);
        host.RunFrames(2);
        Assert.Equal(["visible@1"], log.Notices);
    }

    [Fact]
    public void A_seen_object_that_is_switched_off_hears_it_became_invisible()
    {
        var (_, host, camera, box, log) = Scene();
        camera.Transform.EulerAngles = new Vector3(0, 90, 0);
        host.RunFrames(2);
        box.Enabled = false;
        host.RunFrames(2);
        box.Enabled = true;
        host.RunFrames(1);
        // The renderer is off for frames 3 and 4 and back on for frame 5. Only the renderer is
        // switched, so the listener beside it stays active and can hear both changes.
        Assert.Equal(["visible@1", "invisible@3", "visible@5"], log.Notices);
    }

    [Fact]
    public void A_destroyed_object_gets_no_notice()
    {
        var (_, host, camera, box, log) = Scene();
        camera.Transform.EulerAngles = new Vector3(0, 90, 0);
        host.RunFrames(1);
        EngineObject.Destroy(box.GameObject);
        host.RunFrames(2);
        Assert.Equal(["visible@1"], log.Notices);
    }

    [Fact]
    public void A_renderer_nobody_listens_to_still_answers_whether_the_last_pass_saw_it()
    {
        var (_, host) = TestWorld.Create();
        var camera = new GameObject("eye").AddComponent<Camera>();
        var box = new GameObject("plain box").AddComponent<MeshRenderer>(r => r.Mesh = PrimitiveMeshes.Box);
        box.Transform.Position = new Vector3(0, 0, 10);
        Assert.False(box.IsVisible); // no pass yet
        host.RunFrames(1);
        Assert.True(box.IsVisible);

        camera.Transform.EulerAngles = new Vector3(0, 180, 0);
        host.RunFrames(1);
        Assert.False(box.IsVisible);
        // The camera turns back to face the box, so the false below comes from the disabled
        // renderer and not from the view.
        box.Enabled = false;
        camera.Transform.EulerAngles = Vector3.Zero;
        host.RunFrames(1);
        Assert.False(box.IsVisible);
    }

    [Fact]
    public void A_listener_added_to_an_object_already_in_view_hears_only_later_changes()
    {
        var (_, host) = TestWorld.Create();
        var camera = new GameObject("eye").AddComponent<Camera>();
        var box = new GameObject("tool");
        box.Transform.Position = new Vector3(0, 0, 10);
        box.AddComponent<MeshRenderer>(r => r.Mesh = PrimitiveMeshes.Box);
        host.RunFrames(2);

        var log = box.AddComponent<SightLog>();
        host.RunFrames(2);
        Assert.Empty(log.Notices);
        camera.Transform.EulerAngles = new Vector3(0, 180, 0);
        host.RunFrames(1);
        Assert.Equal(["invisible@5"], log.Notices);

        // once it stops listening, turning back tells nobody; listening again starts from what was seen last
        EngineObject.Destroy(log);
        camera.Transform.EulerAngles = Vector3.Zero;
        host.RunFrames(2);
        // Frames 6 and 7 saw the box again with no listener present, and that state was still
        // kept; frame 8 is therefore no change for the new listener.
        var again = box.AddComponent<SightLog>();
        host.RunFrames(1);
        Assert.Empty(again.Notices);
        Assert.True(box.GetComponent<MeshRenderer>()!.IsVisible);
    }
}
