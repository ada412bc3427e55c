namespace Pellwick.Game;

/// <summary>Starts the chase music once the player has been seen.</summary>
public class NeighborChase : PlayerSightedCue
{
    /// <summary>The chase music.</summary>
    public AudioSource enemyChase = null!;

    /// <summary>Nothing sets it.</summary>
    public static bool hidePlayer;

    public NeighborChase() : base(distance: 6.5f) { }

    // Once per loaded scene: the music starts here at most once, and never over itself.
    protected override void OnPlayerSighted()
    {
        if (enemyChase != null && !enemyChase.IsPlaying) enemyChase.Play();
    }
}
