namespace Pellwick.Game;

/// <summary>A chest opened with a crowbar once the crowbar has been collected.</summary>
public class OpenChest : GameBehaviour
{
    /// <summary>The key inside, shown when the cover opens.</summary>
    public GameObject Key = null!;

    public GameObject cover = null!;

    /// <summary>Carries an animation controller; without it the cover opens at once.</summary>
    public GameObject? Crowbar;

    /// <summary>The collectable that opens the chest; still active while not collected.</summary>
    public GameObject KeyToChest = null!;

    public void OpenChestCover() => throw new NotImplementedException();

    /// <summary>Scheduled by name: swings the cover open and shows the key.</summary>
    public void OpenCover() => throw new NotImplementedException();
}
