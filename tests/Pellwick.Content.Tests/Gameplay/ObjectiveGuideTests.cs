/*
 * Places marks around the player's camera and checks where the HUD guide puts its pointer, arrow
 * and label. The mark switched on last is the current one, so the test adds one ahead, then one
 * behind, and finally turns both off to see the guide vanish.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

/// <summary>The on-screen guide to the current step's place, in the real gameplay scene.</summary>
public sealed class ObjectiveGuideTests
{
    [Fact]
    public void The_guide_sits_over_a_place_in_view_and_waits_at_the_side_pointing_for_one_behind_with_the_walking_distance()
    {
        var (world, host, scene) = GamePlayFixture.Load(mission: 2);
        // The fixed size gives the numbers below their meaning: the middle of a 1280 by 720 screen
        // is at 640, 360.
        world.Screen.Resize(1280, 720);
        scene.Hud.Cinematic.EnableControls();
        host.RunFrames(5);
        var eye = scene.Player.CameraObject.Transform;
        var guide = scene.Hud.Guide;
        var ahead = new GameObject("Ahead");
        ahead.Transform.Position = (eye.Position + eye.Forward * 4f) with { Y = 0f };
        ahead.AddComponent<GuideMark>(m => m.Label = "ahead");
        host.RunFrames(3);

        Assert.True(guide.Pointer!.GameObject.ActiveSelf);
        Assert.False(guide.Arrow!.GameObject.ActiveSelf);
        // The pointer is expected above the mark, at the screen position of a point 1.1 m over it.
        var over = scene.Player.Camera.WorldToScreenPoint(ahead.Transform.Position + new Vector3(0f, 1.1f, 0f));
        Assert.Equal(over.X, guide.Pointer.AnchoredPosition.X, 1);
        Assert.StartsWith("ahead  4 m", guide.Label!.Content);

        var behind = new GameObject("Behind");
        // The half metre to the right decides the side; straight behind, neither turn would be
        // shorter.
        behind.Transform.Position = (eye.Position - eye.Forward * 4f + eye.Right * 0.5f) with { Y = 0f };
        behind.AddComponent<GuideMark>(m => m.Label = "behind"); // switched on last: the current step now
        host.RunFrames(30);

        Assert.True(guide.Arrow.GameObject.ActiveSelf);
        Assert.StartsWith("behind", guide.Label.Content);
        Assert.Equal(360f, guide.Pointer.AnchoredPosition.Y, 1); // level, at the side to turn to
        Assert.True(guide.Pointer.AnchoredPosition.X > 640f, "it is behind on the right: turn right");

        behind.SetActive(false);
        ahead.SetActive(false);
        host.RunFrames(2);
        Assert.False(guide.Pointer.GameObject.ActiveSelf);
    }
}
