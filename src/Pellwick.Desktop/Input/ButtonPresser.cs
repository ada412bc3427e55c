using Pellwick.Platform;

namespace Pellwick.Desktop;

/// <summary>Presses the UI <see cref="Button"/> on a control's object as a finger would: only while the button is
/// live and interactable. A key going down presses and clicks at once (a key has no "slide off" to cancel);
/// letting it go releases, so hold-to-run buttons hold as long as the key. A button that something else covers (a panel
/// over the HUD) is not pressed: the player cannot see it, and the key goes to the next control bound to it.</summary>
internal sealed class ButtonPresser : IControlPresser
{
    public bool TryPress(GameObject control)
    {
        var button = control.GetComponent<Button>();
        if (button == null || !button.IsActiveAndEnabled || !button.Interactable || IsCovered(control)) return false;
        button.OnPress.Invoke();
        button.OnClick.Invoke();
        return true;
    }

    private static bool IsCovered(GameObject control)
    {
        var rt = control.GetComponent<RectTransform>();
        var ui = control.World.GetSystem<UiSystem>();
        if (rt is not { HasLayout: true } || ui == null) return false;
        var hit = ui.Raycast(rt.LocalToScreen(rt.Rect.Size * 0.5f));
        return hit != null && hit != control && !hit.Transform.IsChildOf(control.Transform);
    }

    public void Release(GameObject control)
    {
        if (control.IsDestroyed) return;
        control.GetComponent<Button>()?.OnRelease.Invoke();
    }
}
