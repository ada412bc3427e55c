using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>On a mission's copy where he sleeps: when a watch zone sends him to the player, he wakes first. He gets
/// up, walks instead of sliding over in his sleep, and keeps his eyes open on the way, so a player who dawdles by
/// his bed is seen.</summary>
internal sealed class WakesWhenDisturbed : GameBehaviour
{
    /// <summary>Metres a second he walks to see what woke him.</summary>
    public const float WalkSpeed = 1.6f;

    public WayPointMovement Route = null!;

    [NotCopied] private bool woken;

    protected override void Update()
    {
        if (woken || Route == null || Route.IsDestroyed || !Route.isDistracted || Route.isDeactive) return;
        woken = true;
        var body = Route.GetComponent<EnemyAnimationController>();
        if (body != null && body.Curr_State == Enemy_States.Sleeping) body.ChangeAnimationState(Enemy_States.Walk);
        var agent = Route.GetComponent<NavMeshAgent>();
        if (agent != null) agent.Speed = WalkSpeed;
        if (!AlertComponent.hidePlayer) Route.alerComp?.StartLookingForTarget();
    }
}
