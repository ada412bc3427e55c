namespace Pellwick.Game;

/// <summary>Player-triggered set-up that places the neighbour for a prank.</summary>
public class RedirectOn : GameBehaviour
{
    /// <summary>On-screen pointing hand.</summary>
    public GameObject handUI = null!;

    /// <summary>Where the neighbour is placed; activated by the trigger.</summary>
    public GameObject targetObj = null!;

    /// <summary>What the player's view turns to on activation.</summary>
    public GameObject Point = null!;

    /// <summary>What the player's view turns to on trigger.</summary>
    public GameObject GiftBox = null!;
}
