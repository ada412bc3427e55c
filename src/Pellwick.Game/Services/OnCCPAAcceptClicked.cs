namespace Pellwick.Game;

/// <summary>The player agreed in the consent popup.</summary>
public delegate void OnCCPAAcceptClicked();
