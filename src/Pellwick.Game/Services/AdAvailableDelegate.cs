namespace Pellwick.Game;

/// <summary>Called when a cross-promotion of a kind and size becomes available.</summary>
public delegate void AdAvailableDelegate(AdTypes ad, AdSizes size);
