namespace Pellwick.Game;

/// <summary>Hides a footprint trail when the player walks in.</summary>
public class FootstepDisabler : GameBehaviour
{
    /// <summary>The trail.</summary>
    public GameObject footsteps = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Constant.TAG.PLAYER)) footsteps?.SetActive(false);
    }
}
