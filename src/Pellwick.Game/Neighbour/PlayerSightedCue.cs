using System.Collections;

namespace Pellwick.Game;

/// <summary>Watches for the player in range, in the line of sight and noticed by the scene's sight check, then
/// gives its cue once per mission: a mission rebuilt in place re-arms it, as a fresh load does.</summary>
public abstract class PlayerSightedCue : GameBehaviour, IRebuiltInPlace
{
    /// <summary>Range within which the player can set the cue off.</summary>
    public float distance;

    /// <summary>The "Player" object, found at start.</summary>
    [SetInPlay] public GameObject target = null!;

    /// <summary>The cue has been given in this mission.</summary>
    public bool foundPlayer;

    /// <summary>Seconds between two checks.</summary>
    public float interval = 0.2f;

    /// <summary>The scene's sight check, found at start.</summary>
    [SetInPlay] public AlertComponent alert = null!;

    protected PlayerSightedCue(float distance) => this.distance = distance;

    protected override void Start()
    {
        target = GameObject.FindWithTag(Constant.TAG.PLAYER) ?? target;
        alert = World.FindObjectOfType<AlertComponent>() ?? alert;
        StartCoroutine(WatchForPlayer());
    }

    /// <summary>Armed again with one watch, as when the component starts.</summary>
    public void ResetForRebuild()
    {
        StopAllCoroutines();
        foundPlayer = false;
        if (GameObject.ActiveInHierarchy) StartCoroutine(WatchForPlayer());
    }

    /// <summary>The player has been seen, the first time in the mission.</summary>
    protected abstract void OnPlayerSighted();

    private IEnumerator WatchForPlayer()
    {
        var wait = new WaitForSeconds(interval);
        while (!foundPlayer)
        {
            // The cheap alert check first: the sight ray is cast only once the neighbour has noticed the player.
            if (target != null && alert != null && alert.foundPlayer)
            {
                var from = Transform.Position;
                var to = target.Transform.Position;
                if (Vector3.Distance(from, to) < distance && AlertComponent.FirstHitIsPlayer(from, to, alert.Looker))
                {
                    foundPlayer = true;
                    OnPlayerSighted();
                }
            }
            yield return wait;
        }
    }
}
