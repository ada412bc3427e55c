namespace Pellwick.Game;

/// <summary>Radar trigger of the tutorial: disappears when the player enters and restores the time scale on leave.</summary>
public class RadarTutorial : GameBehaviour
{
}
