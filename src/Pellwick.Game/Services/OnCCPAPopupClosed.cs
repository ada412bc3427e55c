namespace Pellwick.Game;

/// <summary>The consent popup closed.</summary>
public delegate void OnCCPAPopupClosed();
