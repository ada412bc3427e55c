using System.Collections;

namespace Pellwick.Game;

/// <summary>Freezes the game once the panel that carries it has scaled in.</summary>
public class CPTimeSet : GameBehaviour
{
    /// <summary>Seconds the panel has at least to scale in.</summary>
    public const float MinimumGrowSeconds = 0.7f;

    /// <summary>Share of its full size the panel must reach before the game pauses.</summary>
    public const float GrownScale = 0.9f;

    /// <summary>The panel that scales in.</summary>
    public Transform cp = null!;

    private static readonly WaitForSeconds growWait = new(MinimumGrowSeconds);

    protected override void OnEnable() => StartCoroutine(StopTimeScale());

    protected override void OnDisable() => Time.TimeScale = 1f;

    /// <summary>Waits 0.7 s and until the panel has grown to 0.9 of its size, then pauses the game.</summary>
    public IEnumerator StopTimeScale()
    {
        yield return growWait;
        while (cp != null && !cp.IsDestroyed && cp.LocalScale.X < GrownScale) yield return null;
        Time.TimeScale = 0f;
    }
}
