namespace Pellwick.Game;

/// <summary>The player kept consent.</summary>
public delegate void OnConsentWithdrawRejectPressed();
