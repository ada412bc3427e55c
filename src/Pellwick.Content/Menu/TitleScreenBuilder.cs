using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The title screen: the night-time street with Mr. Pellwick's house, the game's name over a slowly
/// turning glow, and the bottom bar (play, settings, rate us, privacy policy) that slides up once the menu opens.</summary>
internal static class TitleScreenBuilder
{
    /// <summary>How far below its resting place the bar waits before it slides in.</summary>
    public const float BarHiddenOffset = 240f;

    public static void Build(MenuBuild b)
    {
        var root = Ui.CreateElement("TitleScreen", b.Canvas).Stretch();
        b.Picture("Backdrop", root, MenuPictures.TitleBackdrop).RectTransform.Stretch();

        var glow = b.Picture("Rays", root, MenuPictures.Rays);
        glow.RectTransform.Place(Anchor.TopLeft, new Vector2(330f, 230f), new Vector2(760f, 760f));
        glow.RectTransform.Pivot = Anchor.Center;
        glow.Color = Color.White.WithAlpha(0.28f);
        glow.GameObject.AddComponent<Rotate>(r => { r.rotateAngle = new Vector3(0f, 0f, 1f); r.speed = 7f; });

        var title = Ui.CreateElement("Title", root);
        title.Place(Anchor.TopLeft, new Vector2(70f, 90f), new Vector2(560f, 300f));
        MenuUi.Label("Name", title, "PELLWICK", 96f, MenuStyle.Gold, shadow: 5f).RectTransform.Parent().Place(Anchor.Top, Vector2.Zero, new Vector2(560f, 110f));
        MenuUi.Label("Pranks", title, "PRANKS", 72f, MenuStyle.Accent, shadow: 4f).RectTransform.Parent().Place(Anchor.Top, new Vector2(0f, 104f), new Vector2(560f, 86f));
        MenuUi.Label("Tagline", title, "Sneak in. Set up the prank. Don't get caught.", 22f, MenuStyle.SoftText, shadow: 2f)
            .RectTransform.Parent().Place(Anchor.Top, new Vector2(0f, 200f), new Vector2(560f, 40f));

        BuildBottomBar(b, root);
    }

    private static void BuildBottomBar(MenuBuild b, RectTransform root)
    {
        var bar = Ui.CreateElement("BottumBar", root);
        bar.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        bar.Pivot = Anchor.Bottom;
        bar.SizeDelta = new Vector2(0f, 160f);
        bar.AnchoredPosition = Vector2.Zero;
        bar.GameObject.AddComponent<BottumBar>();
        b.Menu.bottumBar = bar.GameObject;

        // The first child slides; it carries the bar's sound, heard from the second run on.
        var row = Ui.CreateElement("Buttons", bar).Stretch();
        var whoosh = MenuUi.EffectSource(row.GameObject, b.Sounds.Whoosh);
        b.EffectSources.Add(whoosh);

        var strip = Ui.CreatePanel("Strip", row, new Color(0.05f, 0.06f, 0.16f, 0.78f), 28f);
        strip.RectTransform.Place(Anchor.Center, new Vector2(0f, -6f), new Vector2(880f, 116f));

        var play = MenuUi.TextButton("Play", row, "PLAY", MenuStyle.Accent, new Vector2(260f, 84f), b.Menu.OnPlayButtonPressed,
            b.Clicks, b.Sounds.Confirm, icon: "icon/play", fontSize: 36f);
        play.RectTransform.AnchoredPosition = new Vector2(-250f, -6f);
        play.GameObject.AddComponent<ScaleAnim>();

        SmallButton(b, row, "Settings", "icon/gear", new Vector2(-20f, -14f), b.Menu.OnSettingsBtnPressed, withClick: true);
        SmallButton(b, row, "Rate us", "icon/star", new Vector2(100f, -14f), b.Menu.RateUsButtonPressed, withClick: false);
        SmallButton(b, row, "Privacy", "icon/lock", new Vector2(220f, -14f), b.Menu.PrivacyPolicyButtonPressed, withClick: false);
        SmallButton(b, row, "Quit", "icon/cross", new Vector2(340f, -14f), b.Menu.OnQuitButtonPressed, withClick: true);

        var rest = row.Transform.Position;
        var hidden = new Vector3(0f, BarHiddenOffset, 0f);
        row.Transform.LocalPosition = hidden;
        row.GameObject.AddComponent<TransitionMove1>(t =>
        {
            t.from = hidden;
            t.to = rest;
            t.duration = 0.55f;
            t.Looptype = LoopType.None;
            t.easing = Ease.OutBack;
            t.Enabled = false; // the menu enables it 0.2 s after opening
        });
    }

    /// <summary>A round icon button with its name under it. Rate us and privacy play the menu's own sound instead.</summary>
    private static void SmallButton(MenuBuild b, RectTransform row, string label, string icon, Vector2 at, Action onClick, bool withClick)
    {
        var button = MenuUi.IconButton(label, row, icon, MenuStyle.Dusk, 70f, onClick, withClick ? b.Clicks : null, withClick ? b.Sounds.Click : null);
        button.RectTransform.AnchoredPosition = at;
        var caption = Ui.CreateText("Caption", button, label, 17f);
        caption.Color = MenuStyle.SoftText;
        caption.RaycastTarget = false;
        caption.RectTransform.Place(Anchor.Bottom, new Vector2(0f, 22f), new Vector2(120f, 24f));
    }
}
