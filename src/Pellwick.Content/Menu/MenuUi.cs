using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Building blocks of the menu's screens, on top of <see cref="Ui"/>: dimmers, cards, labels with a drop
/// shadow and the menu's buttons, each with its click sound.</summary>
internal static class MenuUi
{
    /// <summary>A full-screen shade that also keeps clicks from reaching what lies under a popup.</summary>
    public static Image Dimmer(Component parent, string name = "Dimmer")
    {
        var dim = Ui.CreatePanel(name, parent, MenuStyle.Dimmer);
        dim.RectTransform.Stretch();
        return dim;
    }

    /// <summary>A rounded card with a thin lighter edge, centred unless placed again.</summary>
    public static Image Card(string name, Component parent, Vector2 size, Color? color = null)
    {
        var edge = Ui.CreatePanel(name, parent, MenuStyle.CardEdge, MenuStyle.CardRadius + 3f);
        edge.RectTransform.Place(Anchor.Center, Vector2.Zero, size);
        var face = Ui.CreatePanel("Face", edge, color ?? MenuStyle.Card, MenuStyle.CardRadius);
        face.RectTransform.Stretch(3f, 3f, 3f, 3f);
        return edge;
    }

    /// <summary>A text with a soft drop shadow; returns the front text.</summary>
    public static Text Label(string name, Component parent, string content, float size, Color color, TextAlignment alignment = TextAlignment.MiddleCenter, float shadow = 0f)
    {
        var group = Ui.CreateElement(name, parent);
        if (shadow > 0f)
        {
            var back = Ui.CreateText("Shadow", group, content, size);
            back.Color = MenuStyle.Shadow;
            back.Alignment = alignment;
            back.RectTransform.Stretch(shadow, shadow, -shadow, -shadow);
        }
        var front = Ui.CreateText("Text", group, content, size);
        front.Color = color;
        front.Alignment = alignment;
        front.RectTransform.Stretch();
        return front;
    }

    /// <summary>A rounded button with a label and an optional icon left of it, standing on a darker edge.</summary>
    public static Button TextButton(string name, Component parent, string label, Color color, Vector2 size, Action onClick, AudioSource? clickSound = null, AudioClip? clip = null, string? icon = null, float fontSize = 26f)
    {
        var edge = Ui.CreatePanel(name, parent, Color.Lerp(color, Color.Black, 0.45f), MenuStyle.ButtonRadius);
        edge.RectTransform.SizeDelta = size;
        var face = Ui.CreatePanel("Face", edge, color, MenuStyle.ButtonRadius);
        face.RectTransform.Stretch(0f, 0f, 0f, 5f);
        float textLeft = 10f;
        if (icon != null)
        {
            float iconSize = size.Y * 0.5f;
            var image = Ui.CreateImage("Icon", face, icon);
            image.RectTransform.Place(Anchor.Left, new Vector2(size.Y * 0.3f, 0f), new Vector2(iconSize));
            image.RectTransform.Pivot = Anchor.Left;
            image.Color = MenuStyle.Cream;
            image.RaycastTarget = false;
            textLeft = size.Y * 0.3f + iconSize;
        }
        var text = Ui.CreateText("Label", face, label, fontSize);
        text.Color = MenuStyle.Cream;
        text.Wrap = false; // one line; and a pulsing button would otherwise wrap its label again every frame
        text.RectTransform.Stretch(textLeft, 2f, 10f, 2f);
        var button = edge.GameObject.AddComponent<Button>(b => b.TargetGraphic = face);
        WireClick(button, onClick, clickSound, clip);
        return button;
    }

    /// <summary>A round button showing an icon, inside a thin lighter ring.</summary>
    public static Button IconButton(string name, Component parent, string icon, Color color, float diameter, Action onClick, AudioSource? clickSound = null, AudioClip? clip = null)
    {
        var ring = Ui.CreatePanel(name, parent, MenuStyle.CardEdge, diameter * 0.5f);
        ring.RectTransform.SizeDelta = new Vector2(diameter);
        var face = Ui.CreatePanel("Face", ring, color, (diameter - 6f) * 0.5f);
        face.RectTransform.Place(Anchor.Center, Vector2.Zero, new Vector2(diameter - 6f));
        var image = Ui.CreateImage("Icon", face, icon);
        image.RectTransform.Stretch(diameter * 0.22f, diameter * 0.22f, diameter * 0.22f, diameter * 0.22f);
        image.Color = MenuStyle.Cream;
        image.RaycastTarget = false;
        var button = ring.GameObject.AddComponent<Button>(b => b.TargetGraphic = face);
        WireClick(button, onClick, clickSound, clip);
        return button;
    }

    /// <summary>Makes a popup's card pop in each time the popup opens (in real time) and shrink back as it closes.</summary>
    public static void PopIn(Image card)
    {
        var small = new Vector3(0.85f, 0.85f, 1f);
        card.Transform.LocalScale = small;
        card.GameObject.AddComponent<Pellwick.Game.TransitionScale1>(t =>
        {
            t.from = Vector3.One;
            t.to = small;
            t.duration = 0.22f;
            t.Looptype = LoopType.None;
            t.easing = Ease.OutBack;
            t.isIgnoreTimeScale = true;
        });
    }

    /// <summary>Runs the handler and, when given, plays the clip once on the shared interface source.</summary>
    public static void WireClick(Button button, Action onClick, AudioSource? clickSound, AudioClip? clip)
    {
        if (clickSound != null && clip != null) button.OnClick.AddListener(() => clickSound.PlayOneShot(clip));
        button.OnClick.AddListener(onClick);
    }

    /// <summary>An effects source that plays only when asked.</summary>
    public static AudioSource EffectSource(GameObject on, AudioClip? clip, float volume = 1f) =>
        on.AddComponent<AudioSource>(s => { s.Clip = clip; s.PlayOnAwake = false; s.Volume = volume; });
}
