namespace Pellwick.Game;

/// <summary>Remembers the HUD object; no behaviour beyond that.</summary>
public class HideBtnBllink : GameBehaviour
{
    /// <summary>The object tagged "HUD", found at start.</summary>
    public GameObject? HUD;

    protected override void Start() => HUD = GameObject.FindWithTag(Constant.TAG.HUD);
}
