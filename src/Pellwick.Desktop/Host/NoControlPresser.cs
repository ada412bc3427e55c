using Pellwick.Platform;

namespace Pellwick.Desktop;

/// <summary>Presses nothing: used until the UI's buttons can be pressed by key.</summary>
internal sealed class NoControlPresser : IControlPresser
{
    public bool TryPress(GameObject control) => false;

    public void Release(GameObject control) { }
}
