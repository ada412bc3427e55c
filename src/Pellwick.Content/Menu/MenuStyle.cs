/*
 * Holds the palette, corner radii and text sizes that the menu's widgets and painted pictures draw
 * on.
 */
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The menu's colours and sizes, in one place so every screen matches.</summary>
internal static class MenuStyle
{
    public static readonly Color Night = Color.FromHex("#141833");
    public static readonly Color Dusk = Color.FromHex("#2B2F5C");
    public static readonly Color Card = Color.FromHex("#232851");
    public static readonly Color CardEdge = Color.FromHex("#3B4280");
    public static readonly Color Dimmer = new(0.03f, 0.03f, 0.08f, 0.72f);
    /// <summary>
    /// Accent, AccentDark, Gold, Teal, Muted and Danger are also used by MenuPictures, so changing
    /// one alters the illustrations as well as the widgets.
    /// </summary>
    public static readonly Color Accent = Color.FromHex("#FF8A3D");
    public static readonly Color AccentDark = Color.FromHex("#C85A1A");
    public static readonly Color Gold = Color.FromHex("#FFD23F");
    public static readonly Color Teal = Color.FromHex("#2EC4B6");
    public static readonly Color Muted = Color.FromHex("#4A4F78");
    public static readonly Color Cream = Color.FromHex("#FFF6E5");
    public static readonly Color SoftText = Color.FromHex("#C9CCEB");
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.45f);
    public static readonly Color Danger = Color.FromHex("#E5484D");

    /// <summary>
    /// MenuUi.Card gives its edge this radius plus its 3 pixel inset, 25 around 22, which keeps the
    /// border even around the corners.
    /// </summary>
    public const float CardRadius = 22f;
    public const float ButtonRadius = 16f;
    public const float TitleSize = 44f;
    public const float HeadingSize = 30f;
    public const float BodySize = 22f;
}
