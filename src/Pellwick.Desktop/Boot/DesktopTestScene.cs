using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Desktop;

/// <summary>The desktop's own scene for checking the host: a lit room (wooden floor, papered walls) with a red
/// box on the right (+X), a green sphere in the middle and a blue cylinder on the left, a warm point light, a
/// directional light, sparks, the main camera looking at the sphere, and a UI panel with a text and a button.</summary>
internal static class DesktopTestScene
{
    public const string Name = "DesktopTestScene";

    /// <summary>The panel's colour and place (window pixels at 1280x720), which the window test looks for.</summary>
    public static readonly Color PanelColor = new(0.16f, 0.42f, 0.86f);
    public static readonly Vector2 PanelPosition = new(40, 40);
    public static readonly Vector2 PanelSize = new(360, 160);

    public static readonly Color BoxColor = new(0.85f, 0.15f, 0.12f);
    public static readonly Color SphereColor = new(0.2f, 0.75f, 0.25f);
    public static readonly Color CylinderColor = new(0.15f, 0.3f, 0.85f);

    /// <summary>The second camera's corner of the window (normalised, origin bottom-left).</summary>
    public static readonly ViewportRect OverheadViewport = new(0.74f, 0.7f, 0.24f, 0.27f);

    private const int CeilingLayer = 1;

    /// <summary>Where the camera looks: the sphere's centre.</summary>
    public static readonly Vector3 LookTarget = new(0f, 0.6f, 0f);

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    private static void Build(Scene scene)
    {
        var settings = RenderScene.For(scene.World).Settings;
        settings.AmbientColor = new Color(0.28f, 0.27f, 0.3f);
        settings.FogEnabled = true;
        settings.FogColor = new Color(0.12f, 0.12f, 0.16f);
        settings.FogStart = 8f;
        settings.FogEnd = 30f;

        var floor = Surface("Floor", PrimitiveMeshes.Plane, new Vector3(0, 0, 0), new Vector3(10, 1, 10), "wood", new Vector2(4, 4));
        floor.Color = new Color(0.9f, 0.85f, 0.8f);
        var wall = Surface("Back Wall", PrimitiveMeshes.Box, new Vector3(0, 1.5f, 5f), new Vector3(10, 3, 0.2f), "wallpaper", new Vector2(5, 1.5f));
        Surface("Left Wall", PrimitiveMeshes.Box, new Vector3(-5f, 1.5f, 0), new Vector3(0.2f, 3, 10), wall);
        Surface("Right Wall", PrimitiveMeshes.Box, new Vector3(5f, 1.5f, 0), new Vector3(0.2f, 3, 10), wall);
        // The ceiling sits on its own layer, which the overhead camera does not draw, so it can look in from above.
        var ceiling = new Material("Ceiling") { Texture = ProceduralTextures.Get("tiles"), TextureScale = new Vector2(5, 5), Color = new Color(0.8f, 0.8f, 0.78f) };
        Surface("Ceiling", PrimitiveMeshes.Box, new Vector3(0, 3.05f, 0), new Vector3(10, 0.1f, 10), ceiling).Layer = CeilingLayer;
        Surface("Rug", PrimitiveMeshes.Plane, new Vector3(0, 0.01f, 0.3f), new Vector3(4, 1, 3), "fabric", new Vector2(3, 2));

        Prop("Red Box", PrimitiveMeshes.Box, new Vector3(1.6f, 0.5f, 0.4f), Vector3.One, BoxColor, outline: 0.6f).Transform.Rotate(0, 25, 0);
        Prop("Green Sphere", PrimitiveMeshes.Sphere, LookTarget, new Vector3(1.2f, 1.2f, 1.2f), SphereColor);
        Prop("Blue Cylinder", PrimitiveMeshes.Cylinder, new Vector3(-1.7f, 0.6f, 0.6f), new Vector3(0.8f, 1.2f, 0.8f), CylinderColor);
        var lamp = Prop("Lamp Bulb", PrimitiveMeshes.Sphere, new Vector3(0.6f, 2.3f, -0.8f), new Vector3(0.15f, 0.15f, 0.15f), new Color(1f, 0.9f, 0.6f));
        lamp.GetComponent<MeshRenderer>()!.Material!.Emission = new Color(1f, 0.85f, 0.5f);

        var point = new GameObject("Warm Light");
        point.Transform.Position = new Vector3(0.6f, 2.2f, -0.8f);
        point.AddComponent<Light>(l => { l.Type = LightType.Point; l.Color = new Color(1f, 0.85f, 0.6f); l.Intensity = 1.4f; l.Range = 7f; });

        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent<Light>(l => { l.Type = LightType.Directional; l.Color = new Color(0.75f, 0.8f, 1f); l.Intensity = 0.6f; });

        var fire = new GameObject("Fire");
        fire.Transform.Position = new Vector3(-1.7f, 1.22f, 0.6f);
        ParticlePresets.Fire(fire.AddComponent<ParticleSystem>());

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 1.7f, -4.2f);
        camera.Transform.LookAt(LookTarget);
        camera.AddComponent<Camera>(c => { c.FieldOfView = 60f; c.ClearFlags = CameraClearFlags.SolidColor; c.BackgroundColor = new Color(0.05f, 0.05f, 0.08f); });
        camera.AddComponent<Bloom>(b => { b.Intensity = 0.6f; b.Threshold = 0.75f; });

        // A second camera drawn on top in the top-right corner, looking down on the room.
        var overhead = new GameObject("Overhead Camera");
        overhead.Transform.Position = new Vector3(0f, 7f, -0.5f);
        overhead.Transform.LookAt(LookTarget);
        overhead.AddComponent<Camera>(c =>
        {
            c.Depth = 1f;
            c.Rect = OverheadViewport;
            c.ClearFlags = CameraClearFlags.SolidColor;
            c.BackgroundColor = new Color(0.1f, 0.1f, 0.1f);
            c.CullingMask = ~(1 << CeilingLayer);
        });
        overhead.AddComponent<MotionBlur>(b => b.Amount = 0.4f);

        BuildPanel();
    }

    /// <summary>A panel with a title and a button; E (the action key) presses the button as a click does.</summary>
    private static void BuildPanel()
    {
        var canvas = Ui.CreateCanvas("Test Canvas");
        var panel = Ui.CreatePanel("Test Panel", canvas, PanelColor, cornerRadius: 14f);
        panel.RectTransform.Place(Anchor.TopLeft, PanelPosition, PanelSize);
        var title = Ui.CreateText("Title", panel, "Pellwick Pranks: desktop test scene", 24f);
        title.Alignment = TextAlignment.UpperLeft;
        title.RectTransform.Place(Anchor.TopLeft, new Vector2(20, 14), new Vector2(PanelSize.X - 40, 60));
        var button = Ui.CreateButton("Press Button", panel, "Press me (E)", color: new Color(0.95f, 0.75f, 0.2f));
        button.RectTransform.Place(Anchor.TopLeft, new Vector2(20, 96), new Vector2(200, 44));
        var label = button.GetComponentInChildren<Text>()!;
        label.Color = new Color(0.1f, 0.1f, 0.12f);
        label.FontSize = 20f;
        button.GameObject.AddComponent<ControlBinding>().Id = ControlIds.Action;
        int presses = 0;
        button.OnClick.AddListener(() => label.Content = $"Pressed {++presses}");
    }

    private static Material Surface(string name, Mesh mesh, Vector3 position, Vector3 scale, string texture, Vector2 tiling)
    {
        var material = new Material(name) { Texture = ProceduralTextures.Get(texture), TextureScale = tiling };
        Surface(name, mesh, position, scale, material);
        return material;
    }

    private static GameObject Surface(string name, Mesh mesh, Vector3 position, Vector3 scale, Material material)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.Transform.LocalScale = scale;
        go.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = material; r.IsStatic = true; });
        return go;
    }

    private static GameObject Prop(string name, Mesh mesh, Vector3 position, Vector3 scale, Color color, float outline = 0f)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.Transform.LocalScale = scale;
        var material = new Material(name) { Color = color, OutlineColor = new Color(0.05f, 0.03f, 0.02f) };
        if (outline > 0f) material.Outline = outline;
        go.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = material; });
        return go;
    }
}
