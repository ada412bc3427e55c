using Pellwick.Platform;

namespace Pellwick.Desktop;

/// <summary>Presses the on-screen control that sits on an object, if it can be pressed now (shown, active,
/// interactable). Returns false when it cannot, so the key goes to the next control bound to it.</summary>
internal interface IControlPresser
{
    bool TryPress(GameObject control);

    /// <summary>The key was let go: a control held down (run) is released.</summary>
    void Release(GameObject control);
}
