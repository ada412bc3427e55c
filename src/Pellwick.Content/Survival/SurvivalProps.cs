using System.Numerics;
using Pellwick.Content.Character;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The things of the survival episode, made of primitive parts: the spade, the keys, the fresh grave, the
/// spell book, the cursed puppet and its revived self, the potions and the glow. Each object's origin is where a
/// tap aims, so its collider is centred there.</summary>
internal static class SurvivalProps
{
    private static readonly Material Wood = Shapes.Paint("spade handle", new Color(0.45f, 0.3f, 0.16f));
    private static readonly Material Steel = Shapes.Paint("spade blade", new Color(0.62f, 0.64f, 0.68f));
    private static readonly Material Earth = Shapes.Paint("fresh earth", new Color(0.23f, 0.16f, 0.1f));
    private static readonly Material Leather = Shapes.Paint("spell book cover", new Color(0.32f, 0.08f, 0.3f), glow: new Color(0.25f, 0.05f, 0.3f));
    private static readonly Material Pages = Shapes.Paint("spell book pages", new Color(0.92f, 0.88f, 0.72f));
    private static readonly Material Rune = Shapes.Paint("rune", new Color(0.7f, 1f, 0.6f), glow: new Color(0.5f, 1f, 0.4f), unlit: true);
    private static readonly Material Cloth = Shapes.Paint("puppet cloth", new Color(0.75f, 0.2f, 0.2f));
    private static readonly Material Face = Shapes.Paint("puppet face", new Color(0.95f, 0.85f, 0.7f));
    private static readonly Material Button = Shapes.Paint("puppet eyes", new Color(0.05f, 0.05f, 0.08f));
    private static readonly Material Magic = Shapes.Paint("revival glow", new Color(0.8f, 0.6f, 1f), glow: new Color(0.7f, 0.5f, 1f), unlit: true);

    /// <summary>Step keys glow in their own colour so that each reads from across a room.</summary>
    public static Material KeyPaint(string name, Color color) => Shapes.Paint(name, color, glow: color * 0.6f);

    /// <summary>A spade standing on its blade, 1.1 m tall, origin at its middle.</summary>
    public static GameObject Spade(Transform parent, string name, Vector3 at, float yaw, float lean)
    {
        var go = HouseKit.Group(parent, name, at);
        go.Transform.EulerAngles = new Vector3(lean, yaw, 0f);
        Shapes.Piece(go.Transform, "Handle", PrimitiveType.Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(0.05f, 0.8f, 0.05f), Wood);
        Shapes.Piece(go.Transform, "Grip", PrimitiveType.Box, new Vector3(0f, 0.5f, 0f), new Vector3(0.2f, 0.05f, 0.05f), Wood);
        Shapes.Piece(go.Transform, "Blade", PrimitiveType.Box, new Vector3(0f, -0.4f, 0f), new Vector3(0.24f, 0.3f, 0.03f), Steel);
        return go;
    }

    /// <summary>The spade swinging into the earth beside the grave while a dig lasts (off otherwise).</summary>
    public static GameObject DiggingSpade(Transform parent, Vector3 at, float yaw)
    {
        var pivot = HouseKit.Group(parent, "DiggingSpade", at);
        pivot.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var spade = Spade(pivot.Transform, "Spade", at + new Vector3(0f, 0.55f, 0f), yaw, 0f);
        spade.Transform.LocalPosition = new Vector3(0f, 0.55f, 0f);
        spade.Transform.LocalEulerAngles = Vector3.Zero;
        var dig = new AnimationClip("Dig", 0.5f, loop: true)
            .AddCurve("", AnimatedProperty.LocalEulerAngles,
                new Keyframe(0f, new Vector3(-10f, 0f, 0f)), new Keyframe(0.2f, new Vector3(35f, 0f, 0f)),
                new Keyframe(0.35f, new Vector3(20f, 0f, 0f)), new Keyframe(0.5f, new Vector3(-10f, 0f, 0f)));
        var controller = new AnimatorController("DiggingSpade");
        controller.AddState("Dig", dig);
        controller.DefaultState = "Dig";
        pivot.AddComponent<Animator>(a => { a.Controller = controller; a.Enabled = false; });
        pivot.SetActive(false);
        return pivot;
    }

    /// <summary>A mound of fresh earth over a grave.</summary>
    public static GameObject Mound(Transform parent, Vector3 floor)
    {
        var go = HouseKit.Group(parent, "FreshMound", floor);
        Shapes.Piece(go.Transform, "Earth", PrimitiveType.Box, new Vector3(0f, 0.22f, 0f), new Vector3(1.05f, 0.44f, 2.0f), Earth);
        Shapes.Piece(go.Transform, "Hump", PrimitiveType.Sphere, new Vector3(0f, 0.42f, 0f), new Vector3(0.9f, 0.22f, 1.7f), Earth);
        return go;
    }

    /// <summary>A key lying flat, tagged for a tap and named by the step it completes.</summary>
    public static GameObject Key(Transform parent, int step, Vector3 at, Material paint)
    {
        var go = Collectable(parent, step, at, new Vector3(0.4f, 0.2f, 0.3f));
        Shapes.Piece(go.Transform, "Bow", PrimitiveType.Cylinder, new Vector3(-0.1f, 0f, 0f), new Vector3(0.14f, 0.03f, 0.14f), paint);
        Shapes.Piece(go.Transform, "Shaft", PrimitiveType.Box, new Vector3(0.05f, 0f, 0f), new Vector3(0.2f, 0.03f, 0.035f), paint);
        Shapes.Piece(go.Transform, "Bit", PrimitiveType.Box, new Vector3(0.13f, 0f, 0.035f), new Vector3(0.04f, 0.03f, 0.06f), paint);
        return go;
    }

    /// <summary>The collectable of a survival step: tagged "Collectable", named by its step number, with a solid
    /// box the tap's ray can hit.</summary>
    public static GameObject Collectable(Transform parent, int step, Vector3 at, Vector3 size)
    {
        var go = HouseKit.Group(parent, step.ToString(System.Globalization.CultureInfo.InvariantCulture), at);
        go.Tag = Constant.TAG.COLLECTABLE;
        go.AddComponent<BoxCollider>(c => c.Size = size);
        return go;
    }

    /// <summary>The spell book as it lies (tapped to take it), shivering now and then with a whisper.</summary>
    public static GameObject SpellBook(Transform parent, int step, Vector3 at)
    {
        var go = Collectable(parent, step, at, new Vector3(0.45f, 0.2f, 0.35f));
        go.Transform.EulerAngles = new Vector3(0f, 20f, 0f);
        Cover(go.Transform);
        var shiver = new AnimationClip("Shiver", 0.2f, loop: true)
            .AddCurve("", AnimatedProperty.LocalEulerAngles,
                new Keyframe(0f, new Vector3(0f, 20f, 0f)), new Keyframe(0.05f, new Vector3(4f, 24f, -5f)),
                new Keyframe(0.1f, new Vector3(-3f, 16f, 4f)), new Keyframe(0.2f, new Vector3(0f, 20f, 0f)));
        var controller = new AnimatorController("SpellBook");
        controller.AddState("Shiver", shiver);
        controller.DefaultState = "Shiver";
        go.AddComponent<Animator>(a => { a.Controller = controller; a.Enabled = false; });
        go.AddComponent<AudioSource>(a => { a.Clip = GameSounds.Get(SoundNames.Sparkle); a.PlayOnAwake = false; a.Volume = 0.5f; });
        return go;
    }

    /// <summary>The spell book held open in front of the camera, read for its time (off otherwise).</summary>
    public static GameObject HeldSpellBook(Transform camera)
    {
        var go = Shapes.Node(camera, "SpellBook", new Vector3(0f, -0.12f, 0.42f), new Vector3(-60f, 0f, 0f));
        Shapes.Piece(go.Transform, "LeftCover", PrimitiveType.Box, new Vector3(-0.1f, 0f, 0f), new Vector3(0.2f, 0.01f, 0.28f), Leather, new Vector3(0f, 0f, -8f));
        Shapes.Piece(go.Transform, "RightCover", PrimitiveType.Box, new Vector3(0.1f, 0f, 0f), new Vector3(0.2f, 0.01f, 0.28f), Leather, new Vector3(0f, 0f, 8f));
        Shapes.Piece(go.Transform, "LeftPage", PrimitiveType.Box, new Vector3(-0.095f, 0.012f, 0f), new Vector3(0.18f, 0.01f, 0.26f), Pages, new Vector3(0f, 0f, -8f));
        Shapes.Piece(go.Transform, "RightPage", PrimitiveType.Box, new Vector3(0.095f, 0.012f, 0f), new Vector3(0.18f, 0.01f, 0.26f), Pages, new Vector3(0f, 0f, 8f));
        for (int i = 0; i < 4; i++)
        {
            Shapes.Piece(go.Transform, "Spell", PrimitiveType.Box, new Vector3(-0.1f, 0.03f, 0.08f - i * 0.05f), new Vector3(0.12f, 0.004f, 0.012f), Rune, new Vector3(0f, 0f, -8f));
            Shapes.Piece(go.Transform, "Spell", PrimitiveType.Box, new Vector3(0.1f, 0.03f, 0.08f - i * 0.05f), new Vector3(0.12f, 0.004f, 0.012f), Rune, new Vector3(0f, 0f, 8f));
        }
        go.AddComponent<AudioSource>(a => { a.PlayOnAwake = false; a.SpatialBlend = 0f; a.Volume = 0.8f; });
        go.SetActive(false);
        return go;
    }

    private static void Cover(Transform book)
    {
        Shapes.Piece(book, "Cover", PrimitiveType.Box, Vector3.Zero, new Vector3(0.4f, 0.09f, 0.3f), Leather);
        Shapes.Piece(book, "PageEdge", PrimitiveType.Box, new Vector3(0.01f, 0f, 0f), new Vector3(0.39f, 0.07f, 0.28f), Pages);
        Shapes.Piece(book, "Sigil", PrimitiveType.Cylinder, new Vector3(0f, 0.047f, 0f), new Vector3(0.12f, 0.005f, 0.12f), Rune);
    }

    /// <summary>A rag puppet, authored two metres tall from its feet: it lies small in its box and grows to a
    /// child's size when revived.</summary>
    public static void Puppet(Transform parent, float lying)
    {
        var body = Shapes.Node(parent, "Body", Vector3.Zero, new Vector3(lying, 0f, 0f));
        Shapes.Piece(body.Transform, "Legs", PrimitiveType.Box, new Vector3(0f, 0.45f, 0f), new Vector3(0.45f, 0.9f, 0.25f), Cloth);
        Shapes.Piece(body.Transform, "Torso", PrimitiveType.Box, new Vector3(0f, 1.25f, 0f), new Vector3(0.6f, 0.7f, 0.3f), Cloth);
        Shapes.Piece(body.Transform, "ArmL", PrimitiveType.Box, new Vector3(-0.42f, 1.2f, 0f), new Vector3(0.18f, 0.65f, 0.18f), Cloth);
        Shapes.Piece(body.Transform, "ArmR", PrimitiveType.Box, new Vector3(0.42f, 1.2f, 0f), new Vector3(0.18f, 0.65f, 0.18f), Cloth);
        Shapes.Piece(body.Transform, "Head", PrimitiveType.Sphere, new Vector3(0f, 1.78f, 0f), new Vector3(0.42f), Face);
        Shapes.Piece(body.Transform, "EyeL", PrimitiveType.Sphere, new Vector3(-0.09f, 1.83f, 0.19f), new Vector3(0.07f), Button);
        Shapes.Piece(body.Transform, "EyeR", PrimitiveType.Sphere, new Vector3(0.09f, 1.83f, 0.19f), new Vector3(0.07f), Button);
        Shapes.Piece(body.Transform, "Hat", PrimitiveType.Cone, new Vector3(0f, 2.05f, 0f), new Vector3(0.35f, 0.3f, 0.35f), Leather);
    }

    /// <summary>Two potion bottles tipped over the box, pouring (shown while the revival begins).</summary>
    public static GameObject Potions(Transform parent, Vector3 over)
    {
        var go = HouseKit.Group(parent, "Potions", over);
        var green = Shapes.Paint("potion green", new Color(0.3f, 0.9f, 0.4f), glow: new Color(0.2f, 0.7f, 0.3f), transparent: true);
        var blue = Shapes.Paint("potion blue", new Color(0.3f, 0.5f, 1f), glow: new Color(0.2f, 0.35f, 0.8f), transparent: true);
        Shapes.Piece(go.Transform, "Potion1", PrimitiveType.Cylinder, new Vector3(-0.25f, 0.35f, 0f), new Vector3(0.1f, 0.2f, 0.1f), green, new Vector3(0f, 0f, -120f));
        Shapes.Piece(go.Transform, "Potion2", PrimitiveType.Cylinder, new Vector3(0.25f, 0.35f, 0f), new Vector3(0.1f, 0.2f, 0.1f), blue, new Vector3(0f, 0f, 120f));
        Shapes.Piece(go.Transform, "Drops", PrimitiveType.Cylinder, new Vector3(0f, 0.15f, 0f), new Vector3(0.04f, 0.3f, 0.04f), Magic);
        go.SetActive(false);
        return go;
    }

    /// <summary>The revival's glow: a ring of light and a column round the box, with its own lamp.</summary>
    public static GameObject Glow(Transform parent, Vector3 at)
    {
        var go = HouseKit.Group(parent, "RelifeEffect", at);
        Shapes.Piece(go.Transform, "Ring", PrimitiveType.Cylinder, Vector3.Zero, new Vector3(1.2f, 0.02f, 1.2f), Magic);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            Shapes.Piece(go.Transform, "Spark", PrimitiveType.Sphere, new Vector3(0.6f * MathF.Cos(a), 0.3f + 0.15f * (i % 3), 0.6f * MathF.Sin(a)), new Vector3(0.06f), Magic);
        }
        go.AddComponent<Light>(l => { l.Type = LightType.Point; l.Color = new Color(0.75f, 0.55f, 1f); l.Intensity = 1.6f; l.Range = 4f; });
        go.SetActive(false);
        return go;
    }
}
