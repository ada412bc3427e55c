using System.Numerics;

namespace Pellwick.Platform;

/// <summary>Builds common UI elements in code. Each call makes an object under the parent with a layout (centred,
/// 100 x 100 canvas units unless said otherwise) and returns its main component; place it with
/// <see cref="RectTransform.Place"/> or <see cref="RectTransform.Stretch"/>.</summary>
public static class Ui
{
    public static readonly Color ButtonColor = new(0.16f, 0.18f, 0.24f, 0.92f);
    public static readonly Color LabelColor = Color.White;

    public static Canvas CreateCanvas(string name, int sortOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        return go.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
    }

    /// <summary>An empty element (a group to lay others out in).</summary>
    public static RectTransform CreateElement(string name, Component parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return go.AddComponent<RectTransform>();
    }

    /// <summary>A coloured rectangle; it takes the pointer, so it blocks what lies under it.</summary>
    public static Image CreatePanel(string name, Component parent, Color color, float cornerRadius = 0f)
    {
        var rt = CreateElement(name, parent);
        return rt.GameObject.AddComponent<Image>(i => { i.Color = color; i.CornerRadius = cornerRadius; });
    }

    public static Image CreateImage(string name, Component parent, string spriteName, bool preserveAspect = true)
    {
        var rt = CreateElement(name, parent);
        return rt.GameObject.AddComponent<Image>(i => { i.Sprite = SpriteFactory.Get(rt.World, spriteName); i.PreserveAspect = preserveAspect; });
    }

    public static Text CreateText(string name, Component parent, string content, float fontSize = 24f)
    {
        var rt = CreateElement(name, parent);
        return rt.GameObject.AddComponent<Text>(t => { t.Content = content; t.FontSize = fontSize; t.Color = LabelColor; });
    }

    /// <summary>A rounded button with an optional label and icon (both stretched over it, not taking the pointer).</summary>
    public static Button CreateButton(string name, Component parent, string? label = null, string? icon = null, Color? color = null)
    {
        var background = CreatePanel(name, parent, color ?? ButtonColor, cornerRadius: 12f);
        background.RectTransform.SizeDelta = new Vector2(220f, 64f);
        if (icon != null)
        {
            var image = CreateImage("Icon", background, icon);
            image.RectTransform.Stretch(10f, 10f, 10f, 10f);
            image.RaycastTarget = false;
        }
        if (label != null) CreateText("Label", background, label, 26f).RectTransform.Stretch(8f, 4f, 8f, 4f);
        return background.GameObject.AddComponent<Button>(b => b.TargetGraphic = background);
    }

    /// <summary>A scroll view (the viewport, with a faint background) and its content, anchored at the top left.</summary>
    public static ScrollView CreateScrollView(string name, Component parent, Vector2 contentSize, bool horizontal = true, bool vertical = true)
    {
        var viewport = CreatePanel(name, parent, new Color(0f, 0f, 0f, 0.25f));
        var content = CreateElement("Content", viewport);
        content.Place(Anchor.TopLeft, Vector2.Zero, contentSize);
        return viewport.GameObject.AddComponent<ScrollView>(s => { s.Content = content; s.Horizontal = horizontal; s.Vertical = vertical; });
    }

    /// <summary>A paged view with empty pages "Page 1".. and, along its bottom edge, indicator buttons named "1", "2", ...</summary>
    public static PagedScrollView CreatePagedView(string name, Component parent, int pages)
    {
        if (pages < 1) throw new ArgumentOutOfRangeException(nameof(pages), pages, "a paged view needs at least one page");
        var viewport = CreatePanel(name, parent, new Color(0f, 0f, 0f, 0.25f));
        var content = CreateElement("Content", viewport);
        for (int i = 0; i < pages; i++) CreateElement($"Page {i + 1}", content);
        var paged = viewport.GameObject.AddComponent<PagedScrollView>(p => p.Content = content);

        // The indicators are a later sibling of the content: drawn over the pages, not scrolled with them.
        var row = CreateElement("Indicators", viewport);
        const float dot = 18f, gap = 14f;
        row.Place(Anchor.Bottom, new Vector2(0f, -14f), new Vector2(pages * dot + (pages - 1) * gap, dot));
        for (int i = 0; i < pages; i++)
        {
            var indicator = CreatePanel($"{i + 1}", row, paged.IndicatorColor, cornerRadius: dot * 0.5f);
            indicator.RectTransform.Place(Anchor.Left, new Vector2(i * (dot + gap), 0f), new Vector2(dot, dot));
            indicator.GameObject.AddComponent<Button>(b => b.TargetGraphic = indicator);
            paged.Indicators.Add(indicator);
        }
        return paged;
    }

    /// <summary>A round stick area with a knob.</summary>
    public static MovementJoystick CreateJoystick(string name, Component parent, float size = 220f)
    {
        var area = CreatePanel(name, parent, new Color(1f, 1f, 1f, 0.18f), cornerRadius: size * 0.5f);
        area.RectTransform.SizeDelta = new Vector2(size);
        var knob = CreatePanel("Handle", area, new Color(1f, 1f, 1f, 0.6f), cornerRadius: size * 0.2f);
        knob.RectTransform.Place(Anchor.Center, Vector2.Zero, new Vector2(size * 0.4f));
        knob.RaycastTarget = false;
        return area.GameObject.AddComponent<MovementJoystick>(j => j.Handle = knob.RectTransform);
    }

    /// <summary>An invisible look region covering the parent.</summary>
    public static LookArea CreateLookArea(string name, Component parent)
    {
        var rt = CreateElement(name, parent).Stretch();
        return rt.GameObject.AddComponent<LookArea>();
    }

    public static Minimap CreateMinimap(string name, Component parent, UiRect planBounds, Transform? player = null)
    {
        var rt = CreateElement(name, parent);
        return rt.GameObject.AddComponent<Minimap>(m => { m.PlanBounds = planBounds; m.Player = player; });
    }
}
