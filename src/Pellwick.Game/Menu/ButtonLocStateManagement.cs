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
}
