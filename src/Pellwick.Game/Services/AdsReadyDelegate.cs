namespace Pellwick.Game;

/// <summary>Called when the ad mediation is initialised and configured.</summary>
public delegate void AdsReadyDelegate();
