using Pellwick.Platform;

namespace Pellwick.Game.Tests.Player;

/// <summary>Counts how often its object became active, to see an animation being restarted.</summary>
internal sealed class EnableCounter : GameBehaviour
{
    public int Enables { get; private set; }

    protected override void OnEnable() => Enables++;
}
