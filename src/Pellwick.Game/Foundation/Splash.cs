namespace Pellwick.Game;

/// <summary>Start-scene component that hands over to the menu.</summary>
public class Splash : GameBehaviour
{
    /// <summary>Development switch: clear every saved key before the menu loads.</summary>
    public bool deletePref;
}
