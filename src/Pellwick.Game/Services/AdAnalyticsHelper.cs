namespace Pellwick.Game;

/// <summary>Sends the ad life-cycle steps as analytics design events.</summary>
public static class AdAnalyticsHelper
{
}
