using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Desktop;

/// <summary>The desktop's own scene for checking the host: a lit room with a few coloured objects seen by the
/// main camera, and a UI panel with a text and a button over it.</summary>
internal static class DesktopTestScene
{
    public const string Name = "DesktopTestScene";

    /// <summary>The panel's colour and place (window pixels at 1280x720), which the window test looks for.</summary>
    public static readonly Color PanelColor = new(0.16f, 0.42f, 0.86f);
    public static readonly Vector2 PanelPosition = new(40, 40);
    public static readonly Vector2 PanelSize = new(360, 160);

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    private static void Build(Scene scene)
    {
        var ui = new GameObject("Test Panel");
        ui.AddComponent<TestPanelPainter>();
    }
}
