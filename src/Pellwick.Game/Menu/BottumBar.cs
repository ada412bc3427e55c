namespace Pellwick.Game;

/// <summary>Marker of the title screen's bottom bar; no behaviour.</summary>
public class BottumBar : GameBehaviour
{
}
