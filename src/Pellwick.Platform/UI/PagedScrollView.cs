namespace Pellwick.Platform;

/// <summary>A scroll view that snaps to whole pages.</summary>
public sealed class PagedScrollView : Behaviour
{
}
