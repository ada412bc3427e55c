namespace Pellwick.Game;

/// <summary>Chooses the mission, copies its level template, places player and neighbour and hands control to the player after the start cinematic.</summary>
public class LevelSpawner : GameBehaviour
{
    /// <summary>The spawner of the loaded gameplay scene.</summary>
    public static LevelSpawner? _instance;

    /// <summary>The running mission, 1-based.</summary>
    public static int currentLevel = 1;
}
