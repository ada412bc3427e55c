namespace Pellwick.Game;

/// <summary>Turns a neighbour state into parameters of his animation graph.</summary>
public class EnemyAnimationController : GameBehaviour, IRebuiltInPlace
{
    /// <summary>Tag of the neighbour's animated model, which carries his animation events.</summary>
    public const string ModelTag = "Alert";

    /// <summary>Integer parameter of the graph that selects the state's clip.</summary>
    public const string StateParameter = "Anim";

    /// <summary>Trigger of the graph's catch clip.</summary>
    public const string AttackTrigger = "Attack";

    public Animator animatorController = null!;

    /// <summary>The last state sent through the "Anim" parameter.</summary>
    public Enemy_States Curr_State;

    /// <summary>Nothing reads it.</summary>
    public WayPointMovement? Neighbor;

    protected override void OnEnable() => NeighbourController.OnAlert += OnAlert;

    protected override void OnDisable() => NeighbourController.OnAlert -= OnAlert;

    /// <summary>The single entry through which the neighbour's animation changes; every change also puts his awake face back.</summary>
    /// <summary>His animation from its first state, with nothing of the last prank's clip or its events left to play.</summary>
    public void ResetForRebuild()
    {
        animatorController?.StartOver();
        Curr_State = default;
    }

    public void ChangeAnimationState(Enemy_States newState)
    {
        GameObject.FindWithTag(ModelTag)?.GetComponent<NeighborAnimationEvents>()?.ChangeTextureToAwake();
        if (newState == Enemy_States.Attack)
        {
            animatorController?.SetTrigger(AttackTrigger);
            return;
        }
        Curr_State = newState;
        animatorController?.SetInteger(StateParameter, (int)newState);
    }

    /// <summary>Subscribed to <see cref="NeighbourController.OnAlert"/> while active: sets state Run.</summary>
    public void OnAlert() => ChangeAnimationState(Enemy_States.Run);
}
