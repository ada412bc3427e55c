using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

/// <summary>A listener on the neighbour's body: the animation events of the upstairs pranks as his clips send them,
/// and the states he goes through, in order.</summary>
internal sealed class PrankLog : GameBehaviour
{
    public readonly List<string> Events = new();
    public readonly List<Enemy_States> States = new();

    [NotCopied] private EnemyAnimationController? body;

    public static PrankLog On(GamePlayObjects scene)
    {
        var model = scene.Neighbour.GetComponentInChildren<NeighborAnimationEvents>(includeInactive: true)!.GameObject;
        var log = model.AddComponent<PrankLog>();
        log.body = scene.Neighbour.GetComponent<EnemyAnimationController>();
        return log;
    }

    protected override void Update()
    {
        if (body != null && (States.Count == 0 || States[^1] != body.Curr_State)) States.Add(body.Curr_State);
    }

    public void PickDye() => Events.Add(nameof(PickDye));
    public void SwitchDyeToOtherHand() => Events.Add(nameof(SwitchDyeToOtherHand));
    public void ShowShampoo() => Events.Add(nameof(ShowShampoo));
    public void DropDye() => Events.Add(nameof(DropDye));
    public void DisableGrandpaHair() => Events.Add(nameof(DisableGrandpaHair));
    public void EnablePowder() => Events.Add(nameof(EnablePowder));
    public void DisablePowder() => Events.Add(nameof(DisablePowder));
    public void ChangedTextureToRashes() => Events.Add(nameof(ChangedTextureToRashes));

    /// <summary>Whether <paramref name="expected"/> occur in this order in <paramref name="seen"/> (others may come between).</summary>
    public static bool InOrder<T>(IReadOnlyList<T> seen, params T[] expected)
    {
        int next = 0;
        foreach (var item in seen)
            if (next < expected.Length && EqualityComparer<T>.Default.Equals(item, expected[next])) next++;
        return next == expected.Length;
    }
}
