using System.Collections;

namespace Pellwick.Game;

/// <summary>Puts a fire out when its object becomes active.</summary>
public class WaterOnFire : GameBehaviour
{
    /// <summary>Seconds before the steam hisses, and again before the fire starts to die.</summary>
    public const float StepSeconds = 1f;

    public ParticleSystem fire = null!;

    public AudioSource fireSound = null!;

    public AudioSource fireSteamSound = null!;

    private static readonly WaitForSeconds stepWait = new(StepSeconds);

    protected override void OnEnable() => StartCoroutine(FireOut());

    // The flames and their sound shrink by the frame time each frame until the flames are gone.
    private IEnumerator FireOut()
    {
        yield return stepWait;
        fireSteamSound?.Play();
        yield return stepWait;
        while (fire != null && fire.StartSize > 0f)
        {
            float dt = Time.DeltaTime;
            if (fireSound != null) fireSound.Volume -= dt;
            fire.StartSize -= dt;
            yield return null;
        }
    }
}
