namespace Pellwick.Game;

/// <summary>End camera that takes over when the neighbour walks into its volume.</summary>
public class EnableCinematicCam : GameBehaviour
{
    /// <summary>The end camera.</summary>
    public GameObject EndCam = null!;
}
