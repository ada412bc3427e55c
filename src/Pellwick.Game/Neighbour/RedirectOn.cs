namespace Pellwick.Game;

/// <summary>Player-triggered set-up that places the neighbour for a prank.</summary>
public class RedirectOn : GameBehaviour
{
    /// <summary>Seconds the player's view takes to turn to what it must see.</summary>
    public const float ViewTurnSeconds = 1f;

    /// <summary>On-screen pointing hand.</summary>
    public GameObject handUI = null!;

    /// <summary>Where the neighbour is placed; activated by the trigger.</summary>
    public GameObject targetObj = null!;

    /// <summary>What the player's view turns to on activation.</summary>
    public GameObject Point = null!;

    /// <summary>What the player's view turns to on trigger.</summary>
    public GameObject GiftBox = null!;

    protected override void OnEnable()
    {
        handUI?.SetActive(true);
        // A hint of where to look, eased and given up to the player's own look at once.
        if (Point != null) SceneLookup.Look()?.TurnTowards(Point.Transform.Position, ViewTurnSeconds);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Constant.TAG.PLAYER)) return;
        handUI?.SetActive(false);
        targetObj?.SetActive(true);
        SceneLookup.Hud()?.disableCountrols();
        TurnViewTo(GiftBox);
        var neighbour = NeighbourLookup.Neighbour();
        if (neighbour != null && targetObj != null)
        {
            var agent = neighbour.GetComponent<NavMeshAgent>();
            if (agent != null) agent.Enabled = false;
            neighbour.Transform.Position = targetObj.Transform.Position;
            if (agent != null) agent.Enabled = true;
        }
        GameObject.SetActive(false);
    }

    /// <summary>Turns the player's view (the object tagged "PlayerCam") over 1 s to face <paramref name="sight"/>: the
    /// prank's own shot, with the controls off.</summary>
    private static void TurnViewTo(GameObject? sight)
    {
        var view = GameObject.FindWithTag(Constant.TAG.PLAYER_CAM);
        if (view == null || sight == null) return;
        var way = sight.Transform.Position - view.Transform.Position;
        if (way.LengthSquared() < 1e-8f) return;
        view.Transform.TweenRotate(Quat.ToEuler(Quat.LookRotation(way)), ViewTurnSeconds);
    }
}
