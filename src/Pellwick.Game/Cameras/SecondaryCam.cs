using System.Collections;

namespace Pellwick.Game;

/// <summary>The picture-in-picture window of the neighbour's camera, which the player can enlarge and shrink.</summary>
public class SecondaryCam : GameBehaviour
{
    /// <summary>The window in the top-left corner, 30 % of each screen dimension.</summary>
    public static readonly ViewportRect SmallWindow = new(0f, 0.7f, 0.3f, 0.3f);

    /// <summary>The enlarged window: the top-left quarter of the screen.</summary>
    public static readonly ViewportRect LargeWindow = new(0f, 0.5f, 0.5f, 0.5f);

    /// <summary>Growth of the interpolation factor per second of the resize.</summary>
    public const float EaseRate = 0.5f;

    /// <summary>The resize snaps to its target once the width is this close.</summary>
    public const float SnapWidth = 0.01f;

    /// <summary>The window is, or is growing to, its large size.</summary>
    public bool isExpanded;

    /// <summary>The secondary camera, whose viewport rectangle is animated.</summary>
    public Camera Cam = null!;

    /// <summary>Button icon shown while expanded.</summary>
    public Sprite max = null!;

    /// <summary>Button icon shown while small.</summary>
    public Sprite min = null!;

    /// <summary>The image of the resize button.</summary>
    public Image expand = null!;

    /// <summary>Current viewport bottom edge (0..1 from the bottom of the screen).</summary>
    public float StartY = 0.7f;

    /// <summary>Current viewport width (0..1).</summary>
    public float Width = 0.3f;

    /// <summary>Current viewport height (0..1).</summary>
    public float Height = 0.3f;

    /// <summary>Interpolation factor of the running animation.</summary>
    public float t;

    /// <summary>The running size animation goes on.</summary>
    public bool continueLoop;

    [NotCopied] private Coroutine? growing;
    [NotCopied] private Coroutine? shrinking;

    protected override void OnEnable() => MinimizeSecondaryCam();

    /// <summary>The resize button: toggles between the small and the large window.</summary>
    public void resize()
    {
        continueLoop = true;
        if (isExpanded)
        {
            isExpanded = false;
            SetIcon(min);
            StopCoroutine(growing);
            shrinking = StartResize(minimize());
        }
        else
        {
            isExpanded = true;
            SetIcon(max);
            StopCoroutine(shrinking);
            growing = StartResize(maximize());
        }
    }

    /// <summary>Snaps to the small window at once. The stored size is left as it is.</summary>
    public void MinimizeSecondaryCam()
    {
        isExpanded = false;
        SetIcon(min);
        if (Cam != null) Cam.Rect = SmallWindow;
    }

    /// <summary>Grows the window to the top-left quarter.</summary>
    public IEnumerator maximize() => ResizeTo(LargeWindow, "maximize");

    /// <summary>Shrinks the window back to its small size.</summary>
    public IEnumerator minimize() => ResizeTo(SmallWindow, "minimize");

    // Each frame moves a growing share of the remaining way, so the window eases out and lands with a snap.
    private IEnumerator ResizeTo(ViewportRect target, string logLine)
    {
        yield return WaitForEndOfFrame.Instance;
        t = 0f;
        while (continueLoop)
        {
            Log.Debug(logLine);
            t += Time.DeltaTime * EaseRate;
            StartY = Mathf.Lerp(StartY, target.Y, t);
            Width = Mathf.Lerp(Width, target.Width, t);
            Height = Mathf.Lerp(Height, target.Height, t);
            if (Cam != null) Cam.Rect = new ViewportRect(0f, StartY, Width, Height);
            yield return WaitForEndOfFrame.Instance;
            if (MathF.Abs(Width - target.Width) < SnapWidth)
            {
                continueLoop = false;
                if (Cam != null) Cam.Rect = target;
            }
        }
    }

    private Coroutine? StartResize(IEnumerator routine) => GameObject.ActiveInHierarchy ? StartCoroutine(routine) : null;

    private void SetIcon(Sprite? icon)
    {
        if (expand != null) expand.Sprite = icon;
    }
}
