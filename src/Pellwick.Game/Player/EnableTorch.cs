namespace Pellwick.Game;

/// <summary>Lights the player's torch from mission 9 on.</summary>
public class EnableTorch : GameBehaviour
{
    /// <summary>The torch is lit only in missions after this one.</summary>
    public const int LastMissionWithoutTorch = 8;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Constant.TAG.PLAYER_CAM) || Constant.CurrLevel <= LastMissionWithoutTorch) return;
        other.GetComponent<EnableObjectAnimator>()?.Torch?.SetActive(true);
    }
}
