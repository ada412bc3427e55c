/*
 * Deactivates the torch referenced by the entering camera's EnableObjectAnimator, with no check of
 * the mission.
 */
namespace Pellwick.Game;

/// <summary>Puts the player's torch out.</summary>
public class DisableTorch : GameBehaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Constant.TAG.PLAYER_CAM)) other.GetComponent<EnableObjectAnimator>()?.Torch?.SetActive(false);
    }
}
