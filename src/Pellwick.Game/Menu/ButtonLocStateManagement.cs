namespace Pellwick.Game;

/// <summary>A level button of the map: locked, finished or current look.</summary>
public class ButtonLocStateManagement : GameBehaviour
{
    /// <summary>Look of a locked button.</summary>
    public Sprite lockSprite = null!;

    /// <summary>Look of a finished button.</summary>
    public Sprite UnlockSprite = null!;

    /// <summary>Reserved for the current button; the highlight objects are used instead.</summary>
    public Sprite SelectedSprite = null!;

    public GameObject levelNumberText = null!;

    /// <summary>Highlight of the current mission.</summary>
    public GameObject selectedState = null!;

    /// <summary>Glow around the current mission.</summary>
    public GameObject selectedStateGlow = null!;

    /// <summary>Mission number of this button.</summary>
    public int index;

    /// <summary>How a level button looks for an unlock index.</summary>
    public enum Look { Finished, Current, Locked }

    public static Look LookFor(int index, int unlockIndex) =>
        index < unlockIndex ? Look.Finished : index > unlockIndex ? Look.Locked : Look.Current;

    protected override void OnEnable()
    {
        var image = GetComponent<Image>();
        switch (LookFor(index, PreferenceManager.getLevelLockingIndex()))
        {
            case Look.Finished:
                selectedStateGlow?.SetActive(false);
                selectedState?.SetActive(false);
                levelNumberText?.SetActive(true);
                ShowSprite(image, UnlockSprite);
                break;
            case Look.Locked:
                // The number keeps the state the scene gave it.
                selectedStateGlow?.SetActive(false);
                selectedState?.SetActive(false);
                ShowSprite(image, lockSprite);
                break;
            default:
                selectedStateGlow?.SetActive(true);
                levelNumberText?.SetActive(true);
                selectedState?.SetActive(true);
                if (image != null) image.Enabled = false; // the highlight objects replace it
                break;
        }
    }

    private static void ShowSprite(Image? image, Sprite? sprite)
    {
        if (image == null) return;
        image.Enabled = true;
        image.Sprite = sprite;
        image.SetNativeSize();
    }
}
