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

    protected override void OnEnable()
    {
        count = 0;
        Constant.redirectLocation = GameObject;
        Invoke(nameof(CallChild), StartRedirectTime);
    }

    /// <summary>Scheduled by name: starts <see cref="StartRedirect"/>.</summary>
    public void CallChild() => StartCoroutine(StartRedirect());

    /// <summary>Sends the neighbour to each position in turn, <see cref="PosChangeTime"/> apart; he stays with the last.
    /// The routine is not switched off, so each position's action plays on arrival.</summary>
    public IEnumerator StartRedirect()
    {
        var stay = new WaitForSeconds(PosChangeTime);
        while (count < RedirectPositions.Length)
        {
            var position = RedirectPositions[count];
            if (position != null)
            {
                NeighbourLookup.Route()?.RedirectPath(position);
                var volume = position.GetComponent<BoxCollider>();
                if (volume != null) volume.Enabled = true;
            }
            yield return stay;
            count++;
        }
    }
}
