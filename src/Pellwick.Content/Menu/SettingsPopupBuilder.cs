/*
 * Builds the settings popup as an inactive element and hands it to the menu together with its
 * version label. Build stacks six numbered rows on a card: Row makes the label, and Slider or
 * Toggle adds the control beside it. The finished controls go to a PlayerSettingsPanel on the
 * popup's root, which moves values between them and the player's settings, so no setting is read
 * or written here.
 */
using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The settings popup: volumes, look sensitivity, invert look and full screen (the player's settings file),
/// the version label and the withdraw-consent button.</summary>
internal static class SettingsPopupBuilder
{
    /// <summary>
    /// Row n starts at 112 + 64n, so row 5 starts at 432 and, being 52 high, ends at 484. That
    /// stays above the withdraw button, whose top is at 620 - 24 - 58 = 538 on the 620-high card.
    /// </summary>
    private const float RowTop = 112f;
    private const float RowStep = 64f;

    public static void Build(MenuBuild b, MenuVolumes volumes)
    {
        var popup = Ui.CreateElement("Settings", b.Canvas).Stretch();
        // Hidden before the panel is added: the panel binds only the controls it holds when
        // enabled, so all six fields must be filled before the popup is shown.
        popup.GameObject.SetActive(false);
        b.Menu.settingsPopup = popup.GameObject;
        MenuUi.Dimmer(popup);
        var card = MenuUi.Card("Card", popup, new Vector2(760f, 620f));
        MenuUi.PopIn(card);

        MenuUi.Label("Heading", card, "Settings", MenuStyle.TitleSize, MenuStyle.Cream, shadow: 3f)
            .RectTransform.Parent().Place(Anchor.Top, new Vector2(0f, 26f), new Vector2(600f, 56f));
        var close = MenuUi.IconButton("Close", card, "icon/cross", MenuStyle.Dusk, 56f, b.Menu.OnSettingsClose, b.Clicks, b.Sounds.Back);
        close.RectTransform.Place(Anchor.TopRight, new Vector2(-22f, 22f), new Vector2(56f));

        var panel = popup.GameObject.AddComponent<PlayerSettingsPanel>(p => p.Volumes = volumes);
        panel.MasterVolume = Slider(card, 0, "Master volume", PlayerSettingRanges.MasterVolume, null);
        panel.MusicVolume = Slider(card, 1, "Music", PlayerSettingRanges.MusicVolume, null);
        panel.EffectsVolume = Slider(card, 2, "Effects", PlayerSettingRanges.EffectsVolume, null);
        // Sensitivity is shown as a number with two decimals, such as 0.15°, because the slider's
        // default label would turn it into a percentage.
        panel.LookSensitivity = Slider(card, 3, "Mouse look per count", PlayerSettingRanges.LookSensitivity, v => $"{v:0.00}°");
        panel.InvertLook = Toggle(card, 4, "Invert look", b);
        panel.Fullscreen = Toggle(card, 5, "Full screen", b);

        var version = Ui.CreateText("Version", card, "V", 18f);
        version.Color = MenuStyle.SoftText;
        version.Alignment = TextAlignment.MiddleLeft;
        version.RectTransform.Place(Anchor.BottomLeft, new Vector2(36f, -28f), new Vector2(260f, 40f));
        b.Menu.settingsVersion = version;

        var withdraw = MenuUi.TextButton("WithdrawConsent", card, "Withdraw consent", MenuStyle.Danger, new Vector2(280f, 58f),
            b.Menu.OnWithdrawConsentButtonClicked, b.Clicks, b.Sounds.Click, fontSize: 22f);
        withdraw.RectTransform.Place(Anchor.BottomRight, new Vector2(-32f, -24f), new Vector2(280f, 58f));
    }

    /// <summary>
    /// The label serves as both the element's name and its visible text. The index counts from 0
    /// and must differ for each row, or two rows would lie on top of each other.
    /// </summary>
    private static RectTransform Row(Component card, int index, string label)
    {
        var row = Ui.CreateElement(label, card);
        row.Place(Anchor.Top, new Vector2(0f, RowTop + index * RowStep), new Vector2(660f, 52f));
        var text = Ui.CreateText("Label", row, label, 23f);
        text.Color = MenuStyle.Cream;
        text.Alignment = TextAlignment.MiddleLeft;
        text.RectTransform.Place(Anchor.Left, Vector2.Zero, new Vector2(240f, 52f));
        return row;
    }

    /// <summary>
    /// The slider component goes on the track rather than the row, because it measures the pointer
    /// against its own rectangle: a press 75 units along the 300-wide track gives 0.25 of the
    /// range.
    /// </summary>
    private static SettingsSlider Slider(Component card, int index, string label, PlayerSettingRange range, Func<float, string>? format)
    {
        var row = Row(card, index, label);
        var track = Ui.CreatePanel("Track", row, MenuStyle.Muted, 10f);
        track.RectTransform.Place(Anchor.Left, new Vector2(250f, 0f), new Vector2(300f, 20f));
        var fill = Ui.CreatePanel("Fill", track, MenuStyle.Teal, 10f);
        fill.RectTransform.Stretch();
        fill.FillMethod = UiFillMethod.Horizontal;
        // The fill and the handle ignore the pointer so that a press on them still reaches the
        // track beneath.
        fill.RaycastTarget = false;
        var handle = Ui.CreatePanel("Handle", track, MenuStyle.Cream, 17f);
        handle.RectTransform.Place(Anchor.Left, Vector2.Zero, new Vector2(34f));
        // With a centred pivot the handle's middle marks the value, so at either end half of its
        // 34 units extends past the track.
        handle.RectTransform.Pivot = Anchor.Center;
        handle.RaycastTarget = false;
        var value = Ui.CreateText("Value", row, "", 21f);
        value.Color = MenuStyle.SoftText;
        value.Alignment = TextAlignment.MiddleRight;
        value.RectTransform.Place(Anchor.Right, Vector2.Zero, new Vector2(90f, 52f));
        return track.GameObject.AddComponent<SettingsSlider>(s =>
        {
            // The limits must be in place before a value is set, since the slider clamps to them;
            // with the default maximum of 1, a larger saved value would be cut to 1.
            s.Minimum = range.Minimum;
            s.Maximum = range.Maximum;
            s.Fill = fill;
            s.Handle = handle.RectTransform;
            s.ValueLabel = value;
            if (format != null) s.Format = format;
        });
    }

    private static SettingsToggle Toggle(Component card, int index, string label, MenuBuild b)
    {
        var row = Row(card, index, label);
        var track = Ui.CreatePanel("Switch", row, MenuStyle.Muted, 20f);
        track.RectTransform.Place(Anchor.Left, new Vector2(250f, 0f), new Vector2(84f, 40f));
        var knob = Ui.CreatePanel("Knob", track, MenuStyle.Cream, 16f);
        knob.RectTransform.Place(Anchor.Left, Vector2.Zero, new Vector2(32f));
        // The toggle anchors the knob's centre at 0.25 or 0.75 of the 84-wide track, which is 21
        // or 63, leaving 5 units between the 32-wide knob and the nearer end.
        knob.RectTransform.Pivot = Anchor.Center;
        knob.RaycastTarget = false;
        var state = Ui.CreateText("State", row, "Off", 21f);
        state.Color = MenuStyle.SoftText;
        state.Alignment = TextAlignment.MiddleLeft;
        state.RectTransform.Place(Anchor.Left, new Vector2(350f, 0f), new Vector2(90f, 52f));
        var button = track.GameObject.AddComponent<Button>(btn => btn.TargetGraphic = track);
        // This listener only plays the sound; SettingsToggle adds its own listener to the same
        // button when enabled, and that one flips the value.
        button.OnClick.AddListener(() => b.Clicks.PlayOneShot(b.Sounds.Click));
        return track.GameObject.AddComponent<SettingsToggle>(t =>
        {
            t.Button = button;
            t.Track = track;
            t.Knob = knob.RectTransform;
            t.StateLabel = state;
        });
    }
}
