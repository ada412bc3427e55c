namespace Pellwick.Game;

/// <summary>Start-scene component that hands over to the menu.</summary>
public class Splash : GameBehaviour
{
}
