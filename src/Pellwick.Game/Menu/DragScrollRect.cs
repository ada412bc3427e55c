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

    [NotCopied] private PagedScrollView? listeningTo;

    protected override void OnEnable()
    {
        if (paing == null) return;
        listeningTo = paing;
        listeningTo.OnBeginDrag.AddListener(OnBeginDrag);
        listeningTo.OnEndDrag.AddListener(OnEndDrag);
    }

    protected override void OnDisable()
    {
        if (listeningTo == null) return;
        listeningTo.OnBeginDrag.RemoveListener(OnBeginDrag);
        listeningTo.OnEndDrag.RemoveListener(OnEndDrag);
        listeningTo = null;
    }

    /// <summary>The press began at <paramref name="pressPosition"/> (window pixels).</summary>
    public void OnBeginDrag(Vector2 pressPosition) => startPoint = pressPosition.X;

    /// <summary>The pointer was released at <paramref name="position"/>: a swipe right goes back a page, a swipe left forward.</summary>
    public void OnEndDrag(Vector2 position)
    {
        endPoint = position.X;
        if (endPoint > startPoint) Left();
        else if (endPoint < startPoint) Right();
    }

    /// <summary>Previous page.</summary>
    public void Left() => paing?.PreviousPage();

    /// <summary>Next page.</summary>
    public void Right() => paing?.NextPage();
}
