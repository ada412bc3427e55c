namespace Pellwick.Game;

/// <summary>Turns a neighbour state into parameters of his animation graph.</summary>
public class EnemyAnimationController : GameBehaviour
{
    public Animator animatorController = null!;

    /// <summary>The last state sent through the "Anim" parameter.</summary>
    public Enemy_States Curr_State;

    /// <summary>Nothing reads it.</summary>
    public WayPointMovement? Neighbor;

    /// <summary>The single entry through which the neighbour's animation changes.</summary>
    public void ChangeAnimationState(Enemy_States newState) => throw new NotImplementedException();

    /// <summary>Subscribed to <see cref="NeighbourController.OnAlert"/> while active: sets state Run.</summary>
    public void OnAlert() => throw new NotImplementedException();
}
