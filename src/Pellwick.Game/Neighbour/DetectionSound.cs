using System.Collections;

namespace Pellwick.Game;

/// <summary>Plays the one-shot detection sting when the player comes into sight.</summary>
public class DetectionSound : GameBehaviour
{
    public float distance = 7f;

    /// <summary>The "Player" object, found at start.</summary>
    public GameObject target = null!;

    /// <summary>The detection sting.</summary>
    public AudioSource enemyDetection = null!;

    /// <summary>The sting has played; never cleared.</summary>
    public bool foundPlayer;

    /// <summary>Nothing sets it, so hiding does not stop the sting's loop.</summary>
    public static bool hidePlayer;

    /// <summary>Seconds between two checks.</summary>
    public float interval = 0.2f;

    /// <summary>The scene's sight check, found at start.</summary>
    public AlertComponent alert = null!;

    protected override void Start()
    {
        target = GameObject.FindWithTag(Constant.TAG.PLAYER) ?? target;
        alert = World.FindObjectOfType<AlertComponent>() ?? alert;
        StartCoroutine(WatchForDetection());
    }

    // The sting sounds at the first detection and never again in this scene: a reset does not re-arm it.
    private IEnumerator WatchForDetection()
    {
        var wait = new WaitForSeconds(interval);
        while (!foundPlayer)
        {
            if (target != null)
            {
                var from = Transform.Position;
                var to = target.Transform.Position;
                if (Vector3.Distance(from, to) < distance && AlertComponent.FirstHitIsPlayer(from, to) && alert != null && alert.foundPlayer)
                {
                    foundPlayer = true;
                    if (enemyDetection != null) enemyDetection.Play();
                }
            }
            yield return wait;
        }
    }
}
