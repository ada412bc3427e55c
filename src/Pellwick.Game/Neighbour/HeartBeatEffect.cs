using System.Collections;

namespace Pellwick.Game;

/// <summary>Heartbeat whose volume and pitch rise as the neighbour comes closer.</summary>
public class HeartBeatEffect : GameBehaviour
{
    public GameObject Neighbour = null!;

    /// <summary>Not used.</summary>
    public AudioSource? normalHeartBeat;

    /// <summary>The heartbeat, expected to be playing and looping.</summary>
    public AudioSource fastHeartBeat = null!;

    /// <summary>When set the effect stops for good.</summary>
    public bool isDeactive;

    /// <summary>Not used.</summary>
    public float distanceForNormalHeartBeat;

    /// <summary>Range in which the heartbeat grows; must be positive.</summary>
    public float distanceForFastHeartBeat;

    /// <summary>Last measured distance to the neighbour.</summary>
    public float distance;

    /// <summary>Sets volume and pitch from the neighbour's distance every 0.5 s.</summary>
    public IEnumerator ManagerHeartBeat() => throw new NotImplementedException();
}
