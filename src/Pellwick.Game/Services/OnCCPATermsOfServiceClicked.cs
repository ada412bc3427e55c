namespace Pellwick.Game;

/// <summary>The consent popup's terms-of-service link was pressed.</summary>
public delegate void OnCCPATermsOfServiceClicked();
