namespace Pellwick.Game;

/// <summary>The consent popup appeared.</summary>
public delegate void OnCCPAPopupShow();
