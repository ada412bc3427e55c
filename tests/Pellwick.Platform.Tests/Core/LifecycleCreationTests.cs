/*
 * Checks when behaviours wake and start if they are created in mid-frame, under an inactive
 * parent, or with an execution order set by the content. Recorders write their callbacks into one
 * shared journal, so the order of its entries is the order of the calls across objects.
 */
using Pellwick.Platform;

namespace Pellwick.Platform.Tests.Core;

public class LifecycleCreationTests
{
    private sealed class Spawner : GameBehaviour
    {
        public readonly List<string> Journal = new();
        public bool Done;

        protected override void Update()
        {
            if (Done) return;
            Done = true;
            new GameObject("spawned").AddComponent<Recorder>(r => { r.Label = "s"; r.Journal = Journal; });
            Journal.Add("spawner.Update");
        }
    }

    /// <summary>
    /// Two empty subclasses, because the execution order is set per type and needs distinct types
    /// to tell apart.
    /// </summary>
    private sealed class Hud : Recorder;
    private sealed class Spawn : Recorder;

    [Fact]
    public void An_object_created_during_update_starts_before_its_first_update_next_frame()
    {
        var (_, host) = TestWorld.Create();
        var spawner = new GameObject("spawner").AddComponent<Spawner>();
        host.RunFrames(1);
        // AddComponent runs Awake and OnEnable inside the spawner's Update, before the spawner
        // writes its own entry. The new object still gets LateUpdate in this frame, but Start
        // waits for the next.
        Assert.Equal(["s.Awake", "s.OnEnable", "spawner.Update", "s.LateUpdate"], spawner.Journal);
        host.RunFrames(1);
        // Start runs before any of its per-frame calls of the next frame, fixed steps included
        Assert.Equal("s.Start", spawner.Journal[4]);
        Assert.Contains("s.Update", spawner.Journal.Skip(5));
    }

    [Fact]
    public void Activation_through_the_hierarchy_wakes_children_once_and_in_order()
    {
        var (_, host) = TestWorld.Create();
        var journal = new List<string>();
        var root = new GameObject("root");
        // Switched off before the children are attached, so that adding their recorders wakes
        // nothing.
        root.SetActive(false);
        var child = new GameObject("child");
        child.Transform.SetParent(root.Transform);
        var grandchild = new GameObject("grandchild");
        grandchild.Transform.SetParent(child.Transform);
        child.AddComponent<Recorder>(r => { r.Label = "c"; r.Journal = journal; });
        grandchild.AddComponent<Recorder>(r => { r.Label = "g"; r.Journal = journal; });
        Assert.Empty(journal); // nothing wakes under an inactive parent
        Assert.False(grandchild.ActiveInHierarchy);

        root.SetActive(true);
        Assert.Equal(["c.Awake", "c.OnEnable", "g.Awake", "g.OnEnable"], journal);
        child.SetActive(false);
        Assert.Equal(["c.OnDisable", "g.OnDisable"], journal.Skip(4));
        root.SetActive(false);
        root.SetActive(true); // child is still off itself: nothing wakes
        // Four wake entries plus two OnDisable entries make 6; toggling the root adds none.
        Assert.Equal(6, journal.Count);
        host.RunFrames(1);
        Assert.DoesNotContain("g.Start", journal);
    }

    [Fact]
    public void Content_can_order_one_type_before_another()
    {
        var (world, host) = TestWorld.Create();
        // Lower values run first. The hud is created first, so without this order its Start would
        // not be expected to come second.
        world.SetExecutionOrder(typeof(Spawn), -100);
        var journal = new List<string>();
        new GameObject("hud").AddComponent<Hud>(r => { r.Label = "hud"; r.Journal = journal; });
        new GameObject("spawn").AddComponent<Spawn>(r => { r.Label = "spawn"; r.Journal = journal; });
        host.RunFrames(1);
        Assert.True(journal.IndexOf("spawn.Start") < journal.IndexOf("hud.Start"));
    }
}
