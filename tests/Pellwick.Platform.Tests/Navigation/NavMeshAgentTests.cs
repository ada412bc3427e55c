/*
 * Checks how an agent follows paths over a navigation mesh: turning, stopping, being disabled,
 * climbing and coping with goals it cannot reach. A test sets the static NavMesh.Active, creates a
 * walker, gives it a destination and lets the host run frames while the agent moves its own
 * transform. Most meshes come from NavMeshTests, and the expected positions follow from their box
 * coordinates. The mesh is set before the walker is made, except where its absence is the point.
 */
using System.Numerics;
using Pellwick.Platform;
using Pellwick.Platform.Tests.Physics;

namespace Pellwick.Platform.Tests.Navigation;

public class NavMeshAgentTests
{
    private static NavMeshAgent Walker(Vector3 at, Action<NavMeshAgent>? configure = null)
    {
        var go = new GameObject("neighbour") { Tag = "Enemy" };
        // Placed before the agent is added, so the agent starts from this spot and not from the
        // origin.
        go.Transform.Position = at;
        go.AddComponent<CapsuleCollider>(c => { c.Radius = 0.3f; c.Height = 1.8f; c.Center = new Vector3(0f, 0.9f, 0f); });
        return go.AddComponent<NavMeshAgent>(a => configure?.Invoke(a));
    }

    private static float Yaw(Transform t) => t.EulerAngles.Y;

    [Fact]
    public void An_agent_walks_the_l_through_a_closed_door_turns_toward_its_way_and_stops_short_of_the_end()
    {
        var (_, host) = TestWorld.Create();
        NavMesh.Active = NavMeshTests.LCorridor();
        Scenery.Box("door", new Vector3(9f, 1f, 2.25f), new Vector3(2f, 2f, 0.1f)); // agents heed only the mesh
        var agent = Walker(new Vector3(1f, 0f, 1f), a => { a.StoppingDistance = 1f; a.Speed = 3f; });
        var goal = new Vector3(9f, 0f, 11f);
        Assert.True(agent.SetDestination(goal));
        Assert.True(agent.HasPath);
        Assert.False(agent.PathPending);
        // Yaw 0 faces +Z and 90 faces +X, so the heading is atan2(x, z). The corner is read from
        // the path because its exact place depends on the clearance kept.
        float firstLeg = MathF.Atan2(agent.Path.Corners[1].X - 1f, agent.Path.Corners[1].Z - 1f) * Mathf.Rad2Deg;

        host.RunSeconds(0.25f);
        float turned = MathF.Abs(Mathf.DeltaAngle(0f, Yaw(agent.Transform)));
        // A quarter second at 120 degrees per second is 30; the 0.27 leaves room for about one
        // more frame, giving 32.4.
        Assert.InRange(turned, 15f, 120f * 0.27f); // turning at its angular speed, not at once
        host.RunSeconds(1f);
        Assert.Equal(firstLeg, Yaw(agent.Transform), 2f);

        // The way is about 16.4 m and the agent stops 1 m short, which takes a little over 5 s at
        // 3 m/s, so it has long been standing by now.
        host.RunSeconds(10f);
        var stop = agent.Transform.Position;
        Assert.InRange(agent.RemainingDistance, 0.99f, 1.01f);
        Assert.Equal(1f, Vector3.Distance(stop, goal), 0.02f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.Equal(0f, stop.Y, 1e-4f);
        // The last leg starts at the inner corner (8, 2), passed 0.3 m further out in x:
        // atan2(0.7, 9) is about 4.5 degrees.
        float lastLeg = MathF.Atan2(goal.X - 8.3f, goal.Z - 2f) * Mathf.Rad2Deg;
        Assert.Equal(lastLeg, Yaw(agent.Transform), 3f);

        host.RunSeconds(1f);
        // Compared exactly, as a standing agent must not creep.
        Assert.Equal(stop, agent.Transform.Position);
    }

    [Fact]
    public void A_disabled_agent_stops_at_once_and_forgets_its_path_and_enabling_it_puts_it_back_on_the_mesh()
    {
        var (_, host) = TestWorld.Create();
        NavMesh.Active = NavMeshTests.LCorridor();
        var agent = Walker(new Vector3(1f, 0f, 1f));
        agent.SetDestination(new Vector3(9f, 0f, 11f));
        host.RunSeconds(1f);
        Assert.True(agent.Velocity.Length() > 1f);

        agent.Enabled = false;
        var held = agent.Transform.Position;
        host.RunSeconds(1f);
        Assert.Equal(held, agent.Transform.Position);
        Assert.False(agent.HasPath);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.False(agent.SetDestination(new Vector3(9f, 0f, 11f)));

        // The corridor ends at z = 2 and the agent was at z = 1 or beyond, so this puts it at
        // least half a metre outside.
        agent.Transform.Position = held + new Vector3(0f, 0.7f, 1.5f); // off the mesh, in the air
        agent.Enabled = true;
        // No frame has run since enabling, so the snap happens at once: height back to 0, z to the
        // edge at 2, x unchanged.
        Assert.Equal(new Vector3(held.X, 0f, 2f), agent.Transform.Position, new Vector3Tolerance(1e-3f));
        Assert.False(agent.HasPath);
        // Running on shows that the path from before the disabling is not taken up again.
        host.RunSeconds(0.5f);
        Assert.Equal(new Vector3(held.X, 0f, 2f), agent.Transform.Position, new Vector3Tolerance(1e-3f));
    }

    [Fact]
    public void Stopping_holds_the_agent_and_resuming_walks_on()
    {
        var (_, host) = TestWorld.Create();
        NavMesh.Active = NavMeshTests.LCorridor();
        var agent = Walker(new Vector3(1f, 0f, 1f));
        agent.SetDestination(new Vector3(9f, 0f, 11f));
        host.RunSeconds(1f);

        agent.IsStopped = true;
        var held = agent.Transform.Position;
        float left = agent.RemainingDistance;
        host.RunSeconds(1f);
        Assert.Equal(held, agent.Transform.Position);
        // Unlike disabling, stopping keeps the path, which lets the agent walk on without a new
        // destination.
        Assert.True(agent.HasPath);

        agent.IsStopped = false;
        host.RunSeconds(1f);
        Assert.True(agent.RemainingDistance < left - 1f);
    }

    [Fact]
    public void An_unreachable_destination_takes_the_agent_to_the_nearest_reachable_point()
    {
        var (_, host) = TestWorld.Create();
        NavMesh.Active = new NavMeshBuilder()
            .AddBox(0f, 0f, 10f, 2f, 0f)
            .AddBox(8f, 2f, 10f, 12f, 0f)
            .AddBox(20f, 10f, 22f, 12f, 0f) // an island no path reaches
            .Build();
        var agent = Walker(new Vector3(1f, 0f, 1f));

        Assert.True(agent.SetDestination(new Vector3(21f, 0f, 11f)));
        Assert.Equal(NavMeshPathStatus.Partial, agent.PathStatus);
        host.RunSeconds(10f);

        // The nearest reachable point to (21, 0, 11) lies on the edge x = 10 of the second box, at
        // the same z.
        Assert.Equal(new Vector3(10f, 0f, 11f), agent.Transform.Position, new Vector3Tolerance(1e-3f));
    }

    [Fact]
    public void An_agent_climbs_the_ramp_to_the_floor_above_without_jumping_up_through_it()
    {
        var (_, host) = TestWorld.Create();
        NavMesh.Active = NavMeshTests.TwoFloors();
        // The offset lifts the agent above the mesh, so the expected heights are 0.1 on the ground
        // floor and 3.1 on the upper one.
        var agent = Walker(new Vector3(2f, 0f, 2f), a => a.BaseOffset = 0.1f);
        agent.SetDestination(new Vector3(2f, 3f, 2f));
        float highestOnGroundFloor = float.NegativeInfinity;

        for (int frame = 0; frame < 60 * 15; frame++)
        {
            host.RunFrames(1);
            var p = agent.Transform.Position;
            // The upper floor lies over the same x range, so x alone cannot tell the floors apart.
            // From the ramp's top at x = 16 back to x = 2 is 14 m, so with more than 14.5 m left
            // the agent is still on its way out.
            if (p.X < 9.5f && agent.RemainingDistance > 14.5f) highestOnGroundFloor = MathF.Max(highestOnGroundFloor, p.Y);
        }

        // A sudden rise through the ceiling would raise this maximum; if no frame matched, it
        // would still be negative infinity and fail.
        Assert.Equal(0.1f, highestOnGroundFloor, 1e-3f);
        Assert.Equal(new Vector3(2f, 3.1f, 2f), agent.Transform.Position, new Vector3Tolerance(1e-3f));
    }

    [Fact]
    public void Without_a_mesh_an_agent_warns_once_and_stays_put()
    {
        var (_, host) = TestWorld.Create();
        using var log = new LogCapture();
        var agent = Walker(new Vector3(1f, 0f, 1f));

        Assert.False(agent.SetDestination(new Vector3(5f, 0f, 5f)));
        Assert.False(agent.SetDestination(new Vector3(6f, 0f, 5f)));
        host.RunSeconds(1f);

        Assert.Equal(new Vector3(1f, 0f, 1f), agent.Transform.Position);
        // Covers creation, two refused destinations and a second of frames, all with one warning
        // between them.
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);
    }
}
