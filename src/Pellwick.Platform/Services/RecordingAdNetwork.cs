/*
 * Stands in for a real ad network by writing requests into a list and raising callbacks on demand.
 * Initialize, Load and Show only record, so the code under test hears nothing until the test calls
 * the matching Raise method. A test usually lets the game make its calls, checks Calls, then
 * raises the answer it wants to try.
 */
namespace Pellwick.Platform;

/// <summary>An ad network for tests: remembers every call and answers only when the test raises a callback.</summary>
public sealed class RecordingAdNetwork : IAdNetwork
{
    private readonly List<string> calls = new();

    public event Action? ConfigurationLoaded;
    public event Action<AdNetworkEvent>? AdAvailable;
    public event Action<AdNetworkEvent>? AdNotAvailable;
    public event Action<AdNetworkEvent>? AdWillDisplay;
    public event Action<AdNetworkEvent>? AdDidDisplay;
    public event Action<AdNetworkEvent>? AdError;
    public event Action<AdNetworkEvent>? AdClicked;
    public event Action<AdNetworkEvent>? AdClosed;
    public event Action<AdReward>? RewardedViewValidated;

    public bool IsInitialized { get; private set; }

    /// <summary>Calls in order, written "Initialize", "Load Interstitial iadvert", "Show Video advert".</summary>
    public IReadOnlyList<string> Calls => calls;

    /// <summary>
    /// Null until Initialize is called; a second call overwrites this and the two values below, so
    /// they show the latest call only.
    /// </summary>
    public AdConsent? Consent { get; private set; }
    public string? UserId { get; private set; }
    public bool ForwardUserId { get; private set; }

    /// <summary>How many handlers are subscribed across the nine callbacks.</summary>
    public int SubscriberCount =>
        Count(ConfigurationLoaded) + Count(AdAvailable) + Count(AdNotAvailable) + Count(AdWillDisplay) + Count(AdDidDisplay)
        + Count(AdError) + Count(AdClicked) + Count(AdClosed) + Count(RewardedViewValidated);

    public void Initialize(AdConsent consent, string? userId, bool forwardUserId)
    {
        Consent = consent;
        UserId = userId;
        ForwardUserId = forwardUserId;
        calls.Add("Initialize");
    }

    public void Load(AdFormat format, string placementTag) => calls.Add($"Load {format} {placementTag}");

    public void Show(AdFormat format, string placementTag) => calls.Add($"Show {format} {placementTag}");

    /// <summary>
    /// Empties the same list that Calls exposes, so a reference taken earlier is emptied too.
    /// Consent, user id and IsInitialized stay as they were.
    /// </summary>
    public void ClearCalls() => calls.Clear();

    public void RaiseConfigurationLoaded()
    {
        // Set before the event goes out, so a handler that reads IsInitialized already sees true.
        // Initialize alone leaves it false.
        IsInitialized = true;
        ConfigurationLoaded?.Invoke();
    }

    /// <summary>
    /// Handlers run on the calling thread before this returns, and an exception from one reaches
    /// the test. With no subscriber nothing happens.
    /// </summary>
    public void RaiseAvailable(AdNetworkEvent e) => AdAvailable?.Invoke(e);
    public void RaiseNotAvailable(AdNetworkEvent e) => AdNotAvailable?.Invoke(e);
    public void RaiseWillDisplay(AdNetworkEvent e) => AdWillDisplay?.Invoke(e);
    public void RaiseDidDisplay(AdNetworkEvent e) => AdDidDisplay?.Invoke(e);
    public void RaiseError(AdNetworkEvent e) => AdError?.Invoke(e);
    public void RaiseClicked(AdNetworkEvent e) => AdClicked?.Invoke(e);
    public void RaiseClosed(AdNetworkEvent e) => AdClosed?.Invoke(e);
    public void RaiseRewardedViewValidated(AdReward reward) => RewardedViewValidated?.Invoke(reward);

    /// <summary>
    /// An event without handlers is a null delegate and counts 0; the same handler added twice
    /// counts 2.
    /// </summary>
    private static int Count(Delegate? d) => d?.GetInvocationList().Length ?? 0;
}
