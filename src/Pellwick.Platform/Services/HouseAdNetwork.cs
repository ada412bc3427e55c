namespace Pellwick.Platform;

/// <summary>The local ad network: it serves the maker's own full-screen house ads. A request is answered after the
/// configured latency with an ad (with the configured fill rate, drawn from the world's seeded random) or with
/// no fill. Time is counted in real (unscaled) seconds, so ads load and show while the game is paused.
/// A shown ad is drawn by the <see cref="IHouseAdPresenter"/> in the world's services; without one (headless runs)
/// it closes itself once its close delay has passed.</summary>
public sealed class HouseAdNetwork : IAdNetwork, IFrameSystem
{
    /// <summary>After tweens and animation, before audio: answers land in the frame's UI.</summary>
    public const int SystemOrder = 300;

    /// <summary>A rewarded view pays this much of <see cref="RewardCurrency"/>.</summary>
    public const int RewardAmount = 1;
    public const string RewardCurrency = "reward";

    private static readonly HouseAdCreative[] creatives =
    [
        new("attic", "Pellwick Pranks: The Attic", "Twelve new pranks under a creaky roof.", "Get it now"),
        new("garden", "Gnome Garden Getaway", "Sneak the gnomes home before the sprinklers wake.", "Get it now"),
        new("bakery", "Midnight Bakery Dash", "Grab the buns, dodge the baker, keep the crumbs.", "Get it now"),
    ];

    private readonly World world;
    private readonly List<PendingAnswer> pending = new();
    private readonly List<Action> dispatch = new();
    private readonly Dictionary<(AdFormat, string), HouseAdCreative> ready = new();
    private HouseAdDisplay? showing;
    private double configuredAt = -1;
    private int nextCreative;

    public HouseAdNetwork(World world, HouseAdNetworkOptions? options = null)
    {
        this.world = world ?? throw new ArgumentNullException(nameof(world));
        Options = (options ?? new HouseAdNetworkOptions()).Checked();
        world.AddSystem(this);
    }

    public event Action? ConfigurationLoaded;
    public event Action<AdNetworkEvent>? AdAvailable;
    public event Action<AdNetworkEvent>? AdNotAvailable;
    public event Action<AdNetworkEvent>? AdWillDisplay;
    public event Action<AdNetworkEvent>? AdDidDisplay;
    public event Action<AdNetworkEvent>? AdError;
    public event Action<AdNetworkEvent>? AdClicked;
    public event Action<AdNetworkEvent>? AdClosed;
    public event Action<AdReward>? RewardedViewValidated;

    public HouseAdNetworkOptions Options { get; }

    public int Order => SystemOrder;

    public bool IsInitialized { get; private set; }

    /// <summary>The consent the network was started with (it serves the same house ads whatever it says).</summary>
    public AdConsent Consent { get; private set; } = AdConsent.Undetermined;

    /// <summary>The ad on screen, if any.</summary>
    public HouseAdDisplay? Showing => showing;

    /// <summary>Ads loaded and not yet shown.</summary>
    public int ReadyCount => ready.Count;

    internal double Now => world.Clock.UnscaledSeconds;

    public void Initialize(AdConsent consent, string? userId, bool forwardUserId)
    {
        Consent = consent;
        // the house network keeps no user ids, so one handed to it is dropped at once
        configuredAt = Now + Options.Latency;
    }

    public void Load(AdFormat format, string placementTag)
    {
        string type = AdTypeNames.Of(format);
        placementTag ??= "";
        if (!IsInitialized && configuredAt < 0f)
        {
            Later(() => AdNotAvailable?.Invoke(new AdNetworkEvent(type, placementTag, "the house-ad network is not started", "not initialised")));
            return;
        }
        pending.Add(new PendingAnswer(format, placementTag, Now + Options.Latency));
    }

    public void Show(AdFormat format, string placementTag)
    {
        string type = AdTypeNames.Of(format);
        placementTag ??= "";
        if (showing != null)
        {
            Later(() => AdError?.Invoke(new AdNetworkEvent(type, placementTag, "another house ad is on screen", "busy")));
            return;
        }
        if (!ready.Remove((format, placementTag), out var creative))
        {
            Later(() => AdError?.Invoke(new AdNetworkEvent(type, placementTag, $"no {type} is loaded under '{placementTag}'", "not ready")));
            return;
        }
        var display = new HouseAdDisplay(this, format, placementTag, creative, Options.CloseDelay, Now);
        showing = display;
        Later(() => PutUp(display));
    }

    public void FrameStep(float deltaSeconds)
    {
        double now = Now;
        if (configuredAt >= 0f && now >= configuredAt)
        {
            configuredAt = -1f;
            IsInitialized = true;
            ConfigurationLoaded?.Invoke();
        }
        for (int i = 0; i < pending.Count; i++)
        {
            var p = pending[i];
            if (now < p.Due || !IsInitialized) continue;
            pending.RemoveAt(i--);
            Answer(p);
        }
        if (dispatch.Count > 0)
        {
            var batch = dispatch.ToArray();
            dispatch.Clear();
            foreach (var a in batch) a();
        }
        if (showing is { IsOpen: true } s && world.Services.Find<IHouseAdPresenter>() == null && s.CanClose) s.Close();
    }

    private void Answer(PendingAnswer p)
    {
        string type = AdTypeNames.Of(p.Format);
        // one draw per answer, so a seeded world replays the same fills
        bool filled = world.Random.Value < Options.FillRate;
        if (!filled)
        {
            AdNotAvailable?.Invoke(new AdNetworkEvent(type, p.Tag, "no house ad to fill this request", "no fill"));
            return;
        }
        if (!ready.ContainsKey((p.Format, p.Tag)))
        {
            ready[(p.Format, p.Tag)] = creatives[nextCreative];
            nextCreative = (nextCreative + 1) % creatives.Length;
        }
        AdAvailable?.Invoke(new AdNetworkEvent(type, p.Tag, "house ad loaded"));
    }

    private void PutUp(HouseAdDisplay display)
    {
        var e = Describe(display, "house ad shown");
        AdWillDisplay?.Invoke(e);
        var presenter = world.Services.Find<IHouseAdPresenter>();
        if (presenter == null) Log.Info($"house ads: no presenter is registered; '{display.Creative.Title}' closes itself after {display.CloseDelay:0.#} s");
        else presenter.Present(display);
        AdDidDisplay?.Invoke(e);
    }

    internal void OnDisplayClicked(HouseAdDisplay display)
    {
        AdClicked?.Invoke(Describe(display, "get it now"));
        if (Options.HouseAdAddress is { } address) Application.OpenURL(address.AbsoluteUri);
        else Log.Warning("house ads: no house-ad address is set; get-it-now opens nothing");
    }

    internal void OnDisplayClosed(HouseAdDisplay display)
    {
        display.IsOpen = false;
        if (ReferenceEquals(showing, display)) showing = null;
        if (display.Format == AdFormat.RewardedVideo) RewardedViewValidated?.Invoke(new AdReward(display.PlacementTag, RewardCurrency, RewardAmount));
        AdClosed?.Invoke(Describe(display, "house ad closed"));
    }

    private static AdNetworkEvent Describe(HouseAdDisplay d, string message) => new(AdTypeNames.Of(d.Format), d.PlacementTag, message);

    private void Later(Action a) => dispatch.Add(a);

    private readonly record struct PendingAnswer(AdFormat Format, string Tag, double Due);
}
