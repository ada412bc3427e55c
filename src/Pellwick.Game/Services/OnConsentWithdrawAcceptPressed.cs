namespace Pellwick.Game;

/// <summary>The player withdrew consent.</summary>
public delegate void OnConsentWithdrawAcceptPressed();
