namespace Pellwick.Platform;

/// <summary>How a spatial source gets quieter between its minimum and maximum distance from the listener.</summary>
public enum AudioRolloffMode
{
    /// <summary>Falls like real sound (inverse distance), reaching silence at the maximum distance.</summary>
    Logarithmic,
    /// <summary>Falls in a straight line from full at the minimum to silence at the maximum distance.</summary>
    Linear,
}
