namespace Pellwick.Game;

/// <summary>On the player camera: the spell book read in front of it and the torch.</summary>
public class EnableObjectAnimator : GameBehaviour
{
    public GameObject Book = null!;

    public GameObject Torch = null!;

    /// <summary>Line read from the spell book.</summary>
    public AudioClip? AudioClip;

    /// <summary>Shows the spell book and stops the player.</summary>
    public void EnableBook() => throw new NotImplementedException();

    /// <summary>Scheduled by name: reads the line and schedules the book's end.</summary>
    public void Dialogue() => throw new NotImplementedException();

    /// <summary>Scheduled by name: hides the book and gives the joystick back.</summary>
    public void DisableBook() => throw new NotImplementedException();
}
