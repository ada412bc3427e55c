namespace Pellwick.Game;

/// <summary>Hides the in-play HUD items when it starts.</summary>
public class DisableHUD : GameBehaviour
{
    protected override void Start() => SceneLookup.Hud()?.HUDITems?.SetActive(false);
}
