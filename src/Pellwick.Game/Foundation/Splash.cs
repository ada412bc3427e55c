namespace Pellwick.Game;

/// <summary>Start-scene component that hands over to the menu.</summary>
public class Splash : GameBehaviour
{
    /// <summary>Development switch: clear every saved key before the menu loads.</summary>
    public bool deletePref;

    protected override void Awake() => Log.Debug("splash awake");

    protected override void Start()
    {
        // Everything goes, the consent record included: the player is simply asked again.
        if (deletePref) PreferenceManager.DeleteAll();
        Constant.LogDesignEvent("Splash");
        GameScenes.Load(Constant.SCENE.MAIN_MENU);
    }
}
