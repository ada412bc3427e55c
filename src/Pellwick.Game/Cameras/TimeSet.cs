namespace Pellwick.Game;

/// <summary>Freezes the game while the panel that carries it is active.</summary>
public class TimeSet : GameBehaviour
{
    protected override void OnEnable() => Time.TimeScale = 0f;

    // Held at 0 every frame: other writers of the time scale must not resume a game under this panel.
    protected override void Update() => Time.TimeScale = 0f;

    protected override void OnDisable() => Time.TimeScale = 1f;
}
