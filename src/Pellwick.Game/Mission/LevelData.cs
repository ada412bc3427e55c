namespace Pellwick.Game;

/// <summary>The per-mission record on the root of each level template.</summary>
public class LevelData : GameBehaviour
{
    /// <summary>True: controls come <see cref="startCinematicDuration"/> s after creation; false: 1 s after the cinematic camera's last waypoint.</summary>
    public bool cinematicEndsAfterTime;

    /// <summary>Overlay shown while the start cinematic plays.</summary>
    public GameObject? cinematicCanvas;

    /// <summary>Seconds of a timed cinematic.</summary>
    public float startCinematicDuration;

    public GameObject? startCinematicCamera;

    public Transform PlayerStartPosition = null!;

    public Transform NeighbourStartPosition = null!;

    /// <summary>Seconds before the neighbour's first move.</summary>
    public float NeighborWaitBefore1stMove;

    /// <summary>Loop flag of the neighbour's routine.</summary>
    public bool LoopMovement;

    /// <summary>The neighbour's routine for this mission.</summary>
    public WayPoint[] levelWayPoints = [];

    /// <summary>The mission's hint sentences, in order.</summary>
    public string[] Hints = [];

    /// <summary>Shown during the start cinematic, hidden when play begins.</summary>
    public GameObject[] objectiveTools = [];

    /// <summary>Played once when the HUD starts.</summary>
    public AudioSource[] soundsToPlayOnStart = [];

    /// <summary>True: the HUD starts the cinematic ambience; false: it silences the background sounds.</summary>
    public bool playCinematicSound = true;
}
