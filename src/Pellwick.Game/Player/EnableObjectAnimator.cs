namespace Pellwick.Game;

/// <summary>On the player camera: the spell book read in front of it and the torch.</summary>
public class EnableObjectAnimator : GameBehaviour
{
    /// <summary>Seconds between the book appearing and its line.</summary>
    public const float DialogueDelay = 1f;

    /// <summary>Seconds the book stays after its line begins.</summary>
    public const float BookSeconds = 17f;

    public GameObject Book = null!;

    public GameObject Torch = null!;

    /// <summary>Line read from the spell book.</summary>
    public AudioClip? AudioClip;

    /// <summary>Shows the spell book and stops the player.</summary>
    public void EnableBook()
    {
        Book?.SetActive(true);
        SceneLookup.Hud()?.joyStick?.SetActive(false);
        Invoke(nameof(Dialogue), DialogueDelay);
    }

    /// <summary>Scheduled by name: reads the line and schedules the book's end.</summary>
    public void Dialogue()
    {
        if (AudioClip != null)
        {
            var voice = Book?.GetComponent<AudioSource>();
            if (voice != null)
            {
                voice.Clip = AudioClip;
                voice.Play();
            }
        }
        Invoke(nameof(DisableBook), BookSeconds);
    }

    /// <summary>Scheduled by name: hides the book and gives the joystick back.</summary>
    public void DisableBook()
    {
        Book?.SetActive(false);
        SceneLookup.Hud()?.joyStick?.SetActive(true);
    }
}
