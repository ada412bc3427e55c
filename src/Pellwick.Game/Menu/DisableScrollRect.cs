namespace Pellwick.Game;

/// <summary>Switches a scroll view off.</summary>
public class DisableScrollRect : GameBehaviour
{
    /// <summary>Holds the scroll view to switch off.</summary>
    public GameObject Object = null!;

    protected override void OnEnable()
    {
        var scroll = Object?.GetComponent<ScrollView>();
        if (scroll != null) scroll.Enabled = false;
    }
}
