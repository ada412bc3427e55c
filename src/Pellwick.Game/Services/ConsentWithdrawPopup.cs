namespace Pellwick.Game;

/// <summary>The consent-withdraw popup reached from the menu's settings.</summary>
public class ConsentWithdrawPopup : GameBehaviour
{
}
