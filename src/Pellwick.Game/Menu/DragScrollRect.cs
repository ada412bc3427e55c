namespace Pellwick.Game;

/// <summary>Turns a swipe on the story board into a page change.</summary>
public class DragScrollRect : GameBehaviour
{
    /// <summary>The paged view.</summary>
    public PagedScrollView paing = null!;

    /// <summary>x of the press position.</summary>
    public float startPoint;

    /// <summary>x of the release position.</summary>
    public float endPoint;

    /// <summary>Previous page.</summary>
    public void Left() => throw new NotImplementedException();

    /// <summary>Next page.</summary>
    public void Right() => throw new NotImplementedException();
}
