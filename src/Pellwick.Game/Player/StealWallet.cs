namespace Pellwick.Game;

/// <summary>Empty component kept because scenes carry it.</summary>
public class StealWallet : GameBehaviour
{
}
