using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Colours, sizes and small builders shared by the consent popups and the house-ad screens.</summary>
internal static class ServiceStyle
{
    public static readonly Color Backdrop = new(0.02f, 0.03f, 0.06f, 0.78f);
    public static readonly Color Card = new(0.13f, 0.15f, 0.21f, 0.98f);
    public static readonly Color CardEdge = new(1f, 0.78f, 0.35f, 0.9f);
    public static readonly Color Title = new(1f, 0.86f, 0.42f);
    public static readonly Color Body = new(0.9f, 0.92f, 0.96f);
    public static readonly Color Muted = new(0.66f, 0.7f, 0.78f);
    public static readonly Color Primary = new(0.98f, 0.62f, 0.18f);
    public static readonly Color PrimaryLabel = new(0.14f, 0.09f, 0.04f);
    public static readonly Color Secondary = new(0.24f, 0.28f, 0.38f);

    // Sort orders: the house-ad panels over the game's screens, the popups over those, a shown ad over everything but toasts.
    public const int PanelsSortOrder = 800;
    public const int PopupSortOrder = 900;
    public const int AdSortOrder = 1000;
    public const int ToastSortOrder = 1100;

    /// <summary>A rounded card with a thin warm edge, centred in the parent.</summary>
    public static Image CreateCard(string name, Component parent, Vector2 size, Vector2 position = default)
    {
        var edge = Ui.CreatePanel(name, parent, CardEdge, cornerRadius: 26f);
        edge.RectTransform.Place(Anchor.Center, position, size + new Vector2(6f));
        var card = Ui.CreatePanel("Face", edge, Card, cornerRadius: 23f);
        card.RectTransform.Stretch(3f, 3f, 3f, 3f);
        return card;
    }

    public static Text CreateLabel(string name, Component parent, string content, float size, Color color, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var text = Ui.CreateText(name, parent, content, size);
        text.Color = color;
        text.Alignment = alignment;
        return text;
    }

    /// <summary>A button whose label is dark on the bright primary colour, or light on the quiet secondary one.</summary>
    public static Button CreateButton(string name, Component parent, string label, bool primary, Vector2 size)
    {
        var button = Ui.CreateButton(name, parent, label, color: primary ? Primary : Secondary);
        button.RectTransform.SizeDelta = size;
        var text = button.GetComponentInChildren<Text>()!;
        text.Color = primary ? PrimaryLabel : Body;
        text.FontSize = primary ? 28f : 24f;
        return button;
    }
}
