namespace Pellwick.Game;

/// <summary>Deactivates its own object a while after it becomes active.</summary>
public class DisableObject : GameBehaviour
{
}
