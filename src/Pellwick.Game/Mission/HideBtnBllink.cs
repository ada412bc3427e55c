namespace Pellwick.Game;

/// <summary>Remembers the HUD object; no behaviour beyond that.</summary>
public class HideBtnBllink : GameBehaviour
{
}
