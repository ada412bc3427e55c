namespace Pellwick.Platform;

/// <summary>One house ad on screen: what to draw, and the two things the player can do with it.
/// Time is counted in real seconds, so the ad works while the game is paused at time scale 0.</summary>
public sealed class HouseAdDisplay
{
    private readonly HouseAdNetwork network;

    internal HouseAdDisplay(HouseAdNetwork network, AdFormat format, string placementTag, HouseAdCreative creative, float closeDelay, double shownAt)
    {
        this.network = network;
        Format = format;
        PlacementTag = placementTag;
        Creative = creative;
        CloseDelay = closeDelay;
        ShownAt = shownAt;
    }

    public AdFormat Format { get; }
    public string PlacementTag { get; }
    public HouseAdCreative Creative { get; }

    /// <summary>Real seconds after showing before the close control appears.</summary>
    public float CloseDelay { get; }

    /// <summary>The world's unscaled time when the ad went up.</summary>
    public double ShownAt { get; }

    public bool IsOpen { get; internal set; } = true;

    /// <summary>Real seconds left before the ad can be closed (0 once it can).</summary>
    public float SecondsUntilClosable => (float)Math.Max(0, ShownAt + CloseDelay - network.Now);

    public bool CanClose => IsOpen && SecondsUntilClosable <= 0f;

    /// <summary>The get-it-now action: reports the click and opens the house-ad address. The ad stays up.</summary>
    public void Click()
    {
        if (IsOpen) network.OnDisplayClicked(this);
    }

    /// <summary>Closes the ad once its close control is up; false (and nothing happens) before that.</summary>
    public bool Close()
    {
        if (!CanClose) return false;
        network.OnDisplayClosed(this);
        return true;
    }
}
