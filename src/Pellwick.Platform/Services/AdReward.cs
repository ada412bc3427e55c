namespace Pellwick.Platform;

/// <summary>The record of a validated rewarded view.</summary>
public sealed record AdReward(string PlacementTag, string Currency, int Amount);
