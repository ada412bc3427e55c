using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>A horizontal slider of the settings popup: press or drag anywhere on its track to set the value. The fill
/// and the handle show the value; a label beside it shows it in words.</summary>
public sealed class SettingsSlider : GameBehaviour, IUiPointerHandler, IUiDragHandler
{
    private float value;

    public float Minimum = 0f;
    public float Maximum = 1f;

    /// <summary>The track's fill, cut horizontally by the value.</summary>
    public Image? Fill;

    /// <summary>Anchored along the track at the value.</summary>
    public RectTransform? Handle;

    public Text? ValueLabel;

    /// <summary>How the label shows the value; a percentage unless set.</summary>
    public Func<float, string> Format = v => $"{MathF.Round(v * 100f):0}%";

    /// <summary>The player moved the slider.</summary>
    public event Action<float>? ValueChanged;

    public float Value
    {
        get => value;
        set
        {
            float next = Clamp(value);
            if (next == this.value) return;
            this.value = next;
            Show();
            ValueChanged?.Invoke(next);
        }
    }

    /// <summary>0 at the minimum, 1 at the maximum.</summary>
    public float Normalized => Maximum > Minimum ? (value - Minimum) / (Maximum - Minimum) : 0f;

    /// <summary>Shows a value without telling the listeners (when the popup opens with the saved settings).</summary>
    public void SetWithoutNotify(float v)
    {
        value = Clamp(v);
        Show();
    }

    /// <summary>Sets the value from a window position over the track.</summary>
    public void SetFromScreen(Vector2 screen)
    {
        var rt = GetComponent<RectTransform>();
        if (rt == null || !rt.HasLayout || rt.Rect.Width <= 0f) return;
        float t = Math.Clamp(rt.ScreenToLocal(screen).X / rt.Rect.Width, 0f, 1f);
        Value = Minimum + t * (Maximum - Minimum);
    }

    void IUiPointerHandler.OnUiPointerDown(UiPointer pointer) => SetFromScreen(pointer.Position);
    void IUiPointerHandler.OnUiPointerUp(UiPointer pointer) { }
    void IUiDragHandler.OnUiBeginDrag(UiPointer pointer) => SetFromScreen(pointer.Position);
    void IUiDragHandler.OnUiDrag(UiPointer pointer) => SetFromScreen(pointer.Position);
    void IUiDragHandler.OnUiEndDrag(UiPointer pointer) { }

    protected override void OnEnable() => Show();

    private float Clamp(float v) => float.IsFinite(v) ? Math.Clamp(v, MathF.Min(Minimum, Maximum), MathF.Max(Minimum, Maximum)) : value;

    private void Show()
    {
        float t = Normalized;
        if (Fill != null) Fill.FillAmount = t;
        if (Handle != null) Handle.SetAnchors(new Vector2(t, 0.5f), new Vector2(t, 0.5f));
        if (ValueLabel != null) ValueLabel.Content = Format(value);
    }
}
