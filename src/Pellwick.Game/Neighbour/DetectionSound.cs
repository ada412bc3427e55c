namespace Pellwick.Game;

/// <summary>Plays the one-shot detection sting when the player comes into sight.</summary>
public class DetectionSound : PlayerSightedCue
{
    /// <summary>The detection sting.</summary>
    public AudioSource enemyDetection = null!;

    /// <summary>Nothing sets it, so hiding does not stop the sting's loop.</summary>
    public static bool hidePlayer;

    public DetectionSound() : base(distance: 7f) { }

    // The sting sounds at the first detection and never again in this scene.
    protected override void OnPlayerSighted()
    {
        if (enemyDetection != null) enemyDetection.Play();
    }
}
