namespace Pellwick.Game;

/// <summary>Empty component kept because scenes carry it.</summary>
public class RunFromghost : GameBehaviour
{
}
