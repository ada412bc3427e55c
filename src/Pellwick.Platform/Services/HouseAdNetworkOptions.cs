namespace Pellwick.Platform;

/// <summary>Tuning of the house-ad network; out-of-range values are brought into range with one log line.</summary>
public sealed record HouseAdNetworkOptions
{
    /// <summary>Most requests fill, some do not, so a few missions show the large house-ad panel instead.</summary>
    public const float DefaultFillRate = 0.9f;

    /// <summary>Real seconds from a request (or the start) to its answer.</summary>
    public const float DefaultLatency = 0.5f;

    /// <summary>An answer slower than this is as good as none.</summary>
    public const float MaximumLatency = 30f;

    /// <summary>Real seconds a shown ad stays up before its close control appears.</summary>
    public const float DefaultCloseDelay = 3f;

    public const float MaximumCloseDelay = 30f;

    /// <summary>Share of requests that get an ad, 0..1.</summary>
    public float FillRate { get; init; } = DefaultFillRate;

    public float Latency { get; init; } = DefaultLatency;

    public float CloseDelay { get; init; } = DefaultCloseDelay;

    /// <summary>Where the get-it-now action of a shown ad leads; null when there is nowhere to go.</summary>
    public Uri? HouseAdAddress { get; init; }

    /// <summary>These options with every value inside its range.</summary>
    public HouseAdNetworkOptions Checked()
    {
        float fill = Clamp(FillRate, 0f, 1f, DefaultFillRate, "fill rate");
        float latency = Clamp(Latency, 0f, MaximumLatency, DefaultLatency, "latency");
        float close = Clamp(CloseDelay, 0f, MaximumCloseDelay, DefaultCloseDelay, "close delay");
        var address = HouseAdAddress;
        if (address != null && !WebAddress.TryParse(address.OriginalString, out address))
        {
            Log.Warning($"house ads: the address '{HouseAdAddress}' is not an http or https address; get-it-now opens nothing");
            address = null;
        }
        return this with { FillRate = fill, Latency = latency, CloseDelay = close, HouseAdAddress = address };
    }

    private static float Clamp(float value, float min, float max, float fallback, string what)
    {
        if (!float.IsFinite(value))
        {
            Log.Warning($"house ads: the {what} {value} is not a number; using {fallback}");
            return fallback;
        }
        float clamped = Math.Clamp(value, min, max);
        if (clamped != value) Log.Warning($"house ads: the {what} {value} is outside {min}..{max}; using {clamped}");
        return clamped;
    }
}
