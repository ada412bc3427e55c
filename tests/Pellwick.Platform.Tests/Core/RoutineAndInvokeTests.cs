/*
 * Exercises coroutines and calls scheduled by name on a small Host behaviour that logs each step.
 * The tests start a routine or an Invoke, advance the host, and compare the log. Routines run at
 * once up to their first wait and end with their object's deactivation, whereas scheduled calls
 * survive deactivation and end only by cancelling, running out or destruction.
 */
using System.Collections;
using Pellwick.Platform;

namespace Pellwick.Platform.Tests.Core;

public class RoutineAndInvokeTests
{
    private sealed class Host : GameBehaviour
    {
        public readonly List<string> Log = new();
        public bool Flag;

        /// <summary>
        /// Goes through four kinds of wait in turn: a bare enumerator, a started routine, a
        /// condition and the end of the frame.
        /// </summary>
        public IEnumerator Outer()
        {
            Log.Add("outer start");
            yield return Inner();
            Log.Add("outer after inner");
            yield return StartCoroutine(Inner());
            Log.Add("outer after started inner");
            yield return new WaitUntil(() => Flag);
            Log.Add("outer after flag");
            yield return new WaitForEndOfFrame();
            Log.Add("outer end");
        }

        private IEnumerator Inner()
        {
            Log.Add("inner");
            yield return null;
        }

        public IEnumerator Forever()
        {
            while (true)
            {
                Log.Add("tick");
                yield return null;
            }
        }

        public IEnumerator Named()
        {
            Log.Add("named");
            yield break;
        }

        public void Ping() => Log.Add($"ping@{Time.FrameCount}");
    }

    [Fact]
    public void Routines_nest_wait_on_each_other_and_on_conditions()
    {
        var (_, host) = TestWorld.Create();
        var h = new GameObject("h").AddComponent<Host>();
        var co = h.StartCoroutine(h.Outer());
        Assert.Equal(["outer start", "inner"], h.Log); // runs at once up to the first wait
        host.RunFrames(3);
        // Three frames are enough to finish both inner routines, then Outer is held because Flag
        // is still false.
        Assert.Equal(["outer start", "inner", "outer after inner", "inner", "outer after started inner"], h.Log);
        h.Flag = true;
        // The condition is met and the end of the frame reached within this single frame, so the
        // routine finishes.
        host.RunFrames(1);
        Assert.Equal("outer end", h.Log[^1]);
        Assert.True(co.IsDone);
    }

    [Fact]
    public void Stopping_one_or_all_routines()
    {
        var (_, host) = TestWorld.Create();
        var h = new GameObject("h").AddComponent<Host>();
        var a = h.StartCoroutine(h.Forever());
        h.StartCoroutine(h.Forever());
        host.RunFrames(1);
        h.StopCoroutine(a);
        host.RunFrames(1);
        Assert.Equal(5, h.Log.Count); // 2 first steps, 2 on frame 1, 1 on frame 2
        h.StopAllCoroutines();
        host.RunFrames(3);
        Assert.Equal(5, h.Log.Count);
        // Found by method name, and run at once like the others, so its entry is there without a
        // frame.
        h.StartCoroutine("Named");
        Assert.Equal("named", h.Log[^1]);
    }

    [Fact]
    public void Invoke_repeat_cancel_and_pending_queries()
    {
        var (_, host) = TestWorld.Create();
        var h = new GameObject("h").AddComponent<Host>();
        h.Invoke(nameof(Host.Ping), 0.1f);
        Assert.True(h.IsInvoking(nameof(Host.Ping)));
        // 5 frames are about 0.083 s, short of the 0.1 s delay; two more make about 0.117 s and
        // the call has run.
        host.RunFrames(5);
        Assert.Empty(h.Log);
        host.RunFrames(2);
        Assert.Single(h.Log);
        Assert.False(h.IsInvoking());

        h.Log.Clear();
        h.InvokeRepeating(nameof(Host.Ping), 0f, 0.25f);
        host.RunSeconds(1f);
        // Calls fall due near 0, 0.25, 0.5 and 0.75 s, and a fifth at 1 s may or may not fit into
        // the last frame.
        Assert.InRange(h.Log.Count, 4, 5);
        h.CancelInvoke(nameof(Host.Ping));
        int n = h.Log.Count;
        host.RunSeconds(1f);
        Assert.Equal(n, h.Log.Count);
    }

    [Fact]
    public void Calls_by_unknown_names_fail_loudly()
    {
        TestWorld.Create();
        var h = new GameObject("h").AddComponent<Host>();
        // The name is checked when the call is made, so the error comes here and not a second
        // later.
        Assert.Throws<ArgumentException>(() => h.Invoke("NoSuchMethod", 1f));
        Assert.Throws<ArgumentException>(() => h.StartCoroutine("NoSuchRoutine"));
    }

    [Fact]
    public void Scheduled_calls_run_on_inactive_objects_but_not_destroyed_ones()
    {
        var (_, host) = TestWorld.Create();
        var h = new GameObject("h").AddComponent<Host>();
        var other = new GameObject("o").AddComponent<Host>();
        h.Invoke(nameof(Host.Ping), 0.05f);
        other.Invoke(nameof(Host.Ping), 0.05f);
        h.GameObject.SetActive(false);
        // Takes effect at the end of the first frame, before the 0.05 s delay has passed, so the
        // pending call is dropped.
        EngineObject.Destroy(other.GameObject);
        host.RunFrames(10);
        Assert.Single(h.Log);
        Assert.Empty(other.Log);
    }

    [Fact]
    public void A_routine_on_an_inactive_object_is_refused_with_an_error()
    {
        TestWorld.Create();
        var h = new GameObject("h").AddComponent<Host>();
        h.GameObject.SetActive(false);
        using var log = new LogCapture();
        var co = h.StartCoroutine(h.Forever());
        // The refused routine comes back already done, and its body never ran, or the log would
        // hold a tick.
        Assert.True(co.IsDone);
        Assert.Empty(h.Log);
        Assert.Single(log.Errors);
    }
}
