namespace Pellwick.Game;

/// <summary>Starts the analytics service in the first loaded scene.</summary>
public class AnalyticsInit : GameBehaviour
{
    protected override void Start()
    {
        var service = GameAnalytics.Service;
        if (service == null)
        {
            Log.Warning("no analytics service is registered; analytics events stay in the debug log");
            return;
        }
        service.Initialize();
    }
}
