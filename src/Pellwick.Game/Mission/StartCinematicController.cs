namespace Pellwick.Game;

/// <summary>Lets the player speed up or skip the start cinematic.</summary>
public class StartCinematicController : GameBehaviour
{
    /// <summary>The controller created last.</summary>
    public static StartCinematicController? Instance;

    /// <summary>Factor on each camera waypoint's time scale; 4 while fast-forward is held.</summary>
    public int speedMultiplier = 1;

    protected override void Awake()
    {
        Instance = this;
        speedMultiplier = 1;
    }

    /// <summary>Fast-forward pressed: multiplies <see cref="speedMultiplier"/> by 4.</summary>
    public void FastForwardDown() => speedMultiplier *= 4;

    /// <summary>Fast-forward released: <see cref="speedMultiplier"/> back to 1.</summary>
    public void FastForwardUp() => speedMultiplier = 1;

    /// <summary>Skip button: gives control to the player at once.</summary>
    public void EnableControls()
    {
        if (LevelSpawner._instance == null || LevelSpawner._instance.IsDestroyed)
        {
            Log.Warning("skip pressed but the scene has no level spawner");
            return;
        }
        LevelSpawner._instance.EnableControls();
    }
}
