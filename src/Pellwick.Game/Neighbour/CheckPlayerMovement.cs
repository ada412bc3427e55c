using System.Collections;

namespace Pellwick.Game;

/// <summary>Watch zone that sends the neighbour to the player when the player stays out of it too long.</summary>
public class CheckPlayerMovement : GameBehaviour
{
    /// <summary>This zone has already sent the neighbour; never cleared.</summary>
    public bool TimeFinish;

    /// <summary>Seconds counted, shared by every zone.</summary>
    public static int count;

    /// <summary>The object tagged "Enemy", found at start.</summary>
    [SetInPlay] public GameObject Neighbor = null!;

    /// <summary>The player is out of the zone and the timer runs.</summary>
    public bool playOnce;

    /// <summary>Seconds out of the zone after which the neighbour is sent.</summary>
    public float timeThreshold;

    [NotCopied] private Coroutine? timer;

    protected override void Start() => Neighbor = NeighbourLookup.Neighbour() ?? Neighbor;

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(Constant.TAG.PLAYER) || playOnce) return;
        playOnce = true;
        timer = StartCoroutine(StartTimer(other.GameObject));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Constant.TAG.PLAYER) || !playOnce) return;
        playOnce = false;
        count = 0;
        StopCoroutine(timer);
        timer = null;
    }

    /// <summary>The timer: one count at once and then one per second while the player stays out; past the threshold
    /// the neighbour is sent to the player's position, unless the player is hidden, which starts the count again.</summary>
    public IEnumerator StartTimer(GameObject player)
    {
        var second = new WaitForSeconds(1f);
        while (!TimeFinish && playOnce)
        {
            count++;
            if (count > timeThreshold)
            {
                if (AlertComponent.hidePlayer) count = 0;
                else
                {
                    TimeFinish = true;
                    count = 0;
                    var route = Neighbor != null && !Neighbor.IsDestroyed ? Neighbor.GetComponent<WayPointMovement>() : null;
                    var seen = GameObject.FindWithTag(Constant.TAG.PLAYER);
                    if (route != null && seen != null) route.Distract(seen.Transform.Position, Enemy_States.IDLE, 1f);
                    Log.Info("Neighbor is Coming'" + count);
                }
            }
            yield return second;
        }
        yield return WaitForEndOfFrame.Instance;
    }
}
