namespace Pellwick.Game;

/// <summary>Drops a random patrol sound at its spot from time to time while the target is away.</summary>
public class RandomSounds : GameBehaviour
{
    /// <summary>The three clips to choose from.</summary>
    public AudioClip[] duringPatroling = [];

    /// <summary>No sound plays while the object is within 2.5 units of it.</summary>
    public GameObject Target = null!;

    /// <summary>Index of the last clip chosen.</summary>
    public int randomMusic;

    /// <summary>Seconds away from the target before the next sound.</summary>
    public float randomTime = 12f;

    public float timeCounter = 0f;
}
