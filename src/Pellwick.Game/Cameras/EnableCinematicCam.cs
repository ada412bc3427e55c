namespace Pellwick.Game;

/// <summary>End camera that takes over when the neighbour walks into its volume.</summary>
public class EnableCinematicCam : GameBehaviour
{
    /// <summary>The end camera.</summary>
    public GameObject EndCam = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Constant.TAG.ENEMY)) return;
        EndCam?.SetActive(true);
        SceneLookup.Hud()?.disableCountrols();
        GameObject.FindWithTag(Constant.TAG.SecondaryCam)?.SetActive(false);
    }
}
