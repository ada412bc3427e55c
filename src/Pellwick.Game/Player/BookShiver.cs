namespace Pellwick.Game;

/// <summary>Haunted book that shivers while the player's camera is near.</summary>
public class BookShiver : GameBehaviour
{
    /// <summary>Carries an audio source and an animation controller.</summary>
    public GameObject Book = null!;

    /// <summary>Opens the spell book in front of the camera and hides this one.</summary>
    public void Effect() => throw new NotImplementedException();
}
