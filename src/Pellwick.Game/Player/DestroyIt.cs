namespace Pellwick.Game;

/// <summary>Deactivates its own object when the player's camera enters.</summary>
public class DestroyIt : GameBehaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Constant.TAG.PLAYER_CAM)) GameObject.SetActive(false);
    }
}
