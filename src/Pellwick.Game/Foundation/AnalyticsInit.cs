namespace Pellwick.Game;

/// <summary>Starts the analytics service in the first loaded scene.</summary>
public class AnalyticsInit : GameBehaviour
{
}
