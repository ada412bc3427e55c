namespace Pellwick.Game;

/// <summary>Chooses the mission, copies its level template, places player and neighbour and hands control to the player after the start cinematic.</summary>
// Before the HUD and every other component: their start steps read the level copy made here.
[ExecutionOrder(-100)]
public class LevelSpawner : GameBehaviour
{
    /// <summary>Bloom of the cinematic fades out over this many seconds of play.</summary>
    public const float BloomFadeSeconds = 2f;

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
    [SetInPlay] public LevelData currentLevelObject = null!;

    /// <summary>Development switch: start <see cref="levelToStart"/> instead of the saved mission.</summary>
    public bool isTest;

    /// <summary>Template index (0-based) used when <see cref="isTest"/> is set.</summary>
    public int levelToStart = 1;

    [NotCopied] private Tween? bloomFade;

    protected override void Awake() => ChooseMission();

    protected override void Start() => CreateLevel();

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>The creation step: registers the spawner, switches on <see cref="ObjectsToEnable"/> and decides the mission,
    /// from a pending retry or else from the saved "Level". A number without a template plays the nearest one, with a log line.</summary>
    public void ChooseMission()
    {
        _instance = this;
        if (ObjectsToEnable.Length > 0) EnableObjects();
        int mission;
        if (Constant.ReplayLevel < 0)
        {
            mission = PreferenceManager.getCurrentLevel();
            if (PreferenceManager.CurrentLevelHasOtherType())
                Log.Warning($"saved \"{PreferenceManager.LEVEL_KEY}\" is not a whole number; playing mission {mission}");
        }
        else
        {
            mission = Constant.ReplayLevel;
            Constant.ReplayLevel = -1;
        }
        int playable = MissionChoice.Nearest(mission, level.Length);
        if (playable != mission && playable > 0)
            Log.Warning($"mission {mission} has no level template (there are {level.Length}); playing mission {playable}");
        currentLevel = Constant.CurrLevel = playable > 0 ? playable : mission;
    }

    /// <summary>Copies the mission's template, places player and neighbour, starts the routine and hints, logs the start.</summary>
    public void CreateLevel()
    {
        // An in-place rebuild must not inherit the previous mission's timers.
        CancelInvoke(nameof(EnableControls));
        CancelInvoke(nameof(DisableBloom));
        bloomFade?.Kill();
        GameStatics.ResetForMission();

        if (level.Length == 0)
        {
            Log.Error($"level spawner on '{GameObject.Name}' has no level templates; no mission can start");
            return;
        }
        int index;
        if (isTest)
        {
            index = MissionChoice.Nearest(levelToStart + 1, level.Length) - 1;
            if (index != levelToStart) Log.Warning($"test template {levelToStart} does not exist; playing template {index}");
            // The test mission is the running mission everywhere, so briefings and retries agree with what is played.
            currentLevel = Constant.CurrLevel = index + 1;
        }
        else index = currentLevel - 1;
        var template = level[index];
        if (template == null)
        {
            Log.Error($"level template {index + 1} of '{GameObject.Name}' is missing; no mission can start");
            return;
        }
        currentLevelObject = Instantiate(template);
        var data = currentLevelObject;

        if (Neighbor != null)
        {
            if (data.NeighbourStartPosition != null)
            {
                Neighbor.Transform.Position = data.NeighbourStartPosition.Position;
                Neighbor.Transform.EulerAngles = data.NeighbourStartPosition.EulerAngles;
            }
            Neighbor.SetActive(true);
            var agent = Neighbor.GetComponent<NavMeshAgent>();
            if (agent != null) agent.Enabled = true;
            Neighbor.GetComponent<WayPointMovement>()?.Init(data.levelWayPoints, data.NeighborWaitBefore1stMove, data.LoopMovement);
        }
        if (Player != null && data.PlayerStartPosition != null)
            Player.Transform.SetPositionAndRotation(data.PlayerStartPosition.Position, data.PlayerStartPosition.Rotation);

        hintManager?.ShowHint(data.Hints);
        Constant.LogMissionProgression(ProgressionStatus.Start);
        if (data.cinematicEndsAfterTime) Invoke(nameof(EnableControls), data.startCinematicDuration);
    }

    /// <summary>Gives control to the player when the start cinematic ends; called by name.</summary>
    public void EnableControls()
    {
        var data = currentLevelObject;
        if (data == null || data.IsDestroyed)
        {
            Log.Warning("controls were handed over before a mission was created; nothing to do");
            return;
        }
        foreach (var tool in data.objectiveTools) tool?.SetActive(false);

        if (mHud != null)
        {
            mHud.GameObject.SetActive(true);
            mHud.HUDITems?.SetActive(true);
            mHud.joyStick?.SetActive(true);
            mHud.playerCam?.GameObject.SetActive(true);
        }
        int mission = Constant.CurrLevel;
        if (Neighbor != null)
        {
            if (MissionRules.ShowsPictureInPicture(mission)) Neighbor.GetComponent<WayPointMovement>()?.secondaryCam?.SetActive(true);
            Neighbor.SetActive(true);
        }
        data.startCinematicCamera?.SetActive(false);
        data.cinematicCanvas?.SetActive(false);

        var look = mHud?.playerCam;
        if (MissionRules.HoldsTheViewForTheLookTutorial(mission) && look != null)
        {
            // The look tutorial of mission 1 gives the view back.
            look.HorizontalRotationSpeed = 0f;
            look.VerticalRotationSpeed = 0f;
        }
        World.FindObjectOfType<EnvironmentSoundChange>()?.PlayLevelSound();

        var events = Neighbor?.GetComponentInChildren<NeighborAnimationEvents>(includeInactive: true);
        if (events != null)
        {
            events.SetGrandpaHair(!MissionRules.StartsBald(mission));
            if (MissionRules.StartsWithGunInHand(mission)) events.GunR?.SetActive(true);
        }

        var bloom = PlayerBloom();
        if (bloom != null)
        {
            bloomFade?.Kill();
            bloomFade = Tween.Float(this, bloom.Intensity, 0f, BloomFadeSeconds, nameof(updateFromValue));
        }
        // A second hand-over restarts the fade, and the bloom goes off after the fade it started.
        CancelInvoke(nameof(DisableBloom));
        Invoke(nameof(DisableBloom), BloomFadeSeconds + 0.1f);
    }

    /// <summary>Schedules "EnableControls" after 1 s.</summary>
    public void EnableControlsAfterDelay() => Invoke(nameof(EnableControls), 1f);

    /// <summary>Update callback of the bloom fade: sets the player camera's bloom intensity.</summary>
    public void updateFromValue(float newValue)
    {
        var bloom = PlayerBloom();
        if (bloom != null) bloom.Intensity = newValue;
    }

    public void DisableBloom()
    {
        var bloom = PlayerBloom();
        if (bloom != null) bloom.Enabled = false;
    }

    /// <summary>Activates every object of <see cref="ObjectsToEnable"/>.</summary>
    public void EnableObjects()
    {
        foreach (var go in ObjectsToEnable) go?.SetActive(true);
    }

    private Bloom? PlayerBloom() => mHud?.playerCam?.GetComponent<Bloom>();
}
