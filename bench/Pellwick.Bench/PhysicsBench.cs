using System.Diagnostics;
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Bench;

/// <summary>A house-sized world: two floors of rooms with walls, doorways and furniture (about 500 static boxes),
/// 60 trigger volumes, a few props with rigid bodies, two agents roaming the navigation mesh and one walking
/// character controller. Measures a frame of one fixed step, 1,000 ray casts, path queries and allocations.</summary>
public static class PhysicsBench
{
    private const int Columns = 5;
    private const int Rows = 4;
    private const float RoomSize = 5f;
    private const float StoreyHeight = 3f;
    private const float Wall = 0.2f;
    private const float Doorway = 1.2f;

    /// <summary>Roams from room to room: a new random destination whenever it arrives.</summary>
    private sealed class Roamer : GameBehaviour
    {
        public NavMeshAgent Agent = null!;
        public RandomSource Random = null!;

        protected override void Update()
        {
            if (Agent.HasPath && Agent.RemainingDistance > Agent.StoppingDistance + 0.05f) return;
            Agent.SetDestination(RandomFloorPoint(Random));
        }
    }

    /// <summary>Walks the controller like the game's player: turning now and then, with its own gravity.</summary>
    private sealed class Wanderer : GameBehaviour
    {
        public CharacterController Controller = null!;
        private float vertical;
        private float heading;

        protected override void Update()
        {
            heading += 40f * Time.DeltaTime;
            if (Controller.IsGrounded && vertical < 0f) vertical = 0f;
            vertical -= 9.8f * Time.DeltaTime;
            float rad = heading * Mathf.Deg2Rad;
            var walk = new Vector3(MathF.Sin(rad), 0f, MathF.Cos(rad)) * 4f;
            Controller.Move((walk + new Vector3(0f, vertical, 0f)) * Time.DeltaTime);
        }
    }

    public static BenchResult Run(int frames)
    {
        var world = new World(seed: 11);
        var random = world.Random;
        int boxes = BuildHouse(random);
        int volumes = 0;
        for (int i = 0; i < 60; i++, volumes++)
        {
            var p = RandomFloorPoint(random);
            Box($"volume {i}", p + new Vector3(0f, 1f, 0f), new Vector3(1.5f, 2f, 1.5f), trigger: true);
        }
        for (int i = 0; i < 4; i++)
        {
            var prop = Box($"prop {i}", RandomFloorPoint(random) + new Vector3(0f, 1.5f, 0f), new Vector3(0.3f, 0.3f, 0.3f));
            prop.GameObject.AddComponent<Rigidbody>();
        }

        NavMesh.Active = BuildMesh();
        for (int i = 0; i < 2; i++)
        {
            var go = new GameObject($"agent {i}") { Tag = "Enemy" };
            go.Transform.Position = RandomFloorPoint(random);
            go.AddComponent<CapsuleCollider>(c => { c.Radius = 0.3f; c.Height = 1.8f; c.Center = new Vector3(0f, 0.9f, 0f); });
            var agent = go.AddComponent<NavMeshAgent>();
            go.AddComponent<Roamer>(r => { r.Agent = agent; r.Random = random; });
        }
        var player = new GameObject("player") { Tag = "Player" };
        player.Transform.Position = new Vector3(RoomSize * 0.5f, 1f, RoomSize * 0.5f);
        var controller = player.AddComponent<CharacterController>(c => { c.Radius = 0.4f; c.Height = 1.8f; });
        player.AddComponent<Wanderer>(w => w.Controller = controller);

        // one fixed step per frame, so a frame's cost is a step's cost
        var host = new HeadlessHost(world, FrameClock.DefaultFixedDelta);
        // warm up long enough for the runtime to finish optimising the hot code, as it has in a session of play
        WarmUp(() => host.RunFrames(10));

        var step = Measured.Run(() => host.RunFrames(frames));

        var physics = PhysicsWorld.For(world);
        var navigation = NavigationSystem.For(world);
        double physicsMs = TimeSteps(physics, frames), navigationMs = TimeSteps(navigation, frames);
        var (rayMs, rayBytes) = CastRays(random, 1000);
        var (pathMicros, pathBytes) = QueryPaths(random, 200);
        Console.WriteLine($"physics world: {physics.ColliderCount} colliders ({boxes} static boxes, {volumes} volumes), "
            + $"{NavMesh.Active.Regions.Count} navigation regions, {NavMesh.Active.PortalCount} portals");
        Console.WriteLine($"physics: of a step, the physics system {physicsMs:F3} ms, the agents {navigationMs:F3} ms");
        Console.WriteLine($"physics: 1,000 ray casts {rayMs:F3} ms ({rayBytes} bytes); path query {pathMicros:F1} µs ({pathBytes} bytes over 200)");
        return step.PerFrame("physics: house step (physics + 2 agents + controller)", frames);
    }

    /// <summary>Milliseconds per call of one fixed-step system on its own.</summary>
    private static double TimeSteps(IFixedStepSystem system, int steps)
    {
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < steps; i++) system.FixedStep(FrameClock.DefaultFixedDelta);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds / steps;
    }

    private static (double Milliseconds, long Bytes) CastRays(RandomSource random, int count)
    {
        var origins = new Vector3[count];
        var directions = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            origins[i] = RandomFloorPoint(random) + new Vector3(0f, 1.5f, 0f);
            float a = random.Range(0f, MathF.Tau);
            directions[i] = new Vector3(MathF.Cos(a), random.Range(-0.3f, 0.3f), MathF.Sin(a));
        }
        WarmUp(() =>
        {
            for (int i = 0; i < count; i++) Physics.Raycast(origins[i], directions[i], out _, 30f);
        });
        int hits = 0;
        var rays = Measured.Run(() =>
        {
            for (int i = 0; i < count; i++)
                if (Physics.Raycast(origins[i], directions[i], out _, 30f)) hits++;
        });
        if (hits == 0) Console.WriteLine("physics: no ray hit anything; the house is missing");
        return (rays.Milliseconds, rays.Bytes);
    }

    private static (double Microseconds, long Bytes) QueryPaths(RandomSource random, int count)
    {
        var mesh = NavMesh.Active!;
        var path = new NavMeshPath();
        var from = new Vector3[count];
        var to = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            from[i] = RandomFloorPoint(random);
            to[i] = RandomFloorPoint(random);
        }
        WarmUp(() =>
        {
            for (int i = 0; i < count; i++) mesh.CalculatePath(from[i], to[i], path, 0.3f);
        });
        var paths = Measured.Run(() => { for (int i = 0; i < count; i++) mesh.CalculatePath(from[i], to[i], path, 0.3f); });
        return (paths.Milliseconds * 1000.0 / count, paths.Bytes);
    }

    /// <summary>Repeats the work for a second of wall time: the runtime recompiles hot methods only after a while.</summary>
    private static void WarmUp(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        do work();
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < 1.0);
    }

    /// <summary>A point on a random floor of a random room, clear of the walls.</summary>
    private static Vector3 RandomFloorPoint(RandomSource random)
    {
        int floor = random.Range(0, 2);
        float x = random.Range(0, Columns) * RoomSize + random.Range(1f, RoomSize - 1f);
        float z = random.Range(0, Rows) * RoomSize + random.Range(1f, RoomSize - 1f);
        return new Vector3(x, floor * StoreyHeight, z);
    }

    /// <summary>Floor slabs, walls with doorways between every pair of rooms, outer walls and furniture.</summary>
    private static int BuildHouse(RandomSource random)
    {
        int count = 0;
        for (int floor = 0; floor < 2; floor++)
        {
            float y = floor * StoreyHeight;
            for (int c = 0; c < Columns; c++)
                for (int r = 0; r < Rows; r++, count++)
                    Box("slab", new Vector3((c + 0.5f) * RoomSize, y - 0.1f, (r + 0.5f) * RoomSize), new Vector3(RoomSize, 0.2f, RoomSize));
            // walls across x (between rows) and across z (between columns), each with a doorway in the middle
            for (int r = 0; r <= Rows; r++)
                for (int c = 0; c < Columns; c++)
                    count += WallWithDoorway(new Vector3(c * RoomSize, y, r * RoomSize), Vector3.UnitX, outer: r == 0 || r == Rows);
            for (int c = 0; c <= Columns; c++)
                for (int r = 0; r < Rows; r++)
                    count += WallWithDoorway(new Vector3(c * RoomSize, y, r * RoomSize), Vector3.UnitZ, outer: c == 0 || c == Columns);
            // furniture along the room edges, leaving the middle and the doorways free
            for (int c = 0; c < Columns; c++)
                for (int r = 0; r < Rows; r++)
                    for (int k = 0; k < 7; k++, count++)
                    {
                        var size = new Vector3(random.Range(0.4f, 1.2f), random.Range(0.4f, 2f), random.Range(0.4f, 1.2f));
                        var at = new Vector3(c * RoomSize + random.Range(0.8f, RoomSize - 0.8f), y + size.Y / 2f, r * RoomSize + (k % 2 == 0 ? 0.7f : RoomSize - 0.7f));
                        Box("furniture", at, size).Transform.Rotation = Quat.Euler(0f, random.Range(0f, 360f), 0f);
                    }
        }
        return count;
    }

    private static int WallWithDoorway(Vector3 start, Vector3 along, bool outer)
    {
        var across = new Vector3(along.Z, 0f, along.X);
        float half = StoreyHeight / 2f;
        if (outer)
        {
            Box("outer wall", start + along * (RoomSize / 2f) + new Vector3(0f, half, 0f), along * RoomSize + across * Wall + new Vector3(0f, StoreyHeight, 0f));
            return 1;
        }
        float piece = (RoomSize - Doorway) / 2f;
        Box("wall", start + along * (piece / 2f) + new Vector3(0f, half, 0f), along * piece + across * Wall + new Vector3(0f, StoreyHeight, 0f));
        Box("wall", start + along * (RoomSize - piece / 2f) + new Vector3(0f, half, 0f), along * piece + across * Wall + new Vector3(0f, StoreyHeight, 0f));
        return 2;
    }

    /// <summary>One region per room inset from the walls, one per doorway, and a ramp between the floors.</summary>
    private static NavMesh BuildMesh()
    {
        var builder = new NavMeshBuilder();
        float inset = Wall / 2f;
        for (int floor = 0; floor < 2; floor++)
        {
            float y = floor * StoreyHeight;
            for (int c = 0; c < Columns; c++)
                for (int r = 0; r < Rows; r++)
                    builder.AddBox(c * RoomSize + inset, r * RoomSize + inset, (c + 1) * RoomSize - inset, (r + 1) * RoomSize - inset, y);
            float d0 = (RoomSize - Doorway) / 2f, d1 = d0 + Doorway;
            for (int c = 0; c < Columns; c++)
                for (int r = 1; r < Rows; r++)
                    builder.AddBox(c * RoomSize + d0, r * RoomSize - inset, c * RoomSize + d1, r * RoomSize + inset, y);
            for (int c = 1; c < Columns; c++)
                for (int r = 0; r < Rows; r++)
                    builder.AddBox(c * RoomSize - inset, r * RoomSize + d0, c * RoomSize + inset, r * RoomSize + d1, y);
        }
        // a stair ramp outside the far wall: a landing off a ground-floor room, the ramp, a landing off an upper room
        float w = Columns * RoomSize;
        builder.AddBox(w - inset, 1.5f, w + 1.5f, 2.5f, 0f);
        builder.AddRegion([new(w + 0.2f, 0f, 2.5f), new(w + 1.5f, 0f, 2.5f), new(w + 1.5f, StoreyHeight, 9.5f), new(w + 0.2f, StoreyHeight, 9.5f)]);
        builder.AddBox(w - inset, 9.5f, w + 1.5f, 10.5f, StoreyHeight);
        return builder.Build();
    }

    private static BoxCollider Box(string name, Vector3 center, Vector3 size, bool trigger = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = center;
        return go.AddComponent<BoxCollider>(b => { b.Size = new Vector3(MathF.Abs(size.X), MathF.Abs(size.Y), MathF.Abs(size.Z)); b.IsTrigger = trigger; });
    }
}
