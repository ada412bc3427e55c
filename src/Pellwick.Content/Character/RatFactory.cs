/*
 * Builds a rat from primitive shapes, along with the two-state animation graph that moves it.
 * Build hangs named joints under a root, fills them with meshes, then adds the agent, collider and
 * animator. BuildGraph supplies the clips, whose poses turn joints by name, so the part names used
 * in IdleClip and RunClip have to match the nodes Build creates.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Content.Character;

/// <summary>The rats of the rat prank: small grey rats tagged "rat", each with a navigation agent, a body collider
/// that sets off trigger volumes, and an animator whose integer "State" picks sniffing (0) or scurrying (1).</summary>
public static class RatFactory
{
    public const string Tag = "rat";
    public const string StateParameter = "State";
    public const int Idle = 0;
    public const int Running = 1;

    /// <summary>One graph for every rat; it is read-only in play.</summary>
    public static AnimatorController BuildGraph()
    {
        var c = new AnimatorController("Rat").AddInt(StateParameter);
        c.AddState("Idle", IdleClip());
        c.AddState("Run", RunClip());
        c.AddTransition("Idle", "Run", 0.1f).WhenIntEquals(StateParameter, Running);
        // Tests for anything but Running rather than for Idle, so a State of 0, 2 or -1 ends the
        // run and no stray value holds the rat in it.
        c.AddTransition("Run", "Idle", 0.15f).WhenInt(StateParameter, AnimatorConditionMode.NotEqual, Running);
        return c;
    }

    /// <summary>
    /// The rat faces +Z, the side its head is on. The index only goes into the object's name.
    /// Without a graph each call builds a new one, so pass a shared one when making several rats.
    /// </summary>
    public static GameObject Build(Vector3 position, AnimatorController? graph = null, int index = 0)
    {
        var fur = new Color(0.45f, 0.42f, 0.42f);
        var belly = new Color(0.62f, 0.58f, 0.56f);
        var pink = new Color(0.95f, 0.65f, 0.65f);
        var black = new Color(0.04f, 0.04f, 0.05f);
        var skin = Shapes.Paint("rat", Color.White); // each part one vertex-coloured mesh
        var rat = new GameObject($"Rat {index}") { Tag = Tag };
        // Kept off until the last step, so position, joints and components are all set before the
        // rat becomes active.
        rat.SetActive(false);
        rat.Transform.Position = position;
        var body = Shapes.Node(rat.Transform, "Body", new(0f, 0.07f, 0f));
        new BodyMesh(Vector3.Zero)
            .Add(BodyShapes.Sphere, new(0f, 0f, -0.01f), new(0.12f, 0.1f, 0.22f), fur)
            .Add(BodyShapes.Sphere, new(0f, 0.01f, -0.06f), new(0.13f, 0.1f, 0.14f), fur) // the haunches
            .Add(BodyShapes.Sphere, new(0f, -0.025f, 0f), new(0.09f, 0.05f, 0.17f), belly)
            .AttachTo(body.Transform, "Torso", skin);
        var head = Shapes.Node(body.Transform, "Head", new(0f, 0.02f, 0.1f));
        var face = new BodyMesh(Vector3.Zero)
            .Add(BodyShapes.Sphere, new(0f, 0f, 0.03f), new(0.08f, 0.07f, 0.1f), fur)
            .Add(BodyShapes.Cone, new(0f, -0.005f, 0.09f), new(0.05f, 0.06f, 0.05f), fur, new(90f, 0f, 0f))
            .Add(BodyShapes.SmallSphere, new(0f, -0.005f, 0.12f), new(0.017f, 0.015f, 0.015f), pink);
        foreach (var side in new[] { -1f, 1f })
        {
            // Multiplying x, yaw and roll by side mirrors the parts: one ear sits at x -0.032
            // turned -20 degrees, the other at 0.032 turned 20.
            face.Add(BodyShapes.Sphere, new(side * 0.032f, 0.042f, 0.01f), new(0.04f, 0.045f, 0.012f), pink, new(0f, side * 20f, 0f))
                .Add(BodyShapes.SmallSphere, new(side * 0.025f, 0.017f, 0.062f), new(0.016f, 0.016f, 0.016f), black)
                // whiskers: two fine strands either side of the nose
                .Add(BodyShapes.Box, new(side * 0.03f, -0.004f, 0.105f), new(0.05f, 0.002f, 0.002f), new(0.85f, 0.85f, 0.85f), new(0f, side * 15f, side * 8f))
                .Add(BodyShapes.Box, new(side * 0.03f, -0.01f, 0.105f), new(0.05f, 0.002f, 0.002f), new(0.85f, 0.85f, 0.85f), new(0f, side * 15f, -side * 10f));
        }
        face.AttachTo(head.Transform, "Skull", skin);
        // L is negative x and F positive z. The joint is at the top of the leg, so RunClip swings
        // the whole leg from there.
        foreach (var (name, x, z) in new[] { ("LegFL", -0.04f, 0.06f), ("LegFR", 0.04f, 0.06f), ("LegBL", -0.04f, -0.06f), ("LegBR", 0.04f, -0.06f) })
        {
            var leg = Shapes.Node(body.Transform, name, new(x, -0.03f, z));
            new BodyMesh(Vector3.Zero)
                .Add(BodyShapes.SmallCapsule, new(0f, -0.015f, 0f), new(0.022f, 0.04f, 0.022f), fur)
                .Add(BodyShapes.SmallSphere, new(0f, -0.035f, 0.01f), new(0.024f, 0.012f, 0.032f), pink)
                .AttachTo(leg.Transform, "Paw", skin);
        }
        var tail = Shapes.Node(body.Transform, "Tail", new(0f, 0f, -0.1f));
        // Hangs from the first tail joint, so the turns add up: -20 and -20 degrees in the idle
        // clip point the tip 40 degrees aside.
        var t2 = Shapes.Node(tail.Transform, "Tail2", new(0f, 0f, -0.07f));
        new BodyMesh(Vector3.Zero).Add(BodyShapes.SmallCapsule, new(0f, 0f, -0.035f), new(0.016f, 0.08f, 0.016f), pink, new(90f, 0f, 0f)).AttachTo(tail.Transform, "Tail Base", skin);
        new BodyMesh(Vector3.Zero).Add(BodyShapes.SmallCapsule, new(0f, 0f, -0.04f), new(0.01f, 0.09f, 0.01f), pink, new(90f, 0f, 0f)).AttachTo(t2.Transform, "Tail Tip", skin);

        // The rest height repeats the Body joint's 0.07, as does the collider's centre below;
        // change the three together.
        ContactShadow.Attach(rat.Transform, body.Transform, radius: 0.13f, restHeight: 0.07f, fadeHeight: 0.3f);

        rat.AddComponent<NavMeshAgent>(a => { a.Speed = 2.8f; a.Radius = 0.1f; a.AngularSpeed = 720f; a.Acceleration = 20f; });
        rat.AddComponent<SphereCollider>(c => { c.Radius = 0.1f; c.Center = new Vector3(0f, 0.07f, 0f); });
        rat.AddComponent<Animator>(a => a.Controller = graph ?? BuildGraph());
        rat.SetActive(true);
        return rat;
    }

    private static AnimationClip IdleClip()
    {
        var rest = new Pose();
        return new ClipSketch("Rat idle", 1.2f, loop: true)
            .Key(0f, rest.R("Head", -10f).R("Tail", 0f, 20f))
            .Key(0.2f, rest.R("Head", -20f, 10f).R("Tail", 0f, 25f))
            .Key(0.4f, rest.R("Head", -10f, -10f).R("Tail", 0f, 15f))
            .Key(0.8f, rest.R("Head", 5f).R("Tail", 0f, -20f).R("Tail2", 0f, -20f))
            .Build();
    }

    private static AnimationClip RunClip()
    {
        var rest = new Pose();
        // One half of the stride for s = 1 and its mirror for s = -1: diagonal legs swing
        // together, 40 degrees each way. Head hangs from Body, so its -6 cancels the body's 6 and
        // the head stays level while the body rocks.
        Pose Gait(float s) => rest.R("LegFL", -40f * s).R("LegBR", -40f * s).R("LegFR", 40f * s).R("LegBL", 40f * s)
            .R("Body", 6f * s).R("Tail", -10f, 25f * s).R("Tail2", 0f, 30f * s).R("Head", -6f * s);
        return new ClipSketch("Rat run", 0.24f, loop: true).Key(0f, Gait(1f)).Key(0.12f, Gait(-1f)).Build();
    }
}
