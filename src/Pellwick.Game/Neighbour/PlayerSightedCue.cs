using System.Collections;

namespace Pellwick.Game;

/// <summary>Watches for the player in range, in the line of sight and noticed by the scene's sight check, then
/// gives its cue once; the flag is never cleared, so a reset does not re-arm it.</summary>
public abstract class PlayerSightedCue : GameBehaviour
{
    /// <summary>Range within which the player can set the cue off.</summary>
    public float distance;

    /// <summary>The "Player" object, found at start.</summary>
    [SetInPlay] public GameObject target = null!;

    /// <summary>The cue has been given; never cleared.</summary>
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

    /// <summary>The player has been seen, the first and only time.</summary>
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
                if (Vector3.Distance(from, to) < distance && AlertComponent.FirstHitIsPlayer(from, to))
                {
                    foundPlayer = true;
                    OnPlayerSighted();
                }
            }
            yield return wait;
        }
    }
}
