namespace Pellwick.Game;

/// <summary>Switches a footprint trail off.</summary>
public class FootstepDisabler : GameBehaviour
{
}
