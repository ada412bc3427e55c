namespace Pellwick.Game;

/// <summary>Enables an animation controller when its object becomes active.</summary>
public class EnableAnimator : GameBehaviour
{
}
