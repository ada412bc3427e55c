namespace Pellwick.Platform;

/// <summary>A component that takes pointer presses on its object or on raycast targets below it in the hierarchy.
/// All such live components of the first object up the chain get the notices.</summary>
public interface IUiPointerHandler
{
    void OnUiPointerDown(UiPointer pointer);

    /// <summary>The press ended: released (see <see cref="UiPointer.ReleasedOverPress"/>) or cancelled.</summary>
    void OnUiPointerUp(UiPointer pointer);
}
