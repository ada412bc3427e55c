namespace Pellwick.Game;

/// <summary>Switches a scroll view off.</summary>
public class DisableScrollRect : GameBehaviour
{
}
