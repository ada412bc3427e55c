namespace Pellwick.Platform;

/// <summary>Layout of a UI element inside its parent: anchors, pivot, position, size.</summary>
public sealed class RectTransform : Component
{
}
