using System.Numerics;

namespace Pellwick.Platform;

/// <summary>A horizontal scroll view of whole pages: the active children of <see cref="ScrollView.Content"/>, laid side by side
/// one viewport wide. After a drag it settles on the nearest page (or the next one, for a clear swipe), animated in real
/// time; page indicator images show the current page in the highlight colour. Pages count from 0.</summary>
public sealed class PagedScrollView : ScrollView
{
    [NotCopied] private bool animating;
    [NotCopied] private float animationFrom, animationTo, animationTime;
    [NotCopied] private int pageRequests;
    [NotCopied] private int requestsAtDragEnd;
    [NotCopied] private float dragStart;

    public PagedScrollView()
    {
        Vertical = false;
        Inertia = false;
    }

    /// <summary>One image per page, in page order.</summary>
    public List<Image> Indicators { get; private set; } = new();

    public Color IndicatorColor { get; set; } = new(1f, 1f, 1f, 0.35f);
    public Color IndicatorHighlightColor { get; set; } = Color.White;

    /// <summary>Seconds of real time the settle onto a page takes.</summary>
    public float SnapDuration { get; set; } = 0.25f;

    /// <summary>A drag of this share of a page moves to the neighbouring page even when it ends nearer the old one.</summary>
    public float SwipeFraction { get; set; } = 0.2f;

    /// <summary>Sizes the content and places the pages one viewport wide each, so they need no layout of their own.</summary>
    public bool ArrangePages { get; set; } = true;

    public int CurrentPage { get; private set; }

    public int PageCount
    {
        get
        {
            var content = Content;
            if (content == null) return 0;
            int count = 0;
            var t = content.Transform;
            for (int i = 0; i < t.ChildCount; i++)
                if (t.GetChild(i).GameObject.ActiveSelf) count++;
            return count;
        }
    }

    /// <summary>The page changed (by code, an indicator or a drag); carries the new page.</summary>
    public UiEvent<int> OnPageChanged { get; private set; } = new();

    public bool IsSnapping => animating;

    public void NextPage() => GoToPage(CurrentPage + 1);

    public void PreviousPage() => GoToPage(CurrentPage - 1);

    /// <summary>Moves to a page, clamped to the pages there are; with <paramref name="animate"/> it slides there.</summary>
    public void GoToPage(int page, bool animate = true)
    {
        pageRequests++;
        int count = PageCount;
        if (count == 0) return;
        page = Math.Clamp(page, 0, count - 1);
        bool changed = page != CurrentPage;
        CurrentPage = page;
        float target = count > 1 ? (float)page / (count - 1) : 0f;
        if (animate && SnapDuration > 0f)
        {
            animating = true;
            animationFrom = HorizontalNormalizedPosition;
            animationTo = target;
            animationTime = 0f;
        }
        else
        {
            animating = false;
            SetNormalized(new Vector2(target, NormalizedPosition.Y));
        }
        ShowIndicators();
        if (changed) OnPageChanged.Invoke(page);
    }

    private protected override void DragBegan()
    {
        animating = false;
        dragStart = HorizontalNormalizedPosition;
    }

    private protected override void DragEnding() => requestsAtDragEnd = pageRequests;

    private protected override void DragEnded()
    {
        // A drag-end listener that chose a page itself (a swipe handler) wins over the settle.
        if (pageRequests != requestsAtDragEnd) return;
        int count = PageCount;
        if (count <= 1) { GoToPage(0); return; }
        float position = HorizontalNormalizedPosition * (count - 1);
        int nearest = (int)MathF.Floor(position + 0.5f);
        float moved = (HorizontalNormalizedPosition - dragStart) * (count - 1);
        if (nearest == CurrentPage && MathF.Abs(moved) >= SwipeFraction) nearest += MathF.Sign(moved);
        GoToPage(nearest);
    }

    private protected override void BeforeArrange(RectTransform content, Vector2 viewport)
    {
        if (!ArrangePages) return;
        var t = content.Transform;
        int index = 0;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (!child.ActiveSelf) continue;
            var page = child.GetComponent<RectTransform>();
            if (page != null)
            {
                page.AnchorMin = Vector2.Zero;
                page.AnchorMax = new Vector2(0f, 1f);
                page.Pivot = Vector2.Zero;
                page.SizeDelta = new Vector2(viewport.X, 0f);
                page.AnchoredPosition = new Vector2(index * viewport.X, 0f);
            }
            index++;
        }
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = new Vector2(0f, 1f);
        content.Pivot = Vector2.Zero;
        content.SizeDelta = new Vector2(Math.Max(index, 1) * viewport.X, 0f);
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, 0f);
    }

    internal override void Tick(UiSystem ui, float realDeltaSeconds)
    {
        base.Tick(ui, realDeltaSeconds);
        int count = PageCount;
        if (count > 0 && CurrentPage > count - 1) GoToPage(count - 1, animate: false);
        if (animating && !IsDragging)
        {
            animationTime += realDeltaSeconds / SnapDuration;
            float t = Math.Clamp(animationTime, 0f, 1f);
            float eased = 1f - (1f - t) * (1f - t) * (1f - t); // ease out: quick start, soft landing
            SetNormalized(new Vector2(animationFrom + (animationTo - animationFrom) * eased, NormalizedPosition.Y));
            if (t >= 1f) animating = false;
        }
        ShowIndicators();
    }

    private void ShowIndicators()
    {
        for (int i = 0; i < Indicators.Count; i++)
        {
            var image = Indicators[i];
            if (image != null && !image.IsDestroyed) image.Color = i == CurrentPage ? IndicatorHighlightColor : IndicatorColor;
        }
    }
}
