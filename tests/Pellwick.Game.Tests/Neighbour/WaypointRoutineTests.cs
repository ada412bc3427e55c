/*
 * Exercises the neighbour's waypoint route on simulated time. Each test builds a house, places
 * waypoint volumes, runs a frame and starts movement with Route.Init, then advances the clock with
 * Run or RunFrames. Progress is read from the pair (currentLocation, nextLocation), which starts
 * at (-1, -1), together with the animation state, the agent's distance to a point and
 * PendingMoveSteps, the count of queued advances. The run lengths are sums of start delay, walking
 * time and waiting time, so changing a distance, speed or wait means working out the later runs of
 * that test again.
 */
namespace Pellwick.Game.Tests;

/// <summary>The neighbour's routine walking a real agent over the house's mesh into real waypoint volumes.</summary>
public class WaypointRoutineTests
{
    /// <summary>
    /// A, B and C lie 5 m apart in a straight line from the starting point at the origin. At his
    /// usual 5 m/s each leg takes 1 s, and the timings below are built on that.
    /// </summary>
    private static readonly Vector3 A = new(5f, 0f, 0f);
    private static readonly Vector3 B = new(10f, 0f, 0f);
    private static readonly Vector3 C = new(15f, 0f, 0f);

    [Fact]
    public void A_looping_route_walks_its_waypoints_in_order_waits_at_each_and_starts_over()
    {
        var house = NeighbourHouse.Create();
        var a = house.Waypoint(A, w => { w.waitTime = 1f; w.animationOnReach = Enemy_States.Eating; });
        var b = house.Waypoint(B, w => { w.waitTime = 0.5f; w.animationOnReach = Enemy_States.Cleaning; w.navAgentSpeedToReach = 2.5f; });
        house.RunFrames(1);
        house.Route.Init([a, b], 0.5f, true);

        // 0.4 s stays under the 0.5 s start delay, so neither index may have moved yet.
        house.Run(0.4f);
        Assert.Equal((-1, -1), (house.Route.currentLocation, house.Route.nextLocation)); // the start delay holds him
        Assert.True(house.NeighbourTo(Vector3.Zero) < 1e-3f);

        house.Run(1.2f); // set off at 0.5 s, 5 m at 5 m/s
        Assert.Equal(Enemy_States.Eating, house.Animation.Curr_State);
        Assert.True(house.NeighbourTo(A) < 0.05f);
        Assert.False(a.GetComponent<BoxCollider>()!.Enabled); // the volume of a reached waypoint switches off
        // 2.1 s have now passed since Init. He arrived at about 1.5 s and A holds him for 1 s, so
        // he must not have left.
        house.Run(0.5f);
        Assert.True(house.NeighbourTo(A) < 0.05f, "he is still waiting at A");

        house.Run(2.3f); // off to B at 2.5 m/s
        // B's own navAgentSpeedToReach applies to the leg that leads to B, so the speed changes on
        // departure from A, not on arrival at B.
        Assert.Equal(2.5f, house.Agent.Speed);
        Assert.Equal(Enemy_States.Cleaning, house.Animation.Curr_State);
        Assert.True(house.NeighbourTo(B) < 0.05f);

        house.Run(0.6f); // B was the last: the route starts over and A's volume is armed again
        // On the restart the current index falls back to -1, as before the first move, while the
        // next index already names waypoint 0. The pair (1, 0) would mean the route had merely
        // wrapped round.
        Assert.Equal((-1, 0), (house.Route.currentLocation, house.Route.nextLocation));
        Assert.True(a.GetComponent<BoxCollider>()!.Enabled);
        house.Run(0.6f);
        // The whole history is compared, not just the latest state, so an extra, missing or
        // doubled change between the earlier checks fails here too.
        Assert.Equal(
            [Enemy_States.IDLE, Enemy_States.Walk, Enemy_States.Eating, Enemy_States.Walk, Enemy_States.Cleaning, Enemy_States.Walk, Enemy_States.Eating],
            house.States.States);
        Assert.True(house.NeighbourTo(A) < 0.05f);
    }

    /// <summary>
    /// Either a cleared loop flag or isCamera is enough to end the route. The last case sets all
    /// three switches to show that isCamera also wins over survival mode, where the next waypoint
    /// would otherwise be drawn at random.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)] // a route without loop
    [InlineData(true, true, false)] // a camera routine never starts over
    [InlineData(true, true, true)] // nor draws at random in survival mode
    public void A_route_that_does_not_start_over_ends_at_its_last_waypoint_performing_that_action(bool loop, bool camera, bool survival)
    {
        var house = NeighbourHouse.Create();
        // The flag is static and not part of the house, so each case writes it explicitly,
        // including the false ones.
        Constant.survivalMode = survival;
        house.Route.isCamera = camera;
        var a = house.Waypoint(A, w => { w.waitTime = 0.2f; w.animationOnReach = Enemy_States.Sit; });
        var b = house.Waypoint(B, w => { w.waitTime = 0.2f; w.animationOnReach = Enemy_States.Sleeping; });
        house.RunFrames(1);
        house.Route.Init([a, b], 0f, loop);

        // Two 1 s legs and A's 0.2 s wait bring him to B after about 2.2 s. The rest of the 8 s
        // gives a wrong restart ample time to show.
        house.Run(8f);
        // At the end the pair stays at the last leg: 0 is the waypoint he left and 1 the one he
        // reached.
        Assert.Equal((0, 1), (house.Route.currentLocation, house.Route.nextLocation));
        Assert.Equal(Enemy_States.Sleeping, house.Animation.Curr_State);
        Assert.Equal([Enemy_States.IDLE, Enemy_States.Walk, Enemy_States.Sit, Enemy_States.Walk, Enemy_States.Sleeping], house.States.States);
        Assert.True(house.NeighbourTo(B) < 0.05f);
        // No advance may remain queued, since one falling due later could still move him off the
        // last waypoint.
        Assert.Equal(0, house.Route.PendingMoveSteps);
        Assert.False(b.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void Only_the_target_waypoint_counts_as_arrival_and_nothing_counts_before_the_first_move()
    {
        var house = NeighbourHouse.Create();
        var underFoot = house.Waypoint(Vector3.Zero, w => w.animationOnReach = Enemy_States.Yelling); // he stands in it from the start
        var onTheWay = house.Waypoint(A, w => w.animationOnReach = Enemy_States.Clapping);
        var target = house.Waypoint(B, w => { w.animationOnReach = Enemy_States.Eating; w.waitTime = 30f; });
        house.RunFrames(1);
        // Only the target is in the route. The 1 s delay keeps him standing inside the first
        // volume for many frames while there is no destination yet, which is when a false arrival
        // would occur.
        house.Route.Init([target], 1f, false);

        // 1 s of delay plus 10 m at 5 m/s gives arrival after about 3 s. The target's 30 s wait
        // then keeps the history from growing.
        house.Run(4f);
        Assert.Equal([Enemy_States.IDLE, Enemy_States.Walk, Enemy_States.Eating], house.States.States);
        // Reaching a waypoint switches its volume off, so a volume that is still enabled proves
        // that standing in it or passing through it was not taken as an arrival.
        Assert.True(underFoot.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(onTheWay.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(target.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void In_survival_mode_each_next_waypoint_is_drawn_from_the_seeded_source_and_may_repeat()
    {
        const int seed = 11;
        var house = NeighbourHouse.Create(seed);
        Constant.survivalMode = true;
        // The four points form a square with 5 m sides, so the longest leg is the diagonal of
        // about 7.1 m. Short legs and 0.3 s waits fit many draws into the 30 s watched.
        var route = new[] { A, B, new Vector3(10f, 0f, 5f), new Vector3(5f, 0f, 5f) }
            .Select(p => house.Waypoint(p, w => w.waitTime = 0.3f)).ToArray();
        house.RunFrames(1);
        house.Route.Init(route, 0f, false); // survival ignores the loop flag: the route never ends

        var seen = new List<(int, int)> { (-1, -1) };
        // Sampling after every single frame is needed to catch each pair; at 60 frames a second
        // this loop covers 30 s.
        for (int frame = 0; frame < 60 * 30; frame++)
        {
            house.RunFrames(1);
            var pair = (house.Route.currentLocation, house.Route.nextLocation);
            // Only changes are kept. If waypoint 2 is drawn three times running, the pairs are
            // (-1, 2), (2, 2) and (2, 2), and the last adds nothing. The expected list below is
            // thinned in the same way.
            if (seen[^1] != pair) seen.Add(pair);
        }

        // A second source with the same seed replays the draws. The comparison therefore holds
        // only while the route's draws are the first ones taken from the house's source and
        // nothing else draws in between.
        var draws = new RandomSource(seed);
        var expected = new List<(int, int)> { (-1, -1) };
        int next = -1;
        bool repeated = false;
        // Draws are replayed until both lists are equally long, so the comparison below is decided
        // by the order and values of the pairs, not by their number.
        while (expected.Count < seen.Count)
        {
            int drawn = draws.Range(0, route.Length);
            // A draw equal to the waypoint he stands at counts as a repeat. The first draw cannot,
            // because next is still -1.
            repeated |= drawn == next;
            var pair = (next, drawn);
            if (expected[^1] != pair) expected.Add(pair);
            next = drawn;
        }
        Assert.True(seen.Count > 8, $"only {seen.Count} moves in 30 s");
        Assert.Equal(expected, seen);
        // This guards the test's own data: with a seed that never repeats a waypoint, the matching
        // lists would say nothing about repeats. A new seed has to pass here as well.
        Assert.True(repeated, "this seed draws the waypoint he stands at again within the moves watched");
    }

    [Fact]
    public void A_distraction_cancels_the_pending_wait_and_afterwards_he_goes_on_one_waypoint_further()
    {
        var house = NeighbourHouse.Create();
        var a = house.Waypoint(A, w => { w.waitTime = 20f; w.animationOnReach = Enemy_States.Sit; });
        var b = house.Waypoint(B, w => { w.waitTime = 20f; w.animationOnReach = Enemy_States.Eating; });
        var c = house.Waypoint(C);
        house.RunFrames(1);
        house.Route.Init([a, b, c], 0f, false);
        // He reaches A after 1 s, so at 2 s he is sitting there with most of the 20 s wait still
        // queued as one pending step.
        house.Run(2f);
        Assert.Equal(Enemy_States.Sit, house.Animation.Curr_State);
        house.Route.redowayPointsMovement(1.5f); // a second step waiting too: neither may send him off mid-distraction
        Assert.Equal(2, house.Route.PendingMoveSteps);

        var spot = new Vector3(5f, 0f, 6f);
        house.Route.Distract(spot, Enemy_States.Searching, 1f);
        // Distract must drop every queued step at once, not just the oldest; a survivor would pull
        // him away from the spot.
        Assert.Equal(0, house.Route.PendingMoveSteps);
        Assert.True(house.Route.isDistracted);
        // The spare object is moved to the spot and serves as the place he walks to.
        Assert.Equal(spot, house.Spare.Transform.Position);

        house.Run(1.4f); // 6 m at the speed he had
        Assert.Equal(Enemy_States.Searching, house.Animation.Curr_State);
        // The flag clears on arrival, before the 1 s pause at the spot is over.
        Assert.False(house.Route.isDistracted);
        Assert.True(house.NeighbourTo(spot) < 0.05f);

        // The pause takes 1 s and the 7.8 m from the spot to B about 1.6 s, which fits into the 3
        // s.
        house.Run(3f); // the distraction's 1 s, then on to B, the waypoint after the one he was at
        Assert.Equal((0, 1), (house.Route.currentLocation, house.Route.nextLocation));
        Assert.Equal(Enemy_States.Eating, house.Animation.Curr_State);
        Assert.True(house.NeighbourTo(B) < 0.05f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_redirected_path_fills_the_whole_route_and_sends_him_there(bool fromLastWaypoint)
    {
        var house = NeighbourHouse.Create();
        // The wait at A decides where he is when redirected: 30 s keeps him at A, while 0.2 s lets
        // him go on to B, the last waypoint.
        var a = house.Waypoint(A, w => { w.waitTime = fromLastWaypoint ? 0.2f : 30f; w.animationOnReach = Enemy_States.Sit; });
        var b = house.Waypoint(B, w => { w.waitTime = 30f; w.animationOnReach = Enemy_States.Sleeping; });
        var redirect = house.Waypoint(new Vector3(5f, 0f, -6f), w =>
        {
            w.animationToReach = Enemy_States.SingingWalk;
            w.navAgentSpeedToReach = 2f;
            w.animationOnReach = Enemy_States.PieReaction;
            w.waitTime = 30f;
        });
        var route = new[] { a, b };
        house.RunFrames(1);
        house.Route.Init(route, 0f, false);
        // After 4 s he has been at B since about 2.2 s; after 2 s he is still sitting at A.
        house.Run(fromLastWaypoint ? 4f : 2f);
        var before = house.Animation.Curr_State;

        house.Route.RedirectPath(redirect);
        // Assert.Same on the caller's array shows that the route works on the array passed to Init
        // and not on a copy, so whoever owns that array sees the redirect too.
        Assert.All(route, w => Assert.Same(redirect, w)); // the level's own array is overwritten
        house.RunFrames(2);
        if (fromLastWaypoint)
        {
            // the target was already the last: the advance does nothing, he just walks there as he is
            Assert.Equal(before, house.Animation.Curr_State);
            Assert.Equal(5f, house.Agent.Speed);
        }
        else
        {
            // From an earlier waypoint the redirect advances the route, so the walking animation
            // and speed set on the redirect waypoint take effect.
            Assert.Equal(Enemy_States.SingingWalk, house.Animation.Curr_State);
            Assert.Equal(2f, house.Agent.Speed);
        }
        // Long enough for both cases: from A it is 6 m at 2 m/s, or 3 s; from B about 7.8 m at 5
        // m/s, or 1.6 s.
        house.Run(6f);
        Assert.True(house.NeighbourTo(redirect.Transform.Position) < 0.05f);
        Assert.Equal(Enemy_States.PieReaction, house.Animation.Curr_State);
    }

    [Fact]
    public void Several_pending_move_steps_each_advance_the_route_when_due()
    {
        var house = NeighbourHouse.Create();
        var a = house.Waypoint(A, w => w.waitTime = 3f);
        var b = house.Waypoint(B, w => w.waitTime = 20f);
        var c = house.Waypoint(C);
        house.RunFrames(1);
        house.Route.Init([a, b, c], 0f, false);
        // He reached A at 1 s, and the step that ends A's 3 s wait falls due at about 4 s.
        house.Run(1.2f);
        Assert.Equal(0, house.Route.nextLocation);

        house.Route.redowayPointsMovement(1f); // e.g. the end of a chase, while the arrival's wait still runs
        Assert.Equal(2, house.Route.PendingMoveSteps);
        // The added step fell due at 2.2 s and the clock now stands at 2.3 s, so he is on his way
        // to B while the older step is still queued.
        house.Run(1.1f);
        Assert.Equal(1, house.Route.nextLocation);
        house.Run(2.2f); // the arrival's own step now falls due too: he leaves B long before its 20 s
        Assert.Equal(2, house.Route.nextLocation);
        // He turned towards C at about 4 s and needs 1 s for the 5 m; the clock reads 5.5 s.
        house.Run(1f);
        Assert.True(house.NeighbourTo(C) < 0.05f);
    }

    [Fact]
    public void An_empty_route_leaves_him_standing_and_a_redirect_to_nothing_keeps_the_route()
    {
        var house = NeighbourHouse.Create();
        house.RunFrames(1);
        // Looping is switched on deliberately: with no waypoints there is no index 0 to start over
        // at, and both indices have to stay at -1.
        house.Route.Init([], 0f, true);
        house.Run(1f);
        Assert.Equal((-1, -1), (house.Route.currentLocation, house.Route.nextLocation));
        Assert.True(house.NeighbourTo(Vector3.Zero) < 1e-3f);

        var a = house.Waypoint(A);
        var route = new[] { a };
        // A second Init on the same route object replaces the empty route and sets him walking.
        house.Route.Init(route, 0f, false);
        using var log = new LogCapture();
        // A null redirect is reported in the log and leaves the array untouched, so the walk to A
        // carries on.
        house.Route.RedirectPath(null);
        Assert.Same(a, route[0]);
        Assert.True(log.Contains("redirected to no waypoint"));
        house.Run(2f);
        Assert.True(house.NeighbourTo(A) < 0.05f);
    }

    [Fact]
    public void Arrival_frames_the_secondary_camera_after_its_delay_and_turns_his_model_to_the_waypoint()
    {
        var house = NeighbourHouse.Create();
        var a = house.Waypoint(A, w =>
        {
            w.waitTime = 3f;
            w.changeSecondaryCamTransform = true;
            w.changeSecondaryCamDelay = 0.5f;
            w.secondaryCamPos = new Vector3(0.3f, 0.5f, 0.8f);
            w.secondaryCamRot = new Vector3(10f, 180f, 0f);
            w.secondaryCamFOV = 30f;
        });
        a.Transform.EulerAngles = new Vector3(0f, -90f, 0f); // facing back the way he came
        var c = house.Waypoint(C);
        house.RunFrames(1);
        house.Route.Init([a, c], 0f, false);

        house.Run(1.1f); // arrived, the 0.01 s facing turn done
        Assert.True(Quat.Angle(Quat.Euler(0f, -90f, 0f), house.Model.Transform.Rotation) < 0.5f);
        // Counted from arrival at 1 s, the framing ends at about 2.5 s. The clock reads 2.7 s, and
        // the 3 s wait keeps him at A until 4 s, so the walking framing cannot interfere yet.
        house.Run(1.6f); // 0.5 s delay and the 1 s framing
        var cam = house.SecondaryCamera.Transform;
        Assert.True(Vector3.Distance(new Vector3(0.3f, 0.5f, 0.8f), cam.LocalPosition) < 1e-3f);
        Assert.True(Quat.Angle(Quat.Euler(10f, 180f, 0f), cam.LocalRotation) < 0.1f);
        Assert.Equal(30f, house.SecondaryView.FieldOfView, 3);

        // At 5.2 s he is about 1.2 s into the 2 s walk to C, long enough for the camera to settle
        // and too early for an arrival there.
        house.Run(2.5f); // walking on to C: the walking framing and his model turned back to straight ahead
        Assert.True(Vector3.Distance(WayPointMovement.WalkingCamPosition, cam.LocalPosition) < 1e-3f);
        Assert.True(Quat.Angle(Quaternion.Identity, cam.LocalRotation) < 0.1f);
        Assert.Equal(43.5f, house.SecondaryView.FieldOfView, 3);
        // The local rotation is checked because the model hangs under the walking body: straight
        // ahead means no turn relative to the body, whatever direction the body faces.
        Assert.True(Quat.Angle(Quaternion.Identity, house.Model.Transform.LocalRotation) < 0.1f);
    }

    /// <summary>
    /// Attack is raised through a separate bool and leaves Curr_State at the earlier Sit, whereas
    /// Walk and Reset replace it and leave the bool false.
    /// </summary>
    [Theory]
    [InlineData(Enemy_States.Attack, Enemy_States.Sit, true, 5)]
    [InlineData(Enemy_States.Walk, Enemy_States.Walk, false, 1)]
    [InlineData(Enemy_States.Reset, Enemy_States.Reset, false, 44)]
    public void A_state_change_sets_the_graph_and_always_wakes_his_face(Enemy_States state, Enemy_States expectedCurrent, bool attack, int anim)
    {
        var house = NeighbourHouse.Create();
        var awake = new Material("awake");
        var asleep = new Material("asleep");
        var face = new GameObject("FaceMesh");
        var renderer = face.AddComponent<MeshRenderer>(r => r.Material = asleep);
        var snore = new GameObject("Snore");
        house.Events.NeighborMat = face;
        house.Events.AwakeTextureMat = awake;
        house.Events.SleepTextureMat = asleep;
        house.Events.snorParticle = snore;
        house.RunFrames(1);
        house.Animation.ChangeAnimationState(Enemy_States.Sit);
        // The change to Sit has already woken the face, so it is put back to sleep and the snoring
        // switched on again. Otherwise the checks below would pass without the change under test
        // doing anything.
        renderer.Material = asleep;
        snore.SetActive(true);

        house.Animation.ChangeAnimationState(state);
        Assert.Equal(expectedCurrent, house.Animation.Curr_State);
        Assert.Equal(anim, house.Animator.GetInteger(EnemyAnimationController.StateParameter));
        Assert.Equal(attack, house.Animator.GetBool(EnemyAnimationController.AttackTrigger));
        Assert.Same(awake, renderer.Material);
        Assert.False(snore.ActiveSelf);
    }
}
