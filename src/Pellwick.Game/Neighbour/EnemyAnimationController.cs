namespace Pellwick.Game;

/// <summary>Turns a neighbour state into parameters of his animation graph.</summary>
public class EnemyAnimationController : GameBehaviour
{
}
