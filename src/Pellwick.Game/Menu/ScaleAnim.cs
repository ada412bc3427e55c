namespace Pellwick.Game;

/// <summary>Pulses the scale of a button.</summary>
public class ScaleAnim : GameBehaviour
{
}
