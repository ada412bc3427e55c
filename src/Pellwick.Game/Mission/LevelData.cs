namespace Pellwick.Game;

/// <summary>The per-mission record on the root of each level template.</summary>
public class LevelData : GameBehaviour
{
}
