/*
 * Drives the neighbour and a pair of rats over a small hand-built navigation mesh and checks that
 * movement, trigger volumes and animation states agree. Corridor supplies the floor, Door places a
 * counting volume in a doorway, and Stop makes a waypoint with the action to play there. In each
 * test the mesh is made active before the characters are built, and the simulation then runs until
 * a state is reached or the limit runs out. DoorPasses turns the neighbour's path into numbers
 * that can be compared exactly.
 */
using System.Numerics;
using Pellwick.Content.Character;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests.Character;

/// <summary>The neighbour walking a route in a corridor of three rooms joined by two doorways (a fixture of our
/// own: the house's sandbox route is not on this branch yet).</summary>
public class NeighbourRouteTests
{
    /// <summary>Counts the neighbour's passes through a door's volume.</summary>
    private sealed class DoorPasses : GameBehaviour
    {
        public int Count;

        protected override void OnTriggerEnter(Collider other)
        {
            // Only colliders tagged ENEMY count, so other bodies entering the doorway leave the
            // number alone.
            if (other.CompareTag(Constant.TAG.ENEMY)) Count++;
        }
    }

    /// <summary>
    /// Each box begins at the z where the last one ends (4, 4.4, 8.4, 8.8), which joins the rooms
    /// through the doorways. A gap between them would cut the route.
    /// </summary>
    private static NavMesh Corridor() => new NavMeshBuilder()
        .AddBox(-2f, 0f, 2f, 4f, 0f)
        .AddBox(-0.5f, 4f, 0.5f, 4.4f, 0f) // first doorway, one metre wide
        .AddBox(-2f, 4.4f, 2f, 8.4f, 0f)
        .AddBox(-0.5f, 8.4f, 0.5f, 8.8f, 0f)
        .AddBox(-2f, 8.8f, 2f, 12.8f, 0f)
        .Build();

    private static DoorPasses Door(float z)
    {
        var door = new GameObject($"Door at {z}") { Tag = Constant.TAG.DOOR };
        door.Transform.Position = new Vector3(0f, 1f, z);
        // Centred at z 4.2 with a depth of 0.4, the volume spans 4.0 to 4.4, the whole first
        // doorway, so he can't pass without entering it.
        door.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(1f, 2f, 0.4f); });
        return door.AddComponent<DoorPasses>();
    }

    private static WayPoint Stop(string name, Vector3 at, Enemy_States action)
    {
        var go = new GameObject(name) { Tag = Constant.TAG.WAY_POINT };
        go.Transform.Position = at;
        // The centre is raised by 1 so that the 2 m high volume stands on the floor while the
        // object itself stays at floor level, where his final distance is measured.
        go.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(0.8f, 2f, 0.8f); c.Center = new Vector3(0f, 1f, 0f); });
        return go.AddComponent<WayPoint>(w => { w.waitTime = 1f; w.animationOnReach = action; w.navAgentSpeedToReach = 2f; w.playerDetection = Enemy_States_Detection.notDetect; });
    }

    [Fact]
    public void He_walks_his_route_through_both_doors_and_plays_each_waypoints_action()
    {
        var (_, host) = CharacterWorld.Create();
        NavMesh.Active = Corridor();
        var doors = new[] { Door(4.2f), Door(8.6f) };
        var route = new[]
        {
            Stop("Kitchen", new Vector3(0f, 0f, 1.5f), Enemy_States.Cleaning),
            Stop("Bedroom", new Vector3(1f, 0f, 11.5f), Enemy_States.Searching),
            Stop("Back to the kitchen", new Vector3(-1f, 0f, 2f), Enemy_States.Clapping),
        };
        // He starts at z 0.3, in the same room as the first stop at z 1.5, so no door is passed
        // before he leaves for the bedroom.
        var neighbour = NeighbourFactory.Build(new NeighbourBuildOptions { Position = new Vector3(0f, 0f, 0.3f) });
        var walker = neighbour.GetComponent<WayPointMovement>()!;
        var states = neighbour.GetComponent<EnemyAnimationController>()!;
        var animator = states.animatorController;
        host.RunFrames(2);
        walker.Init(route, 0.2f, pIsloop: false);

        Assert.True(host.RunUntil(() => walker.nextLocation == 1, 60 * 10), "he never set off for the bedroom");
        host.RunSeconds(0.5f);
        Assert.Equal(nameof(Enemy_States.Walk), animator.GetCurrentStateName());
        Assert.True(host.RunUntil(() => states.Curr_State == Enemy_States.Searching, 60 * 20), "he never reached the bedroom");
        // Going from z 1.5 to 11.5 crosses 4.2 and 8.6 once each; the way back to z 2 brings both
        // counts to 2. The counts are exact, so entering a volume twice in one pass would fail.
        Assert.Equal(1, doors[0].Count);
        Assert.Equal(1, doors[1].Count);
        Assert.True(host.RunUntil(() => states.Curr_State == Enemy_States.Clapping, 60 * 20), "he never came back to the kitchen");
        Assert.Equal(2, doors[0].Count);
        Assert.Equal(2, doors[1].Count);
        // Curr_State is what ended the wait; the animator gets two more frames to show the same
        // state.
        host.RunFrames(2);
        Assert.Equal(nameof(Enemy_States.Clapping), animator.GetCurrentStateName());
        Assert.True(Vector3.Distance(neighbour.Transform.Position, route[2].Transform.Position) < 0.8f);
    }

    [Fact]
    public void Rats_run_while_State_is_1_and_stop_in_a_rat_volume()
    {
        var (_, host) = CharacterWorld.Create();
        NavMesh.Active = Corridor();
        var graph = RatFactory.BuildGraph();
        var rats = Enumerable.Range(0, 2).Select(i => RatFactory.Build(new Vector3(i * 0.5f - 0.25f, 0f, 1f), graph, i)).ToArray();
        var stop = new GameObject("Under the bed");
        // The volume reaches from z 5.5 to 6.5 and across the full 4 m of the room. Rats sent from
        // z 1 to z 7 therefore meet it before their destination.
        stop.Transform.Position = new Vector3(0f, 0.1f, 6f);
        stop.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(4f, 1f, 1f); });
        stop.AddComponent<RatAnimController>();
        host.RunFrames(2);
        foreach (var rat in rats)
        {
            Assert.Equal(RatFactory.Tag, rat.Tag);
            Assert.Equal("Idle", rat.GetComponent<Animator>()!.GetCurrentStateName());
            rat.GetComponent<Animator>()!.SetInteger(RatFactory.StateParameter, RatFactory.Running);
            rat.GetComponent<NavMeshAgent>()!.SetDestination(new Vector3(0f, 0f, 7f));
        }
        host.RunFrames(3);
        Assert.All(rats, r => Assert.Equal("Run", r.GetComponent<Animator>()!.GetCurrentStateName()));
        // The test itself set the parameter to Running and doesn't set it back, so the return to
        // Idle has to come from the scene.
        Assert.True(host.RunUntil(() => rats.All(r => r.GetComponent<Animator>()!.GetInteger(RatFactory.StateParameter) == RatFactory.Idle), 60 * 10));
        host.RunFrames(3);
        Assert.All(rats, r => Assert.Equal("Idle", r.GetComponent<Animator>()!.GetCurrentStateName()));
    }
}
