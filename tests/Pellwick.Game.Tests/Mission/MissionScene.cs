namespace Pellwick.Game.Tests;

/// <summary>A small gameplay scene built from test templates: one player with camera rig and look and movement controls,
/// one neighbour, the HUD with its panels, the hint bar, the game manager, the spawner with a template per mission,
/// the scene reset, a sound manager and the ambience. Registered as "GamePlay" (and an empty "Menu"), so the flow can
/// reload it; <see cref="Parts"/> always points at the latest build.</summary>
internal sealed class MissionScene
{
    public const string MenuMarker = "Menu marker";

    private readonly GameTest test;
    private readonly Action<MissionParts>? configure;

    private MissionScene(GameTest test, int templateCount, Action<LevelData, int>? configureTemplate, Action<MissionParts>? configure)
    {
        this.test = test;
        this.configure = configure;
        Templates = Enumerable.Range(1, templateCount).Select(n => BuildTemplate(n, configureTemplate)).ToArray();
        test.World.Scenes.Register(Constant.SCENE.GAME_PLAY, _ => Parts = Build());
        test.World.Scenes.Register(Constant.SCENE.MAIN_MENU, _ => new GameObject(MenuMarker));
    }

    public LevelData[] Templates { get; }

    /// <summary>The objects of the latest build of the scene.</summary>
    public MissionParts Parts { get; private set; } = null!;

    /// <summary>Registers the scene; call <see cref="Load"/> to build it. Templates are missions 1 to <paramref name="templateCount"/>,
    /// timed cinematics of 3 s by default.</summary>
    public static MissionScene Create(GameTest test, int templateCount = 14, Action<LevelData, int>? configureTemplate = null, Action<MissionParts>? configure = null) =>
        new(test, templateCount, configureTemplate, configure);

    /// <summary>Loads the gameplay scene and runs its first frame (the spawner and the HUD start then).</summary>
    public MissionParts Load()
    {
        test.World.Scenes.LoadSceneNow(Constant.SCENE.GAME_PLAY);
        test.RunFrames(1);
        return Parts;
    }

    /// <summary>Saves "Level" and loads the scene with survival off, as the menu leaves it for Episode 1.</summary>
    public MissionParts Play(int mission)
    {
        Constant.survivalMode = false;
        PreferenceManager.setCurrentLevel(mission);
        return Load();
    }

    public static string Hint(int mission, int n) => $"hint {mission}.{n}";

    public static Vector3 PlayerStart(int mission) => new(mission, 0f, 1f);

    public static Vector3 NeighbourStart(int mission) => new(-mission, 0f, 5f);

    private LevelData BuildTemplate(int mission, Action<LevelData, int>? configureTemplate) => (LevelData)test.World.Scenes.BuildTemplate(() =>
    {
        var root = new GameObject($"Level {mission}");
        GameObject Child(string name, bool active = true)
        {
            var go = new GameObject(name);
            go.Transform.SetParent(root.Transform, false);
            go.SetActive(active);
            return go;
        }
        var playerStart = Child("PlayerStart").Transform;
        playerStart.Position = PlayerStart(mission);
        playerStart.EulerAngles = new Vector3(0f, 90f, 0f);
        var neighbourStart = Child("NeighbourStart").Transform;
        neighbourStart.Position = NeighbourStart(mission);
        neighbourStart.EulerAngles = new Vector3(0f, 180f, 0f);
        var startSound = Child("StartSound").AddComponent<AudioSource>(s =>
        {
            s.Clip = TestClips.Tone($"start {mission}", 2f);
            s.PlayOnAwake = false;
        });
        var data = root.AddComponent<LevelData>(d =>
        {
            d.cinematicEndsAfterTime = true;
            d.startCinematicDuration = 3f;
            d.cinematicCanvas = Child("CinematicCanvas", active: false);
            d.startCinematicCamera = Child("CinematicCamera");
            d.PlayerStartPosition = playerStart;
            d.NeighbourStartPosition = neighbourStart;
            d.NeighborWaitBefore1stMove = 2f;
            d.Hints = [Hint(mission, 1), Hint(mission, 2), Hint(mission, 3)];
            d.objectiveTools = [Child("Tool", active: false)];
            d.soundsToPlayOnStart = [startSound];
        });
        configureTemplate?.Invoke(data, mission);
        return root;
    }).GetComponent<LevelData>()!;

    private MissionParts Build()
    {
        var p = new GameplayBuilder().WithEverything(Templates).Parts;
        configure?.Invoke(p);
        return p;
    }
}
