namespace Pellwick.Game;

/// <summary>Trap volume that catches the player at once, whether or not the neighbour was chasing.</summary>
public class Trap : GameBehaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Constant.TAG.PLAYER)) return;
        NeighbourLookup.Sounds()?.PlaySound(SoundManager.SoundEfect.TRAP_CLOSE);
        SceneLookup.Hud()?.ShowHitOverlay();
        var shake = (other.GetComponent<PlayerController>() ?? SceneLookup.Player()?.GetComponent<PlayerController>())?.cameraShake;
        if (shake != null) StartCoroutine(shake.ShakeCameraWithDelay(0f));
        World.FindObjectOfType<NeighbourController>()?.PlayerCaught();
    }
}
