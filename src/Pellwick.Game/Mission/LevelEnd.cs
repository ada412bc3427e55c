namespace Pellwick.Game;

/// <summary>Level trigger that wins the mission some time after the neighbour walks into it.</summary>
public class LevelEnd : GameBehaviour
{
}
