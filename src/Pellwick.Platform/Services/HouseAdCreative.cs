namespace Pellwick.Platform;

/// <summary>The words of one house ad; the presenter draws the picture that goes with <see cref="Key"/>.</summary>
public sealed record HouseAdCreative(string Key, string Title, string Tagline, string ActionLabel);
