namespace Pellwick.Game;

/// <summary>The consent-withdraw popup closed.</summary>
public delegate void OnConsentWithdrawPopupClosed();
