namespace Pellwick.Game;

/// <summary>Logs a tap on the magic object.</summary>
public class MagicObjectScript : GameBehaviour
{
    protected override void OnPointerDown() => Log.Debug("Magic Object has been clicked");
}
