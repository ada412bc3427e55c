namespace Pellwick.Game;

/// <summary>Chooses the mission, copies its level template, places player and neighbour and hands control to the player after the start cinematic.</summary>
public class LevelSpawner : GameBehaviour
{
    /// <summary>The spawner of the loaded gameplay scene.</summary>
    public static LevelSpawner? _instance;

    /// <summary>The running mission, 1-based.</summary>
    public static int currentLevel = 1;

    /// <summary>The mission templates; index = mission number - 1.</summary>
    public LevelData[] level = [];

    public GameObject Neighbor = null!;

    public GameObject Player = null!;

    public HintManager hintManager = null!;

    public HUD mHud = null!;

    /// <summary>Activated when the spawner is created.</summary>
    public GameObject[] ObjectsToEnable = [];

    /// <summary>The copy made for the running mission.</summary>
    public LevelData currentLevelObject = null!;

    /// <summary>Development switch: start <see cref="levelToStart"/> instead of the saved mission.</summary>
    public bool isTest;

    /// <summary>Template index (0-based) used when <see cref="isTest"/> is set.</summary>
    public int levelToStart = 1;

    /// <summary>Copies the mission's template, places player and neighbour, starts the routine and hints, logs the start.</summary>
    public void CreateLevel() => throw new NotImplementedException();

    /// <summary>Gives control to the player when the start cinematic ends; called by name.</summary>
    public void EnableControls() => throw new NotImplementedException();

    /// <summary>Schedules "EnableControls" after 1 s.</summary>
    public void EnableControlsAfterDelay() => throw new NotImplementedException();

    /// <summary>Update callback of the bloom fade: sets the player camera's bloom intensity.</summary>
    public void updateFromValue(float newValue) => throw new NotImplementedException();

    public void DisableBloom() => throw new NotImplementedException();

    /// <summary>Activates every object of <see cref="ObjectsToEnable"/>.</summary>
    public void EnableObjects() => throw new NotImplementedException();
}
