/*
 * Checks how Instantiate copies an object tree and how templates and resource loading behave.
 * MakeTree builds a guard with an eye child and a Patrol whose fields point both into the tree and
 * out of it. The tests then compare the copy with the source: inner references must move to the
 * copied objects, outer ones must stay, and containers must be new instances.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Platform.Tests.Core;

public class CopyTests
{
    [Serializable]
    public sealed class Waypoint
    {
        public Transform? Point;
        public float Wait;
    }

    private sealed class Patrol : GameBehaviour
    {
        public Transform? Eye;
        public GameObject? Outside;
        public List<Transform> Stops = new();
        public Waypoint[] Route = [];
        public Dictionary<string, GameObject> Named = new(StringComparer.OrdinalIgnoreCase);
        public Action? OnAlarm;
        /// <summary>
        /// Left out of the copy: the source holds 5 while a fresh copy starts at 0.
        /// </summary>
        [NotCopied] public int RuntimeCounter;
        public int Awakes;

        protected override void Awake() => Awakes++;
        public void Alarm() => RuntimeCounter += 100;
    }

    /// <summary>
    /// With template set, root and eye are both templates, so Awake does not run on the Patrol; the
    /// outside object is an ordinary one either way.
    /// </summary>
    private static (GameObject Root, Patrol Patrol, GameObject Outside) MakeTree(bool template)
    {
        var outside = new GameObject("outside");
        GameObject Build()
        {
            var root = template ? GameObject.CreateTemplate("guard") : new GameObject("guard");
            var eye = template ? GameObject.CreateTemplate("eye") : new GameObject("eye");
            eye.Transform.SetParent(root.Transform);
            eye.Transform.LocalPosition = new Vector3(0, 1.7f, 0);
            var p = root.AddComponent<Patrol>(x =>
            {
                x.Eye = eye.Transform;
                x.Outside = outside;
                x.Stops.Add(eye.Transform);
                x.Route = [new Waypoint { Point = eye.Transform, Wait = 2 }];
                x.Named["Eye"] = eye;
                x.RuntimeCounter = 5;
            });
            // Bound to this very instance, so the copy's delegate has to be retargeted. Calling it
            // on the copy must take the copy from 0 to 100 and leave the original at 5.
            p.OnAlarm = p.Alarm;
            return root;
        }
        var r = Build();
        return (r, r.GetComponent<Patrol>()!, outside);
    }

    [Fact]
    public void References_inside_the_copy_point_to_the_copies_and_outside_ones_stay()
    {
        TestWorld.Create();
        var (root, original, outside) = MakeTree(template: false);
        // Passing a component copies its whole object tree and returns the matching component on
        // the new root.
        var copy = EngineObject.Instantiate(original, new Vector3(5, 0, 0), Quaternion.Identity);
        var copyEye = copy.Transform.Find("eye")!;

        Assert.NotSame(original, copy);
        Assert.Same(copyEye, copy.Eye);
        Assert.Same(outside, copy.Outside);
        Assert.Same(copyEye, Assert.Single(copy.Stops));
        Assert.NotSame(original.Stops, copy.Stops);
        Assert.Same(copyEye, copy.Route[0].Point);
        Assert.NotSame(original.Route[0], copy.Route[0]);
        Assert.Same(copyEye.GameObject, copy.Named["eye"]); // keeps the dictionary's comparer
        Assert.Equal(0, copy.RuntimeCounter);
        copy.OnAlarm!();
        Assert.Equal(100, copy.RuntimeCounter);
        Assert.Equal(5, original.RuntimeCounter);
        // The new root stands at (5, 0, 0) and the eye keeps its local offset (0, 1.7, 0), which
        // adds up to (5, 1.7, 0).
        Assert.Equal(new Vector3(5, 1.7f, 0), copyEye.Position);
        Assert.Equal(2, copy.Awakes); // the field's value is copied, then the copy wakes on its own
        Assert.Same(root, original.GameObject);
    }

    [Fact]
    public void Templates_never_run_and_their_copies_do()
    {
        var (world, host) = TestWorld.Create();
        // The factory's result is kept, which is why a second Load returns the same template.
        world.Resources.Register("Prefabs/Guard", () => MakeTree(template: true).Root);
        var template = Resources.Load("Prefabs/Guard")!;
        Assert.True(template.IsTemplate);
        Assert.Same(template, Resources.Load("Prefabs/Guard"));
        Assert.Equal(0, template.GetComponent<Patrol>()!.Awakes);
        Assert.Null(GameObject.Find("guard"));

        var parent = new GameObject("room");
        parent.Transform.Position = new Vector3(0, 0, 10);
        var copy = EngineObject.Instantiate(template, parent.Transform);
        Assert.False(copy.IsTemplate);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        // The room's z of 10 and the eye's height of 1.7 combine, as the copied root adds no
        // offset of its own.
        Assert.Equal(new Vector3(0, 1.7f, 10), copy.Transform.Find("eye")!.Position);
        Assert.Equal(1, copy.GetComponent<Patrol>()!.Awakes);
        host.RunFrames(1);
        Assert.Same(copy, GameObject.Find("guard"));
        Assert.Equal(0, template.GetComponent<Patrol>()!.Awakes);
    }

    [Fact]
    public void Unknown_resource_paths_give_null_and_an_error_line()
    {
        var (world, host) = TestWorld.Create();
        using var log = new LogCapture();
        Assert.Null(Resources.Load("Prefabs/Missing"));
        var request = Resources.LoadAsync("Prefabs/Missing");
        host.RunFrames(1);
        Assert.True(request.IsDone);
        Assert.Null(request.Asset);
        // Load and LoadAsync each write one error for the missing path.
        Assert.Equal(2, log.Errors.Count());
    }
}
