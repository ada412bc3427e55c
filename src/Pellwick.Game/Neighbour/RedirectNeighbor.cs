using System.Collections;

namespace Pellwick.Game;

/// <summary>Timed redirect through several positions in turn.</summary>
public class RedirectNeighbor : GameBehaviour
{
    public WayPoint[] RedirectPositions = [];

    /// <summary>Seconds spent per position.</summary>
    public float PosChangeTime = 15f;

    /// <summary>Seconds after activation before the first redirect.</summary>
    public float StartRedirectTime;

    /// <summary>Index of the current position.</summary>
    public int count;

    /// <summary>Scheduled by name: starts <see cref="StartRedirect"/>.</summary>
    public void CallChild() => throw new NotImplementedException();

    /// <summary>Sends the neighbour to each position in turn.</summary>
    public IEnumerator StartRedirect() => throw new NotImplementedException();
}
