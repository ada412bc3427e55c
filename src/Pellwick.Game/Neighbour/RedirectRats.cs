namespace Pellwick.Game;

/// <summary>Sends the rats of the rat prank running.</summary>
public class RedirectRats : GameBehaviour
{
    /// <summary>Each with a navigation agent and an animation controller.</summary>
    public GameObject[] Rats = [];

    /// <summary>Run destination of the even-numbered rats.</summary>
    public GameObject Des1 = null!;

    /// <summary>Run destination of the odd-numbered rats.</summary>
    public GameObject Des2 = null!;

    /// <summary>Scheduled by name: sends every rat running to its destination.</summary>
    public void SetDestination() => throw new NotImplementedException();
}
