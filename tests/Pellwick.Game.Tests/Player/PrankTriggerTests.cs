/*
 * Checks the effects that follow a placed tool: objects switched when the neighbour walks in, a
 * camera cut when a tool changes, and the pulsing outline on a tool. PlaceObject is reached in two
 * ways, through a trigger volume that a tagged visitor enters and by calling EnableThings
 * directly. Timed effects are tested just before and just after they are due, counting the two
 * frames that MoveTo itself runs.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Game.Tests.Player;

public class PrankTriggerTests
{
    /// <summary>
    /// Listing a tag switches the first child of the tagged object, not the object itself, so the
    /// tag goes on a parent that stays active and childActive sets the state to be flipped.
    /// </summary>
    private static GameObject TaggedWithChild(string tag, bool childActive)
    {
        var parent = new GameObject(tag + " holder") { Tag = tag };
        PlayScenery.Child(parent, tag + " child", childActive);
        return parent;
    }

    [Fact]
    public void The_neighbour_at_a_placed_tool_switches_the_prank_by_list_and_by_tag_after_the_delay()
    {
        var play = new PlayWorld();
        var shown = new GameObject("splash");
        shown.SetActive(false);
        var hidden = new GameObject("dry floor");
        var toHide = TaggedWithChild("Lamp", childActive: true);
        var toShow = TaggedWithChild("Spark", childActive: false);
        PlayScenery.Volume("placed battery", "Untagged", Vector3.Zero).GameObject.AddComponent<PlaceObject>(p =>
        {
            p.ObjectToEnable = [shown];
            p.ObjectToDisable = [hidden];
            p.TagToDisable = ["Lamp"];
            p.TagToEnable = ["Spark"];
            p.delay = 1f;
        });
        var neighbour = PlayScenery.Visitor(Constant.TAG.ENEMY, name: "neighbour");
        play.Settle();

        play.MoveTo(neighbour, Vector3.Zero);
        // MoveTo has used up to 0.03 s, so this checks at about 0.93 s and the next step at about
        // 1.13 s, on either side of the 1 s delay.
        play.RunSeconds(0.9f);
        Assert.False(shown.ActiveSelf);
        play.RunSeconds(0.2f);
        Assert.True(shown.ActiveSelf);
        Assert.False(hidden.ActiveSelf);
        Assert.False(toHide.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.True(toShow.Transform.GetChild(0).GameObject.ActiveSelf);
    }

    [Fact]
    public void Every_entry_of_the_neighbour_switches_the_prank_again()
    {
        var play = new PlayWorld();
        var shown = new GameObject("splash");
        PlayScenery.Volume("placed", "Untagged", Vector3.Zero).GameObject.AddComponent<PlaceObject>(p => p.ObjectToEnable = [shown]);
        var neighbour = PlayScenery.Visitor(Constant.TAG.ENEMY, name: "neighbour");
        var player = PlayScenery.Visitor(Constant.TAG.PLAYER, name: "player");
        play.Settle();
        // Each pass hides the object by hand and ends with the neighbour outside, so the next move
        // counts as a new entry.
        for (int pass = 0; pass < 2; pass++)
        {
            shown.SetActive(false);
            play.MoveTo(neighbour, Vector3.Zero);
            play.RunFrames(1);
            Assert.True(shown.ActiveSelf);
            play.MoveTo(neighbour, PlayScenery.Far);
        }
        shown.SetActive(false);
        play.MoveTo(player, Vector3.Zero); // only the neighbour sets it off
        play.RunFrames(1);
        Assert.False(shown.ActiveSelf);
    }

    [Fact]
    public void A_listed_tag_without_a_child_is_reported_and_the_rest_still_switches()
    {
        var play = new PlayWorld();
        new GameObject("childless") { Tag = "Lamp" };
        var toShow = TaggedWithChild("Spark", childActive: false);
        // No volume is needed, as EnableThings is called directly. The lists hold a tagged object
        // without a child and a tag nobody has, beside one good entry that must still be switched.
        var prank = new GameObject("placed").AddComponent<PlaceObject>(p =>
        {
            p.TagToDisable = ["Lamp", "NoSuchTag"];
            p.TagToEnable = ["Spark"];
        });
        play.Settle();
        // Capture starts after the settling frame, so the messages found come from the call below.
        // No frame runs after it either, so the switching happens within the call.
        using var log = new LogCapture();
        prank.EnableThings();
        Assert.True(log.Contains("has no child to switch"));
        Assert.True(log.Contains("no object tagged 'NoSuchTag'"));
        Assert.True(toShow.Transform.GetChild(0).GameObject.ActiveSelf);
    }

    [Fact]
    public void A_tool_change_cuts_to_the_mid_camera_for_a_second_and_a_half()
    {
        var play = new PlayWorld();
        var before = new GameObject("old tool");
        var after = new GameObject("new tool");
        after.SetActive(false);
        var midCam = new GameObject("mid camera");
        var change = new GameObject("change");
        // Kept inactive until its fields are set, because the change runs as soon as the object is
        // activated.
        change.SetActive(false);
        change.AddComponent<ChangeObject>(c => { c.ObjectToDisable = before; c.ObjectToEnable = after; c.MidCam = midCam; });

        change.SetActive(true);
        Assert.False(before.ActiveSelf);
        Assert.True(after.ActiveSelf);
        // Looks at 1.45 s and then 1.55 s, on either side of the 1.5 s cut.
        play.RunSeconds(1.45f);
        Assert.True(midCam.ActiveSelf);
        play.RunSeconds(0.1f);
        Assert.False(midCam.ActiveSelf);
    }

    [Fact]
    public void The_outline_pulses_as_a_triangle_wave_on_this_tool_only()
    {
        var play = new PlayWorld();
        var shared = new Material("tool paint");
        var tool = new GameObject("tool");
        var renderer = tool.AddComponent<MeshRenderer>(r => r.Material = shared);
        // 3 units a second at 60 frames: the phase moves 0.05 a frame against a limit of 0.1.
        tool.AddComponent<ChangeOutlineScript>(o => { o.shouldAnimate = true; o.speed = 3f; o.limit = 0.1f; });
        var seen = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            play.RunFrames(1);
            seen.Add(MathF.Round(renderer.Material!.Outline, 3));
        }
        // The phase rises to the limit in two frames and falls back in two, so the pattern repeats
        // after four frames and six samples show the second rise.
        Assert.Equal([0.05f, 0.1f, 0.05f, 0f, 0.05f, 0.1f], seen);
        // The pulse goes to the renderer's own material. Written to the shared one, it would show
        // on other tools with the same paint.
        Assert.Equal(0f, shared.Outline);
    }
}
