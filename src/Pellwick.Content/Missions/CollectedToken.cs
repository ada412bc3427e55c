using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Stands for one collected tool of a place step that needs several: coming on tells the step.</summary>
internal sealed class CollectedToken : GameBehaviour
{
    public AllToolsCollected Watcher = null!;

    protected override void OnEnable() => Watcher.Check();
}
