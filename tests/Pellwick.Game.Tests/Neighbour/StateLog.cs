namespace Pellwick.Game.Tests;

/// <summary>Test-only recorder on the neighbour: every state the animation controller moves to, once per change.</summary>
internal sealed class StateLog : GameBehaviour
{
    public EnemyAnimationController Source = null!;
    public readonly List<Enemy_States> States = new();

    protected override void LateUpdate()
    {
        var now = Source.Curr_State;
        if (States.Count == 0 || States[^1] != now) States.Add(now);
    }
}
