namespace Pellwick.Game;

/// <summary>Drops a random patrol sound at its spot from time to time while the target is away.</summary>
public class RandomSounds : GameBehaviour, IRebuiltInPlace
{
    /// <summary>Within this distance of the target the countdown waits.</summary>
    public const float QuietRadius = 2.5f;

    /// <summary>The three clips to choose from.</summary>
    public AudioClip[] duringPatroling = [];

    /// <summary>No sound plays while the object is within 2.5 units of it.</summary>
    public GameObject Target = null!;

    /// <summary>Index of the last clip chosen.</summary>
    public int randomMusic;

    /// <summary>Seconds away from the target before the next sound.</summary>
    public float randomTime = 12f;

    public float timeCounter = 0f;

    [NotCopied] private float firstWaitAsBuilt = 12f;

    protected override void Awake() => firstWaitAsBuilt = randomTime;

    /// <summary>The clock starts over: the first creak of a rebuilt mission comes as late as in a fresh one.</summary>
    public void ResetForRebuild()
    {
        randomTime = firstWaitAsBuilt;
        timeCounter = 0f;
    }

    protected override void Update()
    {
        if (Target != null && Vector3.Distance(Transform.Position, Target.Transform.Position) <= QuietRadius) return;
        if (timeCounter > randomTime)
        {
            randomTime = GameRandom.Range(6f, 18f);
            timeCounter = 0f;
            if (duringPatroling.Length > 0)
            {
                randomMusic = GameRandom.Range(0, duringPatroling.Length);
                AudioSource.PlayClipAtPoint(duringPatroling[randomMusic], Transform.Position);
            }
        }
        timeCounter += Time.DeltaTime;
    }
}
