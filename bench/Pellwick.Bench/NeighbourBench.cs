/*
 * Times the neighbour's behaviour in a small room where chases can start and be lost repeatedly.
 * Run wires sound, player, watch zone and neighbour by hand, hands over a route of eight
 * waypoints, then runs the same number of frames twice and measures the second half. Dodger drives
 * the chases: it reads the controller's alert flag and moves the player between two fixed spots
 * rather than walking him. The world is not rebuilt between the halves, so the measured one
 * carries on from wherever route and chase stand.
 */
using System.Diagnostics;
using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Bench;

/// <summary>The neighbour's whole AI in a walled room: a looping route of eight waypoints with short actions, his sight
/// check watching at every one of them, a watch zone, the heartbeat, the chase music; the player strolls a circle that
/// takes him in and out of sight, so chases start, end in a loss and hand back to the routine again and again. Measures
/// a frame over a minute of that and what it allocates.</summary>
public static class NeighbourBench
{
    private static readonly Vector3 InSight = new(1f, 0f, -9f);
    /// <summary>
    /// Beyond the far wall, which stands at x = 22.5, and off the mesh, which ends at x = 22.
    /// </summary>
    private static readonly Vector3 BehindTheWall = new(24f, 0f, 0f);

    /// <summary>Waits where the route passes within sight; half a second after a chase starts he slips behind the far
    /// wall, and ten seconds later, the chase long given up, he comes back.</summary>
    private sealed class Dodger : GameBehaviour
    {
        public NeighbourController Neighbour = null!;
        /// <summary>
        /// Times in seconds; -1 means unset, which works because elapsed time is not negative.
        /// </summary>
        private float seenAt = -1f;
        private float backAt = -1f;

        protected override void Update()
        {
            float now = Time.Elapsed;
            if (Neighbour.isAlert && seenAt < 0f) seenAt = now;
            // Runs once per chase, as backAt is unset only until the move. An alert seen at 12 s
            // moves him just after 12.5 s and brings him back about ten seconds later.
            if (seenAt >= 0f && backAt < 0f && now - seenAt > 0.5f)
            {
                Transform.Position = BehindTheWall;
                backAt = now + 10f;
            }
            if (backAt >= 0f && now > backAt)
            {
                Transform.Position = InSight;
                // Clearing both lets the next alert start a new cycle.
                seenAt = backAt = -1f;
            }
        }
    }

    public static BenchResult Run(int frames)
    {
        var world = new World(seed: 5);
        world.Services.Register<IKeyValueStore>(new InMemoryKeyValueStore());
        world.Services.Register<IAnalyticsService>(new RecordingAnalyticsService());
        Constant.survivalMode = false;
        // One plain rectangle: the pillar and screens below are colliders only and cut no holes in
        // it, while the waypoints are laid out around the pillar.
        NavMesh.Active = new NavMeshBuilder().AddBox(-2f, -10f, 22f, 10f, 0f).Build();
        Box("pillar", new Vector3(10f, 1.5f, 0f), new Vector3(3f, 3f, 3f));
        Box("far wall", new Vector3(22.5f, 1.5f, 0f), new Vector3(0.2f, 3f, 20f));
        for (int i = 0; i < 4; i++) Box($"screen {i}", new Vector3(4f + 4f * i, 1.5f, i % 2 == 0 ? 5f : -5f), new Vector3(2f, 3f, 0.2f));

        var sound = new GameObject("SoundManager");
        var heart = Source(sound, loop: true);
        sound.AddComponent<SoundManager>(m => { m.heartBeat = heart; m.efxSource = Source(sound); });
        Source(new GameObject("BGSound") { Tag = "BGSound" }, loop: true);
        var music = new GameObject("ChaseMusic");
        music.AddComponent<NeighborChase>(c => c.enemyChase = Source(music, loop: true));

        var player = new GameObject("Player") { Tag = Constant.TAG.PLAYER };
        player.Transform.Position = InSight;
        player.AddComponent<CharacterController>(c => { c.Radius = 0.4f; c.Height = 1.8f; c.Center = new Vector3(0f, 0.9f, 0f); });
        var aim = Under(player, "Aim", new Vector3(0f, 1.5f, 0f));
        var dodger = player.AddComponent<Dodger>();
        var beat = Source(player, loop: true);
        var heartBeat = player.AddComponent<HeartBeatEffect>(h => { h.fastHeartBeat = beat; h.distanceForFastHeartBeat = 20f; });

        var zone = new GameObject("WatchZone");
        // Centred on the spot where the player waits, so he stands inside it until he dodges.
        zone.Transform.Position = InSight + new Vector3(0f, 1f, 0f);
        zone.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(3f, 2f, 3f); });
        zone.AddComponent<CheckPlayerMovement>(z => z.timeThreshold = 6f);

        var neighbour = new GameObject("Neighbour") { Tag = Constant.TAG.ENEMY };
        // Kept inactive while it is wired, so that its components do not run with half their
        // references set; it is switched on once sight, controller and dodger are linked.
        neighbour.SetActive(false);
        neighbour.AddComponent<CapsuleCollider>(c => { c.Radius = 0.3f; c.Height = 1.8f; c.Center = new Vector3(0f, 0.9f, 0f); });
        var agent = neighbour.AddComponent<NavMeshAgent>();
        var model = Under(neighbour, "Model", Vector3.Zero);
        model.Tag = EnemyAnimationController.ModelTag;
        var graph = new AnimatorController("neighbour").AddInt("Anim").AddTrigger("Attack");
        // A lone state with no clip and no transitions: the AI has an animator to set parameters
        // on, but no clip plays, so posing adds little to the figure.
        graph.AddState("Any", null);
        var animator = model.AddComponent<Animator>(a => a.Controller = graph);
        model.AddComponent<NeighborAnimationEvents>();
        var eyes = Under(neighbour, "Eyes", new Vector3(0f, 1.5f, 0f));
        var sightObject = Under(neighbour, "Sight", Vector3.Zero);
        var sight = sightObject.AddComponent<AlertComponent>(a => { a.TargetRaycast = eyes; a.RaycastPoint = aim; });
        var animation = neighbour.AddComponent<EnemyAnimationController>(e => e.animatorController = animator);
        var spare = Waypoint(new Vector3(0f, 0f, 9f), 0f);
        var route = neighbour.AddComponent<WayPointMovement>(w => { w.Obj = model; w.alerComp = sight; w.tempWayPoint = spare; });
        var controller = neighbour.AddComponent<NeighbourController>(c =>
        {
            c.leaveEverythingObj = neighbour.AddComponent<LeaveEverythingWhileChase>();
            c.targetLastSeenPos = new GameObject("LastSeen");
            c.enemyAnimationController = animation;
            c.EnemyAnimator = animator;
            c.alert = sight;
            c.StoppingDistanceForPlayer = 2f;
        });
        // Sight and controller refer to each other, so this link has to wait until both exist.
        sight.NController = controller;
        dodger.Neighbour = controller;
        neighbour.SetActive(true);
        heartBeat.Neighbour = neighbour;

        var waypoints = Enumerable.Range(0, 8).Select(i =>
        {
            // Eighth turns round an ellipse centred on x = 10, z = 0: i = 0 gives (16, 0, 0) and i
            // = 2 gives (10, 0, 8).
            float a = i * MathF.Tau / 8f;
            return Waypoint(new Vector3(10f + 6f * MathF.Cos(a), 0f, 8f * MathF.Sin(a)), 0.5f);
        }).ToArray();

        var host = new HeadlessHost(world);
        // One frame first, so the components have started before the route is handed over.
        host.RunFrames(1);
        route.Init(waypoints, 0f, true);
        int chases = 0;
        NeighbourController.OnAlert += () => chases++;
        host.RunFrames(frames); // a first minute warms the runtime up on the same work

        // The counter also ran through the warm-up, so only the difference belongs to the measured
        // half.
        int chasesBefore = chases;
        long before = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        host.RunFrames(frames);
        var elapsed = Stopwatch.GetElapsedTime(start);
        // Read before the report is formatted, so its strings are not counted.
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // A disabled agent at the end is reported as caught; the seconds assume 60 frames each.
        Console.WriteLine($"neighbour: {chases - chasesBefore} chases in {frames / 60f:F0} s of play; caught: {!agent.Enabled}");
        return new BenchResult("neighbour: routine, sight, chases, zone, heartbeat", frames, elapsed.TotalMilliseconds / frames, (double)bytes / frames);
    }

    private static WayPoint Waypoint(Vector3 at, float wait)
    {
        var go = new GameObject("WayPoint") { Tag = Constant.TAG.WAY_POINT };
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(1f, 2f, 1f); b.Center = new Vector3(0f, 1f, 0f); });
        return go.AddComponent<WayPoint>(w => { w.waitTime = wait; w.navAgentSpeedToReach = 2f; w.animationOnReach = Enemy_States.Searching; });
    }

    private static GameObject Under(GameObject parent, string name, Vector3 local)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = local;
        return go;
    }

    private static void Box(string name, Vector3 center, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = center;
        go.AddComponent<BoxCollider>(b => b.Size = size);
    }

    /// <summary>
    /// Each call makes its own one-second clip, and the rate is given twice because samples and
    /// clip have to agree on it. With PlayOnAwake off, a source stays silent until something plays
    /// it.
    /// </summary>
    private static AudioSource Source(GameObject on, bool loop = false) => on.AddComponent<AudioSource>(s =>
    {
        s.Clip = AudioClip.Create("tone", AudioSynth.Tone(440f, 1f, 0.5f, sampleRate: 8000), sampleRate: 8000);
        s.PlayOnAwake = false;
        s.Loop = loop;
    });
}
