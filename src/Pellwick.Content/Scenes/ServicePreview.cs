/*
 * Picks one of two routes in Start by the chosen screen: a panel is put up directly through the ad
 * handler, while a house ad runs on the network's events. There, loaded configuration triggers a
 * request, an unavailable ad triggers the same request again, and an available one is shown.
 */
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Drives a preview scene: asks for a house ad until one is shown, or puts one house-ad panel up.</summary>
public sealed class ServicePreview : GameBehaviour
{
    public enum Screen { HouseAd, SmallPanel, LargePanel }

    public Screen screen;
    public AdPlacementHandler? handler;

    /// <summary>
    /// Stays null on the panel route, which is how OnDestroy knows there is nothing to unsubscribe.
    /// </summary>
    [NotCopied] private IAdNetwork? network;

    protected override void Start()
    {
        if (screen != Screen.HouseAd)
        {
            if (handler == null) return;
            handler.loadAds(); // a first mission start: the interstitial has not arrived yet
            if (screen == Screen.SmallPanel) handler.ShowCrossPromotion();
            else handler.ShowPHCrossPromotion();
            return;
        }
        network = World.Services.Find<IAdNetwork>();
        if (network == null)
        {
            Log.Warning("preview: no ad network is registered, so no house ad can be shown");
            return;
        }
        // Subscribed before Initialize, so an event raised during that call is not missed.
        network.ConfigurationLoaded += Request;
        network.AdNotAvailable += Retry;
        network.AdAvailable += Show;
        network.Initialize(AdConsent.Undetermined, null, false);
    }

    protected override void OnDestroy()
    {
        if (network == null) return;
        network.ConfigurationLoaded -= Request;
        network.AdNotAvailable -= Retry;
        network.AdAvailable -= Show;
    }

    private void Request() => network?.Load(AdFormat.Interstitial, "iadvert");

    private void Retry(AdNetworkEvent e) => Request();

    /// <summary>
    /// Shows the placement named by the event, not the tag that Request asked for.
    /// </summary>
    private void Show(AdNetworkEvent e) => network?.Show(AdFormat.Interstitial, e.PlacementTag);
}
