namespace Pellwick.Game;

/// <summary>The in-game overlay: on-screen controls, briefings, result panels, and the single gate through which a mission is won or lost.</summary>
public class HUD : GameBehaviour
{
}
