namespace Pellwick.Game;

/// <summary>Silences the scene while the panel that carries it is open.</summary>
public class DisableSounds : GameBehaviour
{
    protected override void OnEnable() => SceneLookup.Hud()?.DisableSounds();

    protected override void OnDisable() => SceneLookup.Hud()?.EnableSounds();
}
