using System.Collections;

namespace Pellwick.Game;

/// <summary>Starts the chase music once the player has been seen.</summary>
public class NeighborChase : GameBehaviour
{
    /// <summary>Range within which the player can start the chase music.</summary>
    public float distance = 6.5f;

    /// <summary>The "Player" object, found at start.</summary>
    public GameObject target = null!;

    /// <summary>The chase music.</summary>
    public AudioSource enemyChase = null!;

    /// <summary>The chase music has been started; never cleared.</summary>
    public bool foundPlayer;

    /// <summary>Nothing sets it.</summary>
    public static bool hidePlayer;

    /// <summary>Seconds between two checks.</summary>
    public float interval = 0.2f;

    /// <summary>The scene's sight check, found at start.</summary>
    public AlertComponent alert = null!;

    protected override void Start()
    {
        target = GameObject.FindWithTag(Constant.TAG.PLAYER) ?? target;
        alert = World.FindObjectOfType<AlertComponent>() ?? alert;
        StartCoroutine(WatchForChase());
    }

    // Once per loaded scene: the flag is never cleared, so the music starts here at most once.
    private IEnumerator WatchForChase()
    {
        var wait = new WaitForSeconds(interval);
        while (!foundPlayer)
        {
            if (target != null && alert != null && alert.foundPlayer)
            {
                var from = Transform.Position;
                var to = target.Transform.Position;
                if (Vector3.Distance(from, to) < distance && AlertComponent.FirstHitIsPlayer(from, to))
                {
                    foundPlayer = true;
                    if (enemyChase != null && !enemyChase.IsPlaying) enemyChase.Play();
                }
            }
            yield return wait;
        }
    }
}
