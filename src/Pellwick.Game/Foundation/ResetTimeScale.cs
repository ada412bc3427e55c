namespace Pellwick.Game;

/// <summary>A component with no state and no behaviour; kept because scenes carry it.</summary>
public class ResetTimeScale : GameBehaviour
{
}
