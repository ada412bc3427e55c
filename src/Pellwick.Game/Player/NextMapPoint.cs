namespace Pellwick.Game;

/// <summary>Moves the minimap's highlight to the next point.</summary>
public class NextMapPoint : GameBehaviour
{
    /// <summary>Tag of the object whose marker is the next point.</summary>
    public const string ShowMarkTag = "ShowMark";

    /// <summary>Tag of the key, whose marker comes on with it.</summary>
    public const string KeyTag = "key";

    /// <summary>The player's camera entering also moves the highlight.</summary>
    public bool OnTrigger;

    protected override void OnTriggerEnter(Collider other)
    {
        if (OnTrigger && other.CompareTag(Constant.TAG.PLAYER_CAM)) AfterCollection();
    }

    public void AfterCollection()
    {
        var next = GameObject.FindWithTag(ShowMarkTag)?.GetComponent<MinimapMarker>();
        if (next != null) next.Active = true;
        var key = GameObject.FindWithTag(KeyTag)?.GetComponent<MinimapMarker>();
        if (key != null && !key.Active) key.Active = true;
        var own = GetComponent<MinimapMarker>();
        if (own != null) own.Active = false;
    }
}
