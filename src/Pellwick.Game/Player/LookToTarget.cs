namespace Pellwick.Game;

/// <summary>Keeps its transform turned towards a target.</summary>
public class LookToTarget : GameBehaviour
{
}
