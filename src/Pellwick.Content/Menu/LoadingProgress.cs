using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The loading screen's bar: how far the gameplay scene the menu loads in the background has got.</summary>
public sealed class LoadingProgress : GameBehaviour
{
    /// <summary>Share of the bar per second it may grow by, so it runs up rather than jumping.</summary>
    public const float FillSpeed = 1.5f;

    public Image? Fill;
    public Text? Label;

    [NotCopied] private float shown;

    /// <summary>0 before the load has begun, the load's progress while it runs, 1 once the scene is in.</summary>
    public static float ProgressOf(SceneLoadOperation? load) => load == null ? 0f : load.IsDone ? 1f : load.Progress;

    public float Shown => shown;

    protected override void OnEnable()
    {
        // The scene is usually built long before the player chooses, so the first frame already shows it.
        shown = ProgressOf(MainMenu.Instance?.async);
        Show();
    }

    protected override void Update()
    {
        shown = Mathf.MoveTowards(shown, ProgressOf(MainMenu.Instance?.async), FillSpeed * Time.UnscaledDeltaTime);
        Show();
    }

    private void Show()
    {
        if (Fill != null) Fill.FillAmount = shown;
        if (Label != null) Label.Content = $"Sneaking in... {MathF.Round(shown * 100f):0}%";
    }
}
