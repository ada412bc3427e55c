namespace Pellwick.Game;

/// <summary>Room trigger that records whether the player's camera is inside: set on entering, cleared on leaving
/// (a player who once looked in and later shuts the door from the landing is outside).</summary>
public class CheckPlyaer : GameBehaviour
{
    protected override void OnTriggerEnter(Collider other) => Mark(other, true);

    protected override void OnTriggerExit(Collider other) => Mark(other, false);

    private static void Mark(Collider other, bool inside)
    {
        if (!other.CompareTag(Constant.TAG.PLAYER_CAM)) return;
        var controller = SceneLookup.Player()?.GetComponent<PlayerController>();
        if (controller != null) controller.IsPlayerIn = inside;
    }
}
