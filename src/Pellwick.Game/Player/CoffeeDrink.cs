namespace Pellwick.Game;

/// <summary>The coffee cup whose tap wins the mission.</summary>
public class CoffeeDrink : GameBehaviour
{
}
