namespace Pellwick.Platform;

/// <summary>A component that takes wheel steps while the pointer is over it or an element below it.</summary>
public interface IUiScrollHandler
{
    void OnUiScroll(UiPointer pointer);
}
