using System.Numerics;
using Pellwick.Content.Character;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>What the revive button needs: two potion bottles held in front of the player's camera, each tipping
/// over when its animation is switched on, a glow for the spell, the puppet that stands up where the magic is
/// cast, and its first words. All start hidden; the player's tap interactions show them in turn.</summary>
public static class PuppetRevival
{
    public const string PourState = "Pour";

    /// <summary>Seconds a bottle takes to tip over; the next step follows after a second or more.</summary>
    private const float PourSeconds = 0.8f;

    public static void Build(DetectionScript detection, Transform camera)
    {
        ArgumentNullException.ThrowIfNull(detection);
        ArgumentNullException.ThrowIfNull(camera);
        detection.Potion1 = Bottle(camera, "Potion1", new Vector3(-0.18f, -0.2f, 0.55f), new Color(0.45f, 0.8f, 0.35f));
        detection.Potion2 = Bottle(camera, "Potion2", new Vector3(0.18f, -0.2f, 0.55f), new Color(0.6f, 0.35f, 0.85f));

        var glow = Shapes.Hidden(Shapes.Node(camera, "RelifeEffect", new Vector3(0f, -0.1f, 1.2f)));
        glow.AddComponent<Light>(l => { l.Type = LightType.Point; l.Color = new Color(0.8f, 0.6f, 1f); l.Intensity = 1.5f; l.Range = 3f; });
        Shapes.Piece(glow.Transform, "Sparkles", PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.25f, 0.25f, 0.25f),
            Shapes.Paint("spell", new Color(0.85f, 0.7f, 1f, 0.6f), glow: new Color(0.7f, 0.5f, 1f), transparent: true));
        detection.RelifeEffect = glow;

        // a scene root of its own: the growth moves it to wherever the magic was cast
        var puppet = Shapes.Hidden(new GameObject("RevivedPuppet"));
        var cloth = Shapes.Paint("puppet cloth", new Color(0.75f, 0.15f, 0.15f));
        Shapes.Piece(puppet.Transform, "Body", PrimitiveType.Capsule, new Vector3(0f, 0.3f, 0f), new Vector3(0.22f, 0.3f, 0.22f), cloth);
        Shapes.Piece(puppet.Transform, "Head", PrimitiveType.Sphere, new Vector3(0f, 0.72f, 0f), new Vector3(0.2f, 0.2f, 0.2f), Shapes.Paint("puppet face", new Color(0.95f, 0.82f, 0.7f)));
        detection.puppetEnableObject = puppet;

        detection.Clip = GameSounds.Get(SoundNames.HelpMe);
    }

    private static GameObject Bottle(Transform camera, string name, Vector3 at, Color potion)
    {
        var bottle = Shapes.Hidden(Shapes.Node(camera, name, at));
        Shapes.Piece(bottle.Transform, "Glass", PrimitiveType.Cylinder, new Vector3(0f, 0.06f, 0f), new Vector3(0.07f, 0.12f, 0.07f),
            Shapes.Paint(name + " glass", new Color(potion.R, potion.G, potion.B, 0.7f), glow: potion, transparent: true));
        Shapes.Piece(bottle.Transform, "Neck", PrimitiveType.Cylinder, new Vector3(0f, 0.16f, 0f), new Vector3(0.03f, 0.05f, 0.03f), Shapes.Paint("cork", new Color(0.55f, 0.4f, 0.25f)));
        var pour = new AnimationClip(PourState, PourSeconds, loop: false)
            .AddCurve("", AnimatedProperty.LocalEulerAngles, new Keyframe(0f, Vector3.Zero), new Keyframe(PourSeconds, new Vector3(0f, 0f, name == "Potion1" ? -70f : 70f)));
        var controller = new AnimatorController(name);
        controller.AddState(PourState, pour);
        controller.DefaultState = PourState;
        // switched on by the revival, so the bottle tips only then
        bottle.AddComponent<Animator>(a => { a.Controller = controller; a.Enabled = false; });
        return bottle;
    }
}
