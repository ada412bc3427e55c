namespace Pellwick.Game;

/// <summary>The consent popup's privacy-policy link was pressed.</summary>
public delegate void OnCCPAPrivacyPolicyClicked();
