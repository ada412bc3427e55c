/*
 * Times how long a gameplay scene takes to swap its level in place. Run builds twelve level
 * templates, then a scene whose spawner holds them and whose reset component is returned to the
 * caller. TimedReset selects a mission through the static Constant.ReplayLevel, times ResetScene
 * alone and then runs one frame. Run calls it for a cold batch and then for the measured batch,
 * and reports the two apart. The services and the survival flag are set before anything is built.
 */
using System.Diagnostics;
using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Bench;

/// <summary>Cost of the in-place mission reset (the Next button and most retries): destroy the level copy, reset player,
/// cameras, HUD and neighbour, copy the next template (250 objects: props with renderers and colliders, sounds, markers)
/// and start it, in a gameplay scene that also holds a house of 1,000 static objects.</summary>
public static class ResetBench
{
    /// <summary>
    /// These three counts make up the 250 objects named in the result. A template also holds its
    /// root and two start points, 253 objects in all.
    /// </summary>
    private const int PropsPerTemplate = 200;
    private const int SoundsPerTemplate = 20;
    private const int MarkersPerTemplate = 30;
    private const int HouseObjects = 1_000;
    private const int Missions = 12;
    private const int ColdResets = 30;

    public static BenchResult Run(int resets)
    {
        var world = new World(seed: 1);
        world.Services.Register<IKeyValueStore>(new InMemoryKeyValueStore());
        world.Services.Register<IAnalyticsService>(new RecordingAnalyticsService());
        Constant.survivalMode = false;
        // The level is process-wide, so the old value is kept and put back after the last reset
        // for benches that run later in the same process.
        var logLevel = Log.MinimumLevel;
        Log.MinimumLevel = LogLevel.Warning; // the game's debug lines would time the sinks, not the reset
        var templates = Enumerable.Range(1, Missions).Select(n => BuildTemplate(world, n)).ToArray();
        var reset = BuildScene(templates);
        var host = new HeadlessHost(world);
        host.RunFrames(2);

        // The first resets of a session run on freshly compiled code; report them apart from the steady state.
        var cold = new List<double>();
        // With 30 resets over 12 missions, the cold batch goes through the templates twice and
        // half of a third time, so each has been used before measuring starts.
        for (int i = 0; i < ColdResets; i++) cold.Add(TimedReset(reset, host, i));

        // The counter covers this thread only. The span includes the frame run after each reset
        // and the list of times, which is sized up front and adds about 8 bytes per reset.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var times = new List<double>(resets);
        for (int i = 0; i < resets; i++) times.Add(TimedReset(reset, host, i));
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Log.MinimumLevel = logLevel;

        int objects = world.AllObjects.Count;
        // For 200 resets this sorts the last 100 times, so the median is at index 50 and the 95th
        // percentile at index 95. The mean passed to the result still covers all 200. At least one
        // reset is needed, or the list is empty and the indexing throws.
        var steady = times.Skip(resets / 2).Order().ToList(); // the second half: compiled code has settled
        return new BenchResult($"reset: in-place mission rebuild, {PropsPerTemplate + SoundsPerTemplate + MarkersPerTemplate}-object template in a {objects}-object scene;"
            + $" first {cold[0]:F1} ms, worst of first {ColdResets} {cold.Max():F1} ms; settled median {steady[steady.Count / 2]:F2} ms, 95th {steady[steady.Count * 95 / 100]:F2} ms",
            resets, times.Average(), (double)allocated / resets, "reset");
    }

    private static double TimedReset(ResetGameplayScene reset, HeadlessHost host, int i)
    {
        // Mission numbers start at 1: i = 0 gives 1, 11 gives 12 and 12 wraps to 1. Successive
        // resets therefore ask for a different mission.
        Constant.ReplayLevel = i % Missions + 1;
        var watch = Stopwatch.StartNew();
        reset.ResetScene();
        watch.Stop();
        // Runs after the watch has stopped, so the new level gets a frame before the next reset
        // without adding to the reset's time.
        host.RunFrames(1);
        return watch.Elapsed.TotalMilliseconds;
    }

    /// <summary>
    /// Builds one level inside the scene manager's template callback and returns its LevelData, the
    /// form in which the spawner takes it. The props, sounds and start points are made before
    /// LevelData is added, because its setup refers to them.
    /// </summary>
    private static LevelData BuildTemplate(World world, int mission) => world.Scenes.BuildTemplate(() =>
    {
        var root = new GameObject($"Level {mission}");
        GameObject Child(string name, Vector3 position)
        {
            var go = new GameObject(name);
            go.Transform.SetParent(root.Transform, false);
            go.Transform.LocalPosition = position;
            return go;
        }
        // Seeding with the mission number gives each template its own layout, the same from run to
        // run.
        var rng = new Random(mission);
        Vector3 Somewhere() => new(rng.Next(-20, 20), rng.Next(0, 4), rng.Next(-20, 20));
        var tools = new List<GameObject>();
        for (int i = 0; i < PropsPerTemplate; i++)
        {
            var prop = Child($"prop {i}", Somewhere());
            prop.AddComponent<MeshRenderer>(r => r.Mesh = i % 2 == 0 ? PrimitiveMeshes.Box : PrimitiveMeshes.Sphere);
            // One prop in ten is a trigger, 20 of the 200; the rest are solid.
            prop.AddComponent<BoxCollider>(c => c.IsTrigger = i % 10 == 0);
            // Props 0, 1 and 2 serve as the level's objective tools.
            if (i < 3) tools.Add(prop);
        }
        var sounds = new List<AudioSource>();
        // One clip is shared by the template's 20 sources, so the sound data is generated once per
        // template.
        var clip = AudioClip.Create("ambience", AudioSynth.Tone(220f, 1f, 0.3f, sampleRate: 8000), sampleRate: 8000);
        for (int i = 0; i < SoundsPerTemplate; i++)
            sounds.Add(Child($"sound {i}", Somewhere()).AddComponent<AudioSource>(s => { s.Clip = clip; s.PlayOnAwake = false; }));
        for (int i = 0; i < MarkersPerTemplate; i++) Child($"marker {i}", Somewhere());
        var playerStart = Child("PlayerStart", new Vector3(0, 0, -5)).Transform;
        var neighbourStart = Child("NeighbourStart", new Vector3(0, 0, 5)).Transform;
        root.AddComponent<LevelData>(d =>
        {
            d.cinematicEndsAfterTime = true;
            d.startCinematicDuration = 5f;
            d.PlayerStartPosition = playerStart;
            d.NeighbourStartPosition = neighbourStart;
            d.Hints = ["find the tool", "place it", "wait"];
            d.objectiveTools = tools.ToArray();
            d.soundsToPlayOnStart = sounds.Take(2).ToArray();
        });
        return root;
    }).GetComponent<LevelData>()!;

    /// <summary>
    /// Wires up the objects the reset works on: house, sound, player, neighbour, HUD, hints and
    /// spawner. The order follows the references, with each object made before the component that
    /// points to it, so the reset component comes last.
    /// </summary>
    private static ResetGameplayScene BuildScene(LevelData[] templates)
    {
        static GameObject Under(GameObject parent, string name, bool active = true)
        {
            var go = new GameObject(name);
            go.Transform.SetParent(parent.Transform, false);
            go.SetActive(active);
            return go;
        }
        for (int i = 0; i < HouseObjects; i++)
        {
            var wall = new GameObject($"house {i}");
            // Lays the house out as a grid of 40 columns and 25 rows; the integer division i / 40
            // gives the row, so object 41 stands at x 1, z 1.
            wall.Transform.Position = new Vector3(i % 40, 0, i / 40);
            wall.AddComponent<MeshRenderer>(r => { r.Mesh = PrimitiveMeshes.Box; r.IsStatic = true; });
        }
        var soundObject = new GameObject("SoundManager");
        var efx = soundObject.AddComponent<AudioSource>(s => s.PlayOnAwake = false);
        soundObject.AddComponent<SoundManager>(m => m.efxSource = efx);

        var player = new GameObject("Player") { Tag = Constant.TAG.PLAYER };
        player.AddComponent<CharacterController>();
        var rig = Under(player, "CamRig");
        var cameraObject = Under(rig, "PlayerCamera");
        cameraObject.Tag = Constant.TAG.PLAYER_CAM;
        var camera = cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<Bloom>();
        var look = cameraObject.AddComponent<CameraFollowExample>();
        var shake = cameraObject.AddComponent<CameraShake>();
        var movement = player.AddComponent<Controller3DExample>(c => c.mainCamera = cameraObject);

        var neighbour = new GameObject("Neighbour") { Tag = Constant.TAG.ENEMY };
        neighbour.AddComponent<NavMeshAgent>();
        var secondaryCam = Under(neighbour, "SecondaryCam", active: false);

        var hudObject = new GameObject("HUD") { Tag = Constant.TAG.HUD };
        var hudItems = Under(hudObject, "HUDItems", active: false);
        var winScreen = Under(hudObject, "LevelWinScreen", active: false);
        var failScreen = Under(hudObject, "LevelFailScreen", active: false);
        var hud = hudObject.AddComponent<HUD>(h =>
        {
            h.playerCam = look;
            h.HUDITems = hudItems;
            h.LevelWinScreen = winScreen;
            h.LevelFailScreen = failScreen;
            h.WaitingBG = Under(hudObject, "WaitingBG", active: false);
            h.joyStick = Under(hudObject, "JoyStick", active: false);
            h.hitOverlay = Under(hudObject, "HitOverlay", active: false);
            h.DescText1 = Under(hudObject, "Desc1").AddComponent<Text>();
            h.DescText2 = Under(hudObject, "Desc2").AddComponent<Text>();
            h.pauseButton = Under(hudItems, "Pause");
            h.runBtn = Under(hudItems, "Run");
        });
        var hintObject = new GameObject("Hints") { Tag = Constant.TAG.HINT };
        var hints = hintObject.AddComponent<HintManager>(h =>
        {
            h.HintText = Under(hintObject, "HintText").AddComponent<Text>();
            h.Hintbar = Under(hintObject, "Hintbar");
            h.onIcon = Under(hintObject, "On");
            h.offIcon = Under(hintObject, "Off");
        });
        new GameObject("LevelSpawner").AddComponent<LevelSpawner>(s =>
        {
            // The templates are in mission order, so mission n is at index n - 1.
            s.level = templates;
            s.Neighbor = neighbour;
            s.Player = player;
            s.hintManager = hints;
            s.mHud = hud;
        });
        return new GameObject("ResetGameplayScene").AddComponent<ResetGameplayScene>(r =>
        {
            r.waitBGTemp = new GameObject("WaitBGTemp");
            r.soundObj = new GameObject("SoundObj");
            r.secondaryCam = secondaryCam;
            r.cameraShake = shake;
            r.mainCam = camera;
            r.joystickCam = new GameObject("JoystickCam");
            r.cameraFollowExample = look;
            r.controller3DExample = movement;
        });
    }
}
