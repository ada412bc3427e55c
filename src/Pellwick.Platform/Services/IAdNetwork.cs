namespace Pellwick.Platform;

/// <summary>A source of full-screen ads, loaded and shown by placement tag. Every answer comes back through the events,
/// on the main thread, during a later frame (never inside the call that asked).</summary>
public interface IAdNetwork
{
    /// <summary>Initialised and configured; loads may follow.</summary>
    event Action? ConfigurationLoaded;

    /// <summary>A requested ad is ready to show.</summary>
    event Action<AdNetworkEvent>? AdAvailable;

    /// <summary>A request found no ad (no fill, or the network is not started).</summary>
    event Action<AdNetworkEvent>? AdNotAvailable;

    event Action<AdNetworkEvent>? AdWillDisplay;
    event Action<AdNetworkEvent>? AdDidDisplay;

    /// <summary>A show could not happen (nothing ready, another ad is up); the message says why.</summary>
    event Action<AdNetworkEvent>? AdError;

    event Action<AdNetworkEvent>? AdClicked;
    event Action<AdNetworkEvent>? AdClosed;

    /// <summary>A rewarded video was watched to its end; raised before its <see cref="AdClosed"/>.</summary>
    event Action<AdReward>? RewardedViewValidated;

    bool IsInitialized { get; }

    /// <summary>Starts the network; <see cref="ConfigurationLoaded"/> follows.</summary>
    void Initialize(AdConsent consent, string? userId, bool forwardUserId);

    /// <summary>Requests an ad; <see cref="AdAvailable"/> or <see cref="AdNotAvailable"/> follows.</summary>
    void Load(AdFormat format, string placementTag);

    /// <summary>Shows the ready ad of that format and tag, or reports <see cref="AdError"/>.</summary>
    void Show(AdFormat format, string placementTag);
}
