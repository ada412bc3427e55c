namespace Pellwick.Game;

/// <summary>Puts a fire out when its object becomes active.</summary>
public class WaterOnFire : GameBehaviour
{
    public ParticleSystem fire = null!;

    public AudioSource fireSound = null!;

    public AudioSource fireSteamSound = null!;
}
