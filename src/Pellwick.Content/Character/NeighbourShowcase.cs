/*
 * Registers a scene that shows the neighbour in one chosen state on a small lit stage. When the
 * scene is built, two environment variables are read for the state and the hold time, and Build
 * then does the work in order. Furnish adds the props that state needs and returns where he stands
 * and how the camera is placed; the cameras come next, because NeighbourFactory takes them as
 * inputs. Last, a ShowcaseDirector receives the state, the time, his animation controller and an
 * optional dressing action from Dress. Nothing is kept in static fields, so each build depends
 * only on its arguments and the environment.
 */
using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Character;

/// <summary>A small stage to look at the neighbour: a room corner with a chair, a table with a pie, a bed and a
/// tub, lights and a camera. The environment variable PELLWICK_NEIGHBOUR_STATE picks the state (a name of
/// <see cref="Enemy_States"/>, default Walk) and PELLWICK_NEIGHBOUR_AT the second of it to hold (default 2;
/// a negative number keeps him moving).</summary>
public static class NeighbourShowcase
{
    public const string Name = "NeighbourShowcase";
    public const string StateVariable = "PELLWICK_NEIGHBOUR_STATE";
    public const string TimeVariable = "PELLWICK_NEIGHBOUR_AT";

    /// <summary>
    /// The variables are read inside the lambda, so they are looked up when the scene is built and
    /// not when it is registered.
    /// </summary>
    public static void Register(World world) => world.Scenes.Register(Name, scene => Build(scene, ReadState(), ReadTime()));

    public static Enemy_States ReadState()
    {
        var text = Environment.GetEnvironmentVariable(StateVariable);
        if (string.IsNullOrWhiteSpace(text)) return Enemy_States.Walk;
        // TryParse also accepts numbers, so "999" would parse into a value with no name; IsDefined
        // turns that away, while the number of a real state passes. Case and outer spaces do not
        // matter: " sleeping " gives Sleeping. A blank variable falls back to Walk silently, an
        // unknown one with a warning.
        if (Enum.TryParse<Enemy_States>(text.Trim(), ignoreCase: true, out var s) && Enum.IsDefined(s)) return s;
        Log.Warning($"{StateVariable}='{text}' is not a neighbour state; showing Walk");
        return Enemy_States.Walk;
    }

    public static float ReadTime()
    {
        var text = Environment.GetEnvironmentVariable(TimeVariable);
        if (string.IsNullOrWhiteSpace(text)) return 2f;
        // The invariant culture makes "1.5" mean the same on every machine, and "1,5" is refused
        // because the Float style allows no thousands separator. "NaN" parses as a float, so
        // IsFinite is what keeps it out of the director. Negative numbers pass through unchanged,
        // since they mean "keep moving".
        if (float.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var t) && float.IsFinite(t)) return t;
        Log.Warning($"{TimeVariable}='{text}' is not a number of seconds; holding at 2 s");
        return 2f;
    }

    /// <summary>Builds the stage with the neighbour playing <paramref name="state"/>.</summary>
    public static void Build(Scene scene, Enemy_States state, float holdAt)
    {
        var settings = RenderScene.For(scene.World).Settings;
        settings.AmbientColor = new Color(0.36f, 0.34f, 0.36f);

        var floor = Shapes.Paint("stage floor", new Color(0.55f, 0.42f, 0.3f));
        var wall = Shapes.Paint("stage wall", new Color(0.72f, 0.78f, 0.66f));
        var wood = Shapes.Paint("furniture", new Color(0.42f, 0.27f, 0.16f));
        var stage = new GameObject("Stage").Transform;
        Shapes.Piece(stage, "Floor", PrimitiveType.Plane, Vector3.Zero, new(10f, 1f, 10f), floor);
        Shapes.Piece(stage, "Back Wall", PrimitiveType.Box, new(0f, 1.5f, -2.5f), new(10f, 3f, 0.1f), wall);
        Shapes.Piece(stage, "Side Wall", PrimitiveType.Box, new(-3.5f, 1.5f, 0f), new(0.1f, 3f, 10f), wall);

        // The three results are all Vector3 and are matched by position only, so swapping two of
        // them here or in a return of Furnish would still compile.
        var (position, camera, look) = Furnish(stage, state, wood);

        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = camera;
        // LookAt works from the current position, so the position has to be set first.
        cam.Transform.LookAt(look);
        cam.AddComponent<Camera>(c => { c.FieldOfView = 50f; c.ClearFlags = CameraClearFlags.SolidColor; c.BackgroundColor = new Color(0.1f, 0.1f, 0.12f); });
        cam.AddComponent<AudioListener>();
        // his components are wired to a picture-in-picture camera as in play; on this stage it stays switched off
        var inset = new GameObject("SecondaryCam") { Tag = Constant.TAG.SecondaryCam };
        var insetCamera = inset.AddComponent<Camera>(c => c.Rect = GamePlayScene.SmallWindow);
        inset.SetActive(false);
        var neighbour = NeighbourFactory.Build(new NeighbourBuildOptions
        {
            Position = position,
            PlayerCamera = cam,
            MainCamera = cam.Transform,
            SecondaryCamera = inset,
            SecondaryCameraComponent = insetCamera,
        });
        new GameObject("Showcase Director").AddComponent<ShowcaseDirector>(d =>
        {
            d.State = state;
            d.HoldAt = holdAt;
            // The controller is looked up on the object the factory returns, not on its children,
            // and the "!" only quiets the compiler: it must be there.
            d.Neighbour = neighbour.GetComponent<EnemyAnimationController>()!;
            // Dress only picks an action here and does not run it; the director holds it as
            // OnSent. It is null for states that need no extra props.
            d.OnSent = Dress(state);
        });

        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(45f, 30f, 0f);
        sun.AddComponent<Light>(l => { l.Type = LightType.Directional; l.Color = new Color(1f, 0.95f, 0.88f); l.Intensity = 0.9f; });
        var lamp = new GameObject("Lamp");
        lamp.Transform.Position = new Vector3(1.5f, 2.6f, 1.5f);
        lamp.AddComponent<Light>(l => { l.Type = LightType.Point; l.Color = new Color(1f, 0.85f, 0.65f); l.Intensity = 1.2f; l.Range = 8f; });

    }

    /// <summary>Furniture the state needs, where he stands, and where the camera looks from.</summary>
    private static (Vector3 Stand, Vector3 Camera, Vector3 Look) Furnish(Transform stage, Enemy_States state, Material wood)
    {
        // The shared default view: he stands at the origin while the camera, at z 3.1 and a little
        // to his side, aims at a point 1 m up.
        var front = (new Vector3(0f, 0f, 0f), new Vector3(1.6f, 1.55f, 3.1f), new Vector3(0f, 1.0f, 0f));
        switch (state)
        {
            case Enemy_States.Sit or Enemy_States.SleepOnChair or Enemy_States.ReadingBook or Enemy_States.Eating or Enemy_States.PieReaction:
                Shapes.Piece(stage, "Chair Seat", PrimitiveType.Box, new(0f, 0.43f, -0.05f), new(0.55f, 0.08f, 0.5f), wood);
                Shapes.Piece(stage, "Chair Back", PrimitiveType.Box, new(0f, 0.85f, -0.32f), new(0.55f, 0.8f, 0.06f), wood);
                // The legs sit 0.22 either side of the seat's centre at z -0.05, hence 0.17 and
                // -0.27. Each is 0.4 high around y 0.2, so it runs from the floor to 0.4 and
                // overlaps the seat's underside at 0.39, leaving no gap.
                foreach (var (x, z) in new[] { (-0.24f, 0.17f), (0.24f, 0.17f), (-0.24f, -0.27f), (0.24f, -0.27f) })
                    Shapes.Piece(stage, "Chair Leg", PrimitiveType.Box, new(x, 0.2f, z), new(0.05f, 0.4f, 0.05f), wood);
                if (state is Enemy_States.Eating or Enemy_States.PieReaction)
                {
                    // The table top spans z 0.4 to 1.1, which clears the front of the seat at z
                    // 0.2. Its upper face is at 0.77, so the pie's parent at 0.8 must move with it
                    // if this height changes.
                    Shapes.Piece(stage, "Table", PrimitiveType.Box, new(0f, 0.74f, 0.75f), new(1.2f, 0.06f, 0.7f), wood);
                    Shapes.Piece(stage, "Table Leg", PrimitiveType.Box, new(0f, 0.37f, 0.75f), new(0.1f, 0.72f, 0.1f), wood);
                    var pie = new GameObject("Pie");
                    pie.Transform.SetParent(stage, worldPositionStays: false);
                    pie.Transform.LocalPosition = new(0.15f, 0.8f, 0.7f);
                    var slice = Shapes.Piece(pie.Transform, "Pie Slice", PrimitiveType.Box, Vector3.Zero, new(0.1f, 0.04f, 0.12f), Shapes.Paint("pie", new Color(0.85f, 0.6f, 0.3f)));
                    Shapes.Piece(pie.Transform, "Pie Dish", PrimitiveType.Cylinder, new(0.12f, -0.01f, 0f), new(0.3f, 0.04f, 0.3f), Shapes.Paint("pie", new Color(0.85f, 0.6f, 0.3f)));
                    // The slice is a separate object from the dish so that PiePiece can refer to
                    // it alone; both hang under the same parent and move together.
                    pie.AddComponent<PiePiece>(p => p.tablePiePiece = slice);
                }
                return front;
            case Enemy_States.Sleeping:
                Shapes.Piece(stage, "Bed", PrimitiveType.Box, new(0f, 0.28f, -0.05f), new(1.0f, 0.5f, 2.1f), Shapes.Paint("blanket", new Color(0.35f, 0.45f, 0.7f)));
                Shapes.Piece(stage, "Pillow", PrimitiveType.Box, new(0f, 0.58f, -0.9f), new(0.6f, 0.12f, 0.35f), Shapes.Paint("pillow", Color.White));
                // The pillow at z -0.9 marks the head end. The stand point stays at floor level
                // although the bed's top is at 0.53, so his lying height is not set here.
                return (new Vector3(0f, 0f, 0.25f), new Vector3(1.8f, 2.2f, 2.2f), new Vector3(0f, 0.6f, -0.1f));
            case Enemy_States.TakeBath or Enemy_States.Shock:
                var enamel = Shapes.Paint("tub", new Color(0.95f, 0.95f, 0.97f));
                Shapes.Piece(stage, "Tub Side L", PrimitiveType.Box, new(-0.42f, 0.3f, 0.3f), new(0.08f, 0.6f, 1.7f), enamel);
                Shapes.Piece(stage, "Tub Side R", PrimitiveType.Box, new(0.42f, 0.3f, 0.3f), new(0.08f, 0.6f, 1.7f), enamel);
                Shapes.Piece(stage, "Tub Head", PrimitiveType.Box, new(0f, 0.3f, -0.55f), new(0.92f, 0.6f, 0.08f), enamel);
                Shapes.Piece(stage, "Tub Foot", PrimitiveType.Box, new(0f, 0.3f, 1.15f), new(0.92f, 0.6f, 0.08f), enamel);
                // The water lies at 0.42, below the rim at 0.6. The inner faces of the sides are
                // 0.76 apart, so a width of 0.78 tucks 1 cm into each; the length of 1.62 exactly
                // spans head to foot. Its alpha of 0.55 goes with the transparent flag.
                Shapes.Piece(stage, "Water", PrimitiveType.Plane, new(0f, 0.42f, 0.3f), new(0.78f, 1f, 1.62f), Shapes.Paint("water", new Color(0.45f, 0.7f, 0.95f, 0.55f), transparent: true));
                return (new Vector3(0f, 0f, -0.25f), new Vector3(1.6f, 1.9f, 2.6f), new Vector3(0f, 0.7f, 0f));
            case Enemy_States.SkateBoardFall:
                // A low, close view aimed near the floor and slightly behind his stand point,
                // where the fall ends up in frame.
                return (Vector3.Zero, new Vector3(1.5f, 1.2f, 1.6f), new Vector3(0f, 0.25f, -0.35f));
            case Enemy_States.PickGiftBox:
                // from his side, to see the glove meet his nose
                return (Vector3.Zero, new Vector3(2.4f, 1.8f, 2.0f), new Vector3(0f, 1.35f, 0.1f));
            // States without a case get the bare stage and the front view, so a new state shows up
            // without a change here.
            default:
                return front;
        }
    }

    /// <summary>What a mission would have set for a reaction: his skateboard under him, soot after a bang or a fire.</summary>
    private static Action<GameObject>? Dress(Enemy_States state) => state switch
    {
        Enemy_States.SkateBoardFall => n => Events(n).skatebpard?.SetActive(true),
        Enemy_States.Shock or Enemy_States.ScareFromFire => n => Events(n).BlackFace.SetActive(true),
        Enemy_States.GunReaction => n =>
        {
            // These props are reached without a null check, unlike the skateboard, so the model
            // must supply both.
            Events(n).BlackFace.SetActive(true);
            Events(n).GunR.SetActive(true);
        },
        _ => null,
    };

    /// <summary>
    /// The search includes children, so the component need not sit on the root, but every dressing
    /// action relies on it being found.
    /// </summary>
    private static NeighborAnimationEvents Events(GameObject neighbour) => neighbour.GetComponentInChildren<NeighborAnimationEvents>()!;
}
