namespace Pellwick.Game;

/// <summary>Called when a rewarded view is validated; the mediation's reward record is passed through unchanged.</summary>
public delegate void RewardUserDelegate(object reward);
