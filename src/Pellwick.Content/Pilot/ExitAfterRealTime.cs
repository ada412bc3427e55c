using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Calls <see cref="Exit"/> once, after <see cref="Seconds"/> of real time (a paused or slowed game still ends).</summary>
internal sealed class ExitAfterRealTime : GameBehaviour
{
    public float Seconds;
    public Action? Exit;

    [NotCopied] private float waited;

    protected override void Update()
    {
        if (Exit == null) return;
        waited += Time.UnscaledDeltaTime;
        if (waited < Seconds) return;
        var exit = Exit;
        Exit = null;
        exit();
    }
}
