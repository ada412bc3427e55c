namespace Pellwick.Game;

/// <summary>The blinking alert message of the overlay.</summary>
public class AlertIndicator : GameBehaviour
{
}
