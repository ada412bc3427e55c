using System.Diagnostics;
using System.Numerics;
using Pellwick.Content.Character;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Bench;

/// <summary>Frame cost of the neighbour as the gameplay scene builds him: his rig of about 120 parts posed by the
/// graph, the state changing every two seconds through ten looping actions (walking, running, yelling, snoring,
/// bathing...), a voice line lip-synced on repeat, his effects simulating, and his AI components live. A second
/// figure leaves out the AI: only the model (animator, event receiver, lip-sync) is animated.</summary>
public static class NeighbourAnimationBench
{
    private static readonly Enemy_States[] Cycle =
    [
        Enemy_States.Walk, Enemy_States.Run, Enemy_States.Yelling, Enemy_States.Cleaning, Enemy_States.Searching,
        Enemy_States.Clapping, Enemy_States.SingingWalk, Enemy_States.Sleeping, Enemy_States.TakeBath, Enemy_States.Sit,
    ];

    /// <summary>Sends the next state every two seconds and keeps a voice line going.</summary>
    private sealed class Director : GameBehaviour
    {
        public Action<Enemy_States> Send = null!;
        public LipSyncPlayer Voice = null!;
        private float next;
        private int index;

        protected override void Update()
        {
            if (!Voice.IsPlaying) Voice.Play();
            if (Time.Elapsed < next) return;
            next += 2f;
            Send(Cycle[index]);
            index = (index + 1) % Cycle.Length;
        }
    }

    public static BenchResult Run(int frames, bool withAi)
    {
        var world = new World(seed: 1);
        world.Services.Register<IKeyValueStore>(new InMemoryKeyValueStore());
        world.Services.Register<IAnalyticsService>(new RecordingAnalyticsService());
        var sounds = new NeighbourSounds();
        var neighbour = NeighbourFactory.Build(new NeighbourBuildOptions { Sounds = sounds });
        var model = neighbour.Transform.Find(NeighbourFactory.ModelName)!.GameObject;
        var animator = model.GetComponent<Animator>()!;
        Action<Enemy_States> send;
        if (withAi)
        {
            var states = neighbour.GetComponent<EnemyAnimationController>()!;
            send = states.ChangeAnimationState;
        }
        else
        {
            // only the model: the AI components switched off, the graph driven directly
            foreach (var b in neighbour.GetComponents<Behaviour>()) b.Enabled = false;
            foreach (var b in model.GetComponents<AlertComponent>()) b.Enabled = false;
            send = s => animator.SetInteger(NeighbourGraph.AnimParameter, (int)s);
        }
        var voice = model.GetComponent<LipSyncPlayer>()!;
        voice.SetClip(sounds.Grumble);
        new GameObject("Director").AddComponent<Director>(d => { d.Send = send; d.Voice = voice; });
        var ear = new GameObject("Listener");
        ear.Transform.Position = new Vector3(0f, 1.6f, 3f);
        ear.AddComponent<AudioListener>();
        int parts = CountParts(model.Transform);

        for (int i = 0; i < 60 * 2 * Cycle.Length; i++) world.Step(1f / 60f); // warm up through every state once

        var watch = new Stopwatch();
        long before = GC.GetAllocatedBytesForCurrentThread();
        watch.Start();
        for (int i = 0; i < frames; i++) world.Step(1f / 60f);
        watch.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        string what = withAi ? "neighbour with his AI" : "neighbour model only";
        return new BenchResult($"{what}: {parts} parts, 10 looping states, lip-sync", frames,
            watch.Elapsed.TotalMilliseconds / frames, (double)allocated / frames);
    }

    private static int CountParts(Transform t)
    {
        int n = 1;
        foreach (var c in t.Children) n += CountParts(c);
        return n;
    }
}
