namespace Pellwick.Game;

/// <summary>Switches off the minimap marker of a hide spot.</summary>
public class HideMark : GameBehaviour
{
    protected override void OnEnable()
    {
        var marker = GetComponent<MinimapMarker>();
        if (marker != null) marker.Active = false;
    }
}
