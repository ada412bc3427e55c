namespace Pellwick.Game;

/// <summary>Enables the animation controller on its own object at the skateboard fall.</summary>
public class EnableThings : GameBehaviour
{
}
