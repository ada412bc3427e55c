/*
 * Pins down the life of a behaviour: the order of callbacks in a frame, what disabling,
 * deactivating and destroying do, how errors are contained, and which objects the find methods
 * see. Most tests attach a Recorder, advance the host by frames or seconds, and then read the
 * journal. Destruction and routine timing depend on frames being run, while Awake, OnEnable and
 * pause calls arrive without one.
 */
using Pellwick.Platform;

namespace Pellwick.Platform.Tests.Core;

public class LifecycleTests
{
    [ExecutionOrder(-10)]
    private sealed class EarlyRecorder : Recorder;

    private sealed class Thrower : GameBehaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Callbacks_follow_the_frame_order()
    {
        var (_, host) = TestWorld.Create();
        var r = new GameObject("a").AddComponent<Recorder>(x => x.Label = "a");
        // Both callbacks run inside AddComponent, before any frame. The label is already in place
        // because the setup callback runs ahead of Awake.
        Assert.Equal(["a.Awake", "a.OnEnable"], r.Journal);
        host.RunFrames(1);
        // 1/60 s is less than one fixed step, so the first frame runs none
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], r.Journal);
        host.RunFrames(1);
        // Two frames add up to 2/60 s, enough for one fixed step, and that step comes before
        // Update.
        Assert.Equal(["a.FixedUpdate", "a.Update", "a.LateUpdate"], r.Journal.Skip(5));
    }

    [Fact]
    public void Execution_order_beats_creation_order()
    {
        var (_, host) = TestWorld.Create();
        var journal = new List<string>();
        new GameObject("late").AddComponent<Recorder>(x => { x.Label = "late"; x.Journal = journal; });
        // Created second but ordered at -10, so it must still update first.
        new GameObject("early").AddComponent<EarlyRecorder>(x => { x.Label = "early"; x.Journal = journal; });
        host.RunFrames(1);
        var updates = journal.Where(j => j.EndsWith(".Update")).ToList();
        Assert.Equal(["early.Update", "late.Update"], updates);
    }

    [Fact]
    public void Deactivating_stops_routines_and_reactivating_does_not_start_again()
    {
        var (_, host) = TestWorld.Create();
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>(x => x.Label = "a");
        host.RunFrames(1);
        var routine = r.StartCoroutine(r.Waits(0.1f));
        // Deactivating the object ends its routines at once, with no frame needed.
        go.SetActive(false);
        Assert.True(routine.IsDone);
        // 20 frames are about 0.33 s, well past the 0.1 s wait, so a surviving routine would have
        // written its entry by now.
        host.RunFrames(20);
        Assert.DoesNotContain(r.Journal, j => j.StartsWith("a.after") || j.EndsWith(".Update") && r.Journal.IndexOf(j) > r.Journal.IndexOf("a.OnDisable"));
        go.SetActive(true);
        host.RunFrames(1);
        // Awake and Start happen once in a lifetime, whereas OnEnable runs again on each
        // activation.
        Assert.Equal(1, r.Journal.Count(j => j == "a.Start"));
        Assert.Equal(1, r.Journal.Count(j => j == "a.Awake"));
        Assert.Equal(2, r.Journal.Count(j => j == "a.OnEnable"));
    }

    [Fact]
    public void A_disabled_behaviour_keeps_its_routines_but_gets_no_update()
    {
        var (_, host) = TestWorld.Create();
        var r = new GameObject("a").AddComponent<Recorder>(x => x.Label = "a");
        host.RunFrames(1);
        r.StartCoroutine(r.Waits(0.05f));
        // Only the component is switched off here; its object stays active, which is why the
        // routine goes on.
        r.Enabled = false;
        int updatesBefore = r.Journal.Count(j => j == "a.Update");
        // 10 frames are about 0.17 s, so the 0.05 s wait runs out while Update stays silent.
        host.RunFrames(10);
        Assert.Equal(updatesBefore, r.Journal.Count(j => j == "a.Update"));
        Assert.Contains(r.Journal, j => j.StartsWith("a.after@"));
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame()
    {
        var (world, host) = TestWorld.Create();
        var parent = new GameObject("parent") { Tag = "Player" };
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        var r = child.AddComponent<Recorder>(x => x.Label = "c");
        host.RunFrames(1);
        EngineObject.Destroy(parent);
        Assert.False(parent.IsDestroyed);
        // Until the frame ends, the marked object is not yet destroyed and can still be found by
        // tag.
        Assert.Same(parent, GameObject.FindWithTag("Player"));
        host.RunFrames(1);
        Assert.True(parent.IsDestroyed && child.IsDestroyed);
        Assert.Null(GameObject.FindWithTag("Player"));
        // Destroying the parent takes the child with it, and the child's behaviour is disabled
        // before it is destroyed.
        Assert.Equal(["c.OnDisable", "c.OnDestroy"], r.Journal.TakeLast(2));
        Assert.DoesNotContain(world.AllObjects, o => o.Name is "parent" or "child");
    }

    [Fact]
    public void Delayed_destroy_waits_for_scaled_time()
    {
        var (_, host) = TestWorld.Create();
        var go = new GameObject("a");
        EngineObject.Destroy(go, 0.5f);
        // Checked on both sides of the 0.5 s delay: alive after 0.4 s, gone after 0.6 s.
        host.RunSeconds(0.4f);
        Assert.False(go.IsDestroyed);
        host.RunSeconds(0.2f);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_others_still_run()
    {
        var world = new World();
        var host = new HeadlessHost(world);
        new GameObject("bad").AddComponent<Thrower>();
        var r = new GameObject("good").AddComponent<Recorder>(x => x.Label = "g");
        using var log = new LogCapture();
        host.RunFrames(2);
        // The other behaviour throws in both frames, so two updates show that neither the rest of
        // the frame nor the next one was lost.
        Assert.Equal(2, r.Journal.Count(j => j == "g.Update"));
        Assert.Contains(log.Errors, e => e.Contains("boom"));
    }

    [Fact]
    public void Application_pause_reaches_live_behaviours()
    {
        var (world, _) = TestWorld.Create();
        var r = new GameObject("a").AddComponent<Recorder>(x => x.Label = "a");
        world.SetApplicationPaused(true);
        // Repeating the current state sends nothing, so three calls give two entries.
        world.SetApplicationPaused(true);
        world.SetApplicationPaused(false);
        Assert.Equal(["a.Pause(True)", "a.Pause(False)"], r.Journal.Where(j => j.Contains("Pause")));
    }

    [Fact]
    public void Finds_by_tag_name_and_type_skip_inactive_objects()
    {
        var (world, _) = TestWorld.Create();
        var a = new GameObject("door") { Tag = "Door" };
        var b = new GameObject("door") { Tag = "Door" };
        b.AddComponent<Recorder>();
        // Both doors share name and tag, so the finds must pass over the first one because it is
        // inactive.
        a.SetActive(false);
        Assert.Same(b, GameObject.FindWithTag("Door"));
        Assert.Single(GameObject.FindGameObjectsWithTag("Door"));
        Assert.Same(b, GameObject.Find("door"));
        Assert.NotNull(world.FindObjectOfType<Recorder>());
        b.SetActive(false);
        Assert.Null(world.FindObjectOfType<Recorder>());
        Assert.NotNull(world.FindObjectOfType<Recorder>(includeInactive: true));
    }
}
