/*
 * Activates the torch referenced by the entering camera's EnableObjectAnimator if MissionRules
 * grants one for RulingMission; otherwise the torch keeps its state.
 */
namespace Pellwick.Game;

/// <summary>Lights the player's torch from mission 9 on.</summary>
public class EnableTorch : GameBehaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Constant.TAG.PLAYER_CAM) || !MissionRules.HasTorch(MissionRules.RulingMission)) return;
        other.GetComponent<EnableObjectAnimator>()?.Torch?.SetActive(true);
    }
}
