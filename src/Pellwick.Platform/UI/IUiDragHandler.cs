namespace Pellwick.Platform;

/// <summary>A component that is dragged by presses on its object or below it. A drag starts once the pointer moved a few
/// pixels (at once when the same object also took the press) and takes the press away from a different pressed object.</summary>
public interface IUiDragHandler
{
    void OnUiBeginDrag(UiPointer pointer);
    void OnUiDrag(UiPointer pointer);
    void OnUiEndDrag(UiPointer pointer);
}
