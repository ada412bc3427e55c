namespace Pellwick.Game;

/// <summary>The consent-withdraw popup appeared.</summary>
public delegate void OnConsentWithdrawPopupShow();
