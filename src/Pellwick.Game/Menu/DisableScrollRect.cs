namespace Pellwick.Game;

/// <summary>Switches a scroll view off.</summary>
public class DisableScrollRect : GameBehaviour
{
    /// <summary>Holds the scroll view to switch off.</summary>
    public GameObject Object = null!;
}
