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
    public GameObject Neighbor = null!;

    /// <summary>The player is out of the zone and the timer runs.</summary>
    public bool playOnce;

    /// <summary>Seconds out of the zone after which the neighbour is sent.</summary>
    public float timeThreshold;

    /// <summary>The timer; the argument is not used.</summary>
    public IEnumerator StartTimer(GameObject player) => throw new NotImplementedException();
}
