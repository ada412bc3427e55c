namespace Pellwick.Game;

/// <summary>The consent module's scene-surviving controller: records the choice, opens the popups and releases the splash items.</summary>
public class CCPAHandler : GameBehaviour
{
    /// <summary>The one live handler.</summary>
    public static CCPAHandler? Instance;
}
