/*
 * Holds one on/off value and shows it through the track's colour, the knob's position and a short
 * label. A click runs Toggle, which goes through IsOn, whose setter redraws and raises Changed
 * only when the value differs. SetWithoutNotify redraws without the event, for loading a saved
 * value. The button is listened to only between OnEnable and OnDisable.
 */
using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>An on/off switch of the settings popup: a pill whose knob slides to the right and lights up when on.</summary>
public sealed class SettingsToggle : GameBehaviour
{
    private bool isOn;

    public Button? Button;
    public Image? Track;
    public RectTransform? Knob;
    public Text? StateLabel;
    public Color OnColor = MenuStyle.Teal;
    public Color OffColor = MenuStyle.Muted;

    /// <summary>The player flipped the switch.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (value == isOn) return;
            isOn = value;
            // Redraws before raising the event, so listeners find the switch already showing its
            // new state.
            Show();
            Changed?.Invoke(value);
        }
    }

    public void SetWithoutNotify(bool on)
    {
        isOn = on;
        Show();
    }

    public void Toggle() => IsOn = !IsOn;

    protected override void OnEnable()
    {
        Button?.OnClick.AddListener(Toggle);
        Show();
    }

    protected override void OnDisable() => Button?.OnClick.RemoveListener(Toggle);

    private void Show()
    {
        if (Track != null) Track.Color = isOn ? OnColor : OffColor;
        if (Knob != null)
        {
            var at = new Vector2(isOn ? 0.75f : 0.25f, 0.5f);
            Knob.SetAnchors(at, at);
        }
        if (StateLabel != null) StateLabel.Content = isOn ? "On" : "Off";
    }
}
