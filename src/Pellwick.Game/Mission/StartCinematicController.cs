namespace Pellwick.Game;

/// <summary>Lets the player speed up or skip the start cinematic.</summary>
public class StartCinematicController : GameBehaviour
{
    /// <summary>The controller created last.</summary>
    public static StartCinematicController? Instance;
}
