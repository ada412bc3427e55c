namespace Pellwick.Game;

/// <summary>Room trigger that records that the player's camera is inside.</summary>
public class CheckPlyaer : GameBehaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Constant.TAG.PLAYER_CAM)) return;
        var controller = SceneLookup.Player()?.GetComponent<PlayerController>();
        if (controller != null) controller.IsPlayerIn = true;
    }
}
