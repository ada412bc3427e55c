namespace Pellwick.Game;

/// <summary>Rebuilds the mission in place, without reloading the scene.</summary>
public class ResetGameplayScene : GameBehaviour
{
}
