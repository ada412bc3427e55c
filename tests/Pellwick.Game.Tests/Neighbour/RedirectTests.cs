/*
 * Drives stations, chains, timed redirects, rats, voice lines and the teleport set-up through a
 * whole simulated house. Most tests seat the neighbour at a waypoint with a 100 s wait, build the
 * object under test while it is inactive, switch it on, and then advance time in small steps.
 * Checks placed straight after the activation, with no frame run in between, pin what must happen
 * at once; later ones bracket a delay by looking just before and just after it.
 * Constant.redirectLocation is shared static state that names the object holding the current
 * claim, so the order of activations matters.
 */
namespace Pellwick.Game.Tests;

/// <summary>Redirect stations, chains, the timed multi-point redirect, the teleport set-up, the rats and the voice lines.</summary>
public class RedirectTests
{
    /// <summary>
    /// Builds a station that does nothing yet: the object stays inactive, so its claim on the
    /// neighbour starts when the test calls SetActive(true).
    /// </summary>
    private static RedirectToMe Station(NeighbourHouse house, Vector3 at, Action<RedirectToMe>? configure = null)
    {
        var go = new GameObject("Station");
        // Must come before the components are added, otherwise the station would be live before
        // its fields are set and before the test is ready to observe the claim.
        go.SetActive(false);
        go.Transform.Position = at;
        // With the object at floor level, a height of 2 and a centre at 1 make the trigger span 0
        // to 2 above the floor, half a unit out to each side.
        go.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(1f, 2f, 1f); b.Center = new Vector3(0f, 1f, 0f); });
        return go.AddComponent<RedirectToMe>(r =>
        {
            r.animationToReach = Enemy_States.SingingWalk;
            r.navAgentSpeedToReach = 4f;
            r.animationOnReach = Enemy_States.RatReaction;
            // Runs last, so a test can override the three defaults above, as the chain test does
            // with PieReaction.
            configure?.Invoke(r);
        });
    }

    /// <summary>
    /// Brings the house to a known start: the neighbour has reached his first waypoint, sits there
    /// and has a long wait pending. The redirect tests then show that a claim cuts through an
    /// action already under way.
    /// </summary>
    private static NeighbourHouse SittingAtFirstWaypoint(out WayPoint seat)
    {
        var house = NeighbourHouse.Create();
        // 100 s outlasts the tests that use this helper, so if he leaves the seat it is because
        // something redirected him and not because the wait ran out.
        var w = house.Waypoint(new Vector3(0f, 0f, -2f), p => { p.waitTime = 100f; p.animationOnReach = Enemy_States.Sit; });
        house.RunFrames(1);
        house.Route.Init([w, house.Waypoint(new Vector3(-4f, 0f, -6f))], 0f, false);
        house.Run(1f);
        // Guards the helper itself: if he is not seated after one second, the test stops here and
        // not at a later, more confusing check.
        Assert.Equal(Enemy_States.Sit, house.Animation.Curr_State);
        seat = w;
        return house;
    }

    /// <summary>
    /// Checks the claim in two stages: what changes during the activation call, then what holds
    /// once he has walked to the station.
    /// </summary>
    [Fact]
    public void An_activated_station_claims_him_from_his_action_and_plays_its_reaction_on_arrival()
    {
        var house = SittingAtFirstWaypoint(out _);
        var onReach = new GameObject("OnReach").Transform;
        // Lies 0.3 beyond the station and is turned by 180 degrees, so the last two checks can
        // tell being placed on this transform from merely stopping at the station.
        onReach.Position = new Vector3(8f, 0f, 0.3f);
        onReach.EulerAngles = new Vector3(0f, 180f, 0f);
        var station = Station(house, new Vector3(8f, 0f, 0f), r => r.enemyPositionAndRotationOnReach = onReach);

        station.GameObject.SetActive(true);
        // No frame has run since the activation, so this and the next four checks prove that the
        // claim is complete when SetActive returns.
        Assert.Same(station.GameObject, Constant.redirectLocation);
        Assert.True(house.Route.isDeactive);
        Assert.Equal(0, house.Route.PendingMoveSteps); // his 100 s wait is gone
        Assert.Equal(Enemy_States.SingingWalk, house.Animation.Curr_State);
        Assert.Equal(4f, house.Agent.Speed);

        // From (0, 0, -2) to (8, 0, 0) is about 8.2 units, roughly 2.1 s at speed 4, which leaves
        // some time for him to settle on the reach transform.
        house.Run(2.5f);
        Assert.Equal(Enemy_States.RatReaction, house.Animation.Curr_State);
        // An arrival switches the trigger off, so the station cannot react twice until something
        // arms it again.
        Assert.False(station.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(0f, house.Agent.Speed);
        Assert.Equal(0, house.Sight.RunningSightLoops);
        Assert.True(Vector3.Distance(new Vector3(8f, 0f, 0.3f), house.Neighbour.Transform.Position) < 0.05f);
        Assert.True(Quat.Angle(Quat.Euler(0f, 180f, 0f), house.Neighbour.Transform.Rotation) < 1f);
    }

    /// <summary>
    /// Follows a chain of two stations by timing each delay from the arrival, then checks that the
    /// last one ends the level.
    /// </summary>
    [Fact]
    public void A_chain_of_stations_sends_him_on_after_the_delay_and_the_last_one_wins_the_mission()
    {
        var house = SittingAtFirstWaypoint(out _);
        var prop = new GameObject("Prop");
        // Built before the first station because that one needs it as its target. It stays
        // inactive until the first station's delay has passed.
        var second = Station(house, new Vector3(8f, 0f, 6f), r =>
        {
            r.animationOnReach = Enemy_States.PieReaction;
            r.shouldLevelComplete = true;
            r.levelCompleteDelay = 2f;
        });
        var first = Station(house, new Vector3(8f, 0f, 0f), r =>
        {
            r.target = second.GameObject;
            r.targetEnableDelay = 4f;
            r.ObjectToHide = prop;
            r.objectHideDelay = 1f;
        });

        first.GameObject.SetActive(true);
        // Waits for the reaction instead of a fixed time, because the hide and enable delays count
        // from the arrival; the times below are measured from this point.
        Assert.True(house.Host.RunUntil(() => house.Animation.Curr_State == Enemy_States.RatReaction, 300));
        // The steps add up to 0.9, 1.1, 3.9 and 4.1 s after arrival, so each delay, 1 s for the
        // prop and 4 s for the next station, is checked on both sides.
        house.Run(0.9f);
        Assert.True(prop.ActiveSelf);
        house.Run(0.2f);
        Assert.False(prop.ActiveSelf);
        house.Run(2.8f);
        Assert.False(second.GameObject.ActiveSelf);
        house.Run(0.2f); // 4 s after reaching the first station
        Assert.True(second.GameObject.ActiveSelf);
        // The second activation takes over the shared claim from the first station, and he walks
        // on without the test doing anything more.
        Assert.Same(second.GameObject, Constant.redirectLocation);
        Assert.Equal(Enemy_States.SingingWalk, house.Animation.Curr_State);

        Assert.True(house.Host.RunUntil(() => house.Animation.Curr_State == Enemy_States.PieReaction, 300));
        // The HUD items and the secondary camera go off on arrival, while the win itself waits for
        // levelCompleteDelay: not yet at 1.9 s, done at 2.1 s.
        Assert.False(house.HudItems.ActiveSelf);
        Assert.False(house.SecondaryCamera.ActiveSelf);
        house.Run(1.9f);
        Assert.False(house.Hud.isLevelWon);
        house.Run(0.2f);
        Assert.True(house.Hud.isLevelWon);
        Assert.True(house.WinScreen.ActiveSelf);
    }

    /// <summary>
    /// Interrupts a station's reaction with a chase and lets the chase fail, to show what is
    /// repeated when the station is armed again: the walk is, the reaction is not.
    /// </summary>
    [Fact]
    public void After_a_chase_the_station_claims_him_again_but_its_reaction_does_not_replay()
    {
        var house = SittingAtFirstWaypoint(out _);
        var station = Station(house, new Vector3(8f, 0f, 0f));
        station.GameObject.SetActive(true);
        Assert.True(house.Host.RunUntil(() => house.Animation.Curr_State == Enemy_States.RatReaction, 300));

        // Covers x from 0 to 20 at z = 5 and is 3 high. The player first stands at z = 4, on the
        // neighbour's side, and then at z = 8, where the wall cuts the line of sight.
        house.Wall(new Vector3(10f, 1.5f, 5f), new Vector3(20f, 3f, 0.2f));
        house.PutPlayer(new Vector3(8f, 0f, 4f));
        house.RunFrames(1);
        house.Controller.Alert(house.Player);
        house.RunFrames(2);
        house.PutPlayer(new Vector3(14f, 0f, 8f)); // behind the wall
        Assert.True(house.Host.RunUntil(() => !house.Controller.isAlert, 300), "he loses the player");
        // Brackets the pause after the lost chase: he still idles at 2.9 s and is claimed again by
        // 3.2 s.
        house.Run(2.9f);
        Assert.Equal(Enemy_States.IDLE, house.Animation.Curr_State);
        house.Run(0.3f); // the chase's end re-arms the station: off and on, and it claims him again
        Assert.Same(station.GameObject, Constant.redirectLocation);
        Assert.Equal(Enemy_States.SingingWalk, house.Animation.Curr_State);
        Assert.Equal(new Vector3(8f, 0f, 0f), house.Agent.Destination);

        house.Run(3f);
        // The trigger reaches 0.5 from the station's centre, so 0.51 accepts a stop at its edge.
        // The disabled collider proves that the arrival was noticed, although the animation stays
        // on the walk.
        Assert.True(house.NeighbourTo(new Vector3(8f, 0f, 0f)) <= 0.51f);
        Assert.False(station.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(Enemy_States.SingingWalk, house.Animation.Curr_State);
    }

    /// <summary>
    /// A chase has priority over a station: activation switches the route off, but the run and the
    /// alert go on and the trigger ignores him.
    /// </summary>
    [Fact]
    public void A_station_activated_during_a_chase_leaves_the_chase_running_and_ignores_him_passing_through()
    {
        var house = NeighbourHouse.Create();
        house.RunFrames(1);
        house.Controller.Alert(house.Player); // visible across the house; he runs towards the far corner
        var onTheWay = new Vector3(9.5f, 0f, -2.25f);
        var station = Station(house, onTheWay);
        station.GameObject.SetActive(true);
        Assert.True(house.Route.isDeactive);

        house.Run(4f); // past the station
        // Being nearer to the corner than the station is means he has passed it, so the checks
        // below are not met merely because he has yet to arrive.
        Assert.True(house.NeighbourTo(NeighbourHouse.FarCorner) < Vector3.Distance(onTheWay, NeighbourHouse.FarCorner));
        Assert.True(house.Controller.isAlert);
        Assert.Equal(Enemy_States.Run, house.Animation.Curr_State);
        Assert.True(station.GetComponent<BoxCollider>()!.Enabled, "still armed");
    }

    /// <summary>
    /// Records when the route's first waypoint changes and compares both the times and the order
    /// with the list of positions.
    /// </summary>
    [Fact]
    public void The_timed_redirect_sends_him_to_each_position_in_turn_and_leaves_him_with_the_last()
    {
        var house = SittingAtFirstWaypoint(out _);
        // Each position gets its own state, Searching plus its index, so the final animation tells
        // which one he ended at: index 2 gives Searching + 2.
        var positions = new[] { new Vector3(6f, 0f, 0f), new Vector3(6f, 0f, 6f), new Vector3(12f, 0f, 6f) }
            .Select((p, i) => house.Waypoint(p, w => { w.animationOnReach = Enemy_States.Searching + i; w.waitTime = 100f; })).ToArray();
        foreach (var p in positions) p.GetComponent<BoxCollider>()!.Enabled = false;
        var redirectObject = new GameObject("TimedRedirect");
        redirectObject.SetActive(false);
        redirectObject.AddComponent<RedirectNeighbor>(r => { r.RedirectPositions = positions; r.StartRedirectTime = 2f; });
        float start = house.World.Clock.Time;
        redirectObject.SetActive(true);
        Assert.Same(redirectObject, Constant.redirectLocation);

        // Holds one entry per change. The first is the old seat, seen before the redirect starts
        // at 2 s, which is why four entries are expected for three positions and the checks below
        // skip one.
        var sentTo = new List<(float, WayPoint)>();
        // The sends are 15 s apart, so a fourth would fall at 47 s; running to 50 s would catch
        // it.
        while (house.World.Clock.Time < start + 50f)
        {
            house.RunFrames(1);
            var now = house.Route.wayPointsData[0];
            if (sentTo.Count == 0 || sentTo[^1].Item2 != now) sentTo.Add((house.World.Clock.Time - start, now));
        }
        Assert.Equal(4, sentTo.Count);
        // Rounding to one decimal absorbs the frame or so by which a send is noticed after its
        // exact time.
        Assert.Equal([2f, 17f, 32f], sentTo.Skip(1).Select(s => MathF.Round(s.Item1, 1)));
        Assert.Equal(positions, sentTo.Skip(1).Select(s => s.Item2));
        Assert.False(house.Route.isDeactive);
        Assert.True(house.NeighbourTo(positions[2].Transform.Position) < 0.05f);
        Assert.Equal(Enemy_States.Searching + 2, house.Animation.Curr_State);
    }

    /// <summary>
    /// Splits six rats by index between two destinations, with a trigger standing at the first one,
    /// so the two groups must end in different animator states.
    /// </summary>
    [Fact]
    public void The_rats_run_even_to_the_first_destination_odd_to_the_second_and_stop_in_the_rat_trigger()
    {
        var house = NeighbourHouse.Create();
        var ratGraph = new AnimatorController("rat").AddInt(RatsMovements.StateParameter);
        ratGraph.AddState("Any", null);
        var rats = Enumerable.Range(0, 6).Select(i =>
        {
            var rat = new GameObject($"Rat {i}") { Tag = RatAnimController.RatTag };
            // Lines the rats up from z = -3 to z = 2, so they do not start on top of each other.
            rat.Transform.Position = new Vector3(-2f, 0f, i - 3f);
            rat.AddComponent<SphereCollider>(s => { s.Radius = 0.1f; s.Center = new Vector3(0f, 0.1f, 0f); });
            rat.AddComponent<NavMeshAgent>(a => a.Speed = 6f);
            rat.AddComponent<Animator>(a => a.Controller = ratGraph);
            return rat;
        }).ToArray();
        var des1 = new GameObject("Des1");
        des1.Transform.Position = new Vector3(20f, 0f, 5f);
        var des2 = new GameObject("Des2");
        des2.Transform.Position = new Vector3(20f, 0f, -5f);
        var hole = new GameObject("RatHole");
        // Sits on the first destination and has no counterpart at the second. That lets the final
        // check tell rats stopped by the trigger from rats that merely arrived.
        hole.Transform.Position = new Vector3(20f, 0.5f, 5f);
        hole.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(1f, 1f, 1f); });
        hole.AddComponent<RatAnimController>();
        var prank = new GameObject("RatPrank");
        prank.SetActive(false);
        prank.AddComponent<RedirectRats>(r => { r.Rats = rats; r.Des1 = des1; r.Des2 = des2; });
        house.RunFrames(1);

        prank.SetActive(true);
        // Brackets the start: no rat has a path 0.9 s after activation, and by 1.1 s they all have
        // one.
        house.Run(0.9f);
        Assert.All(rats, r => Assert.False(r.GetComponent<NavMeshAgent>()!.HasPath));
        house.Run(0.2f);
        for (int i = 0; i < rats.Length; i++)
        {
            Assert.Equal((i % 2 == 0 ? des1 : des2).Transform.Position, rats[i].GetComponent<NavMeshAgent>()!.Destination);
            Assert.Equal(RatsMovements.Running, rats[i].GetComponent<Animator>()!.GetInteger(RatsMovements.StateParameter));
        }
        // The longest way is about 23.4 units, from (-2, 0, -3) to (20, 0, 5), or some 3.9 s at
        // speed 6, so 6 s brings them all in.
        house.Run(6f);
        // Even rats have been set to 0 by the trigger, while odd ones keep the 1 they ran with.
        Assert.Equal([0, 1, 0, 1, 0, 1], rats.Select(r => r.GetComponent<Animator>()!.GetInteger(RatsMovements.StateParameter)));
    }

    /// <summary>
    /// The choice of spots is random, so the test counts stays and asserts a minimum, not a
    /// particular order.
    /// </summary>
    [Fact]
    public void A_wandering_rat_walks_to_a_random_waypoint_of_its_own_and_then_to_another()
    {
        var house = NeighbourHouse.Create();
        var spots = new[] { new Vector3(30f, 0f, 5f), new Vector3(30f, 0f, -5f), new Vector3(25f, 0f, 0f) }
            .Select(p => { var go = new GameObject("RatSpot"); go.Transform.Position = p; return go; }).ToArray();
        var rat = new GameObject("Rat");
        rat.Transform.Position = new Vector3(28f, 0f, 0f);
        rat.AddComponent<NavMeshAgent>(a => { a.Speed = 4f; a.Acceleration = 0f; });
        var wander = rat.AddComponent<RatsMovements>(r => r.waypoints = spots);
        var empty = new GameObject("LostRat").AddComponent<RatsMovements>(); // no waypoints: it just sits
        house.RunFrames(1);

        var visited = new List<int>(); // the spots he stood on, one entry per stay
        for (int frame = 0; frame < 60 * 20; frame++)
        {
            house.RunFrames(1);
            for (int i = 0; i < spots.Length; i++)
                if (Vector3.Distance(rat.Transform.Position, spots[i].Transform.Position) <= RatsMovements.ReachDistance
                    && (visited.Count == 0 || visited[^1] != i)) visited.Add(i);
        }
        // The spots are 7.1 or 10 units apart, so a walk takes about 1.8 to 2.5 s at speed 4, and
        // four stays fit into 20 s with room for pauses.
        Assert.True(visited.Count >= 4, $"stood on {visited.Count} spots in 20 s");
        Assert.Equal(0, empty.randomizer);
    }

    /// <summary>
    /// Uses two lines that overlap, so that the end of the short one and the end of the long one
    /// fall at different times and the moment of restoring the volume is unambiguous.
    /// </summary>
    [Fact]
    public void Voice_lines_duck_the_ambience_to_three_tenths_until_the_first_of_them_ends()
    {
        var house = SittingAtFirstWaypoint(out _);
        var lipSync = house.Model.AddComponent<LipSyncPlayer>();
        var shortLine = NeighbourHouse.Source(new GameObject("Line1"), "line 1", seconds: 1f);
        var longLine = NeighbourHouse.Source(new GameObject("Line2"), "line 2", seconds: 3f);
        var station = Station(house, new Vector3(4f, 0f, 0f), r =>
        {
            // The null entry checks that a missing line is passed over, yet it still counts
            // towards the 3 in the logged message.
            r.soundsToPlay = [shortLine, null!, longLine];
            r.soundsToPlayDelay = [0.5f, 0f]; // one delay short: the last line plays at once
        });
        var ambience = new[] { house.Ambience.interiorSound, house.Ambience.exteriorSound, house.Ambience.levelCinematicSound.GetComponent<AudioSource>()! };
        // Opened before the activation so that a message logged at any point from there on is
        // caught.
        using var log = new LogCapture();
        station.GameObject.SetActive(true);
        Assert.True(house.Host.RunUntil(() => house.Animation.Curr_State == Enemy_States.RatReaction, 300));

        house.RunFrames(1);
        Assert.Same(longLine.Clip, lipSync.Clip);
        Assert.True(lipSync.IsPlaying);
        Assert.All(ambience, a => Assert.Equal(0.3f, a.Volume));
        Assert.True(log.Contains("3 voice lines but 2 delays"));
        // At 0.6 s the short line's 0.5 s delay is over and its clip has replaced the long one on
        // the lip sync player.
        house.Run(0.6f);
        Assert.Same(shortLine.Clip, lipSync.Clip);
        // Now 1.4 s after arrival, just before the short line ends. By 1.6 s the ambience is back
        // at full volume, although the long line's 3 s are not over.
        house.Run(0.8f);
        Assert.All(ambience, a => Assert.Equal(0.3f, a.Volume));
        house.Run(0.2f); // the short line ended 1.5 s after arrival
        Assert.All(ambience, a => Assert.Equal(1f, a.Volume));
    }

    /// <summary>
    /// Covers the two stages of the set-up: activation shows the hand and turns the view to Point,
    /// and the player's entry into the trigger places the neighbour and turns the view to GiftBox.
    /// </summary>
    [Fact]
    public void The_teleport_set_up_turns_the_view_then_places_the_neighbour_when_the_player_walks_in()
    {
        var house = NeighbourHouse.Create();
        var hand = new GameObject("Hand");
        hand.SetActive(false);
        var point = new GameObject("Point");
        // Five units along x at the camera's own height, so looking at it means a yaw of exactly
        // 90 degrees and no pitch.
        point.Transform.Position = house.PlayerCam.Transform.Position + new Vector3(5f, 0f, 0f);
        var gift = new GameObject("GiftBox");
        gift.Transform.Position = new Vector3(36f, 1.6f, -14f); // straight behind where he will stand
        var spot = new GameObject("NeighbourSpot");
        spot.SetActive(false);
        spot.Transform.Position = new Vector3(12f, 0f, 6f);
        var setUp = new GameObject("RedirectOn");
        setUp.SetActive(false);
        setUp.Transform.Position = new Vector3(36f, 1f, -9f);
        setUp.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(1f, 2f, 1f); });
        setUp.AddComponent<RedirectOn>(r => { r.handUI = hand; r.targetObj = spot; r.Point = point; r.GiftBox = gift; });
        house.RunFrames(1);

        setUp.SetActive(true);
        Assert.True(hand.ActiveSelf);
        house.Run(1.1f);
        Assert.True(Quat.Angle(Quat.Euler(0f, 90f, 0f), house.PlayerCam.Transform.Rotation) < 0.5f);

        // Puts the player inside the trigger. From here the gift at z = -14 lies along negative z,
        // hence the yaw of 180 degrees expected at the end.
        house.PutPlayer(new Vector3(36f, 0f, -9f));
        house.RunFrames(2);
        Assert.False(hand.ActiveSelf);
        Assert.True(spot.ActiveSelf);
        Assert.False(setUp.ActiveSelf);
        Assert.False(house.Movement.Enabled);
        Assert.True(house.NeighbourTo(spot.Transform.Position) < 0.05f);
        // He has been moved by placement and not by walking; the agent must be enabled afterwards
        // for him to navigate again.
        Assert.True(house.Agent.Enabled);
        house.Run(1.1f);
        Assert.True(Quat.Angle(Quat.Euler(0f, 180f, 0f), house.PlayerCam.Transform.Rotation) < 0.5f);
    }

    /// <summary>
    /// All effects are checked without running a frame after the activation, so they belong to the
    /// claim and not to the arrival.
    /// </summary>
    [Fact]
    public void The_owl_ghost_station_blinds_his_sight_and_starts_the_end_camera_and_any_station_drops_his_gun()
    {
        var house = NeighbourHouse.Create();
        var lookAt = new GameObject("EndLook");
        house.Controller.transformForEndCameraLook = lookAt;
        var gun = new GameObject("GunR");
        house.Events.GunR = gun;
        var endCamera = new GameObject("EndCamera");
        endCamera.SetActive(false);
        var look = endCamera.AddComponent<LookToTarget>();
        var station = Station(house, new Vector3(8f, 0f, 0f), r => { r.owlGhostLevel = true; r.endCinematicCamera = endCamera; });
        house.RunFrames(1);
        // Establishes that one loop is running, otherwise the zero below would prove nothing.
        Assert.Equal(1, house.Sight.RunningSightLoops);

        station.GameObject.SetActive(true);
        Assert.Equal(0, house.Sight.RunningSightLoops);
        Assert.True(endCamera.ActiveSelf);
        // The camera's target comes from the controller's transformForEndCameraLook, not from a
        // field of the station.
        Assert.Same(lookAt.Transform, look.target);
        Assert.False(gun.ActiveSelf);
    }

    /// <summary>
    /// Checks the placement at activation first and the camera framing after the arrival, since the
    /// two belong to different moments.
    /// </summary>
    [Fact]
    public void A_station_can_place_him_first_and_frame_the_secondary_camera_for_its_reaction()
    {
        var house = SittingAtFirstWaypoint(out _);
        var start = new GameObject("StartHere").Transform;
        start.Position = new Vector3(12f, 0f, 6f);
        start.EulerAngles = new Vector3(0f, 270f, 0f);
        var holder = new GameObject("SecondaryCamHolder") { Tag = Constant.TAG.SecondaryCam };
        var view = new GameObject("View");
        view.Transform.SetParent(holder.Transform, false);
        // Starts at 43.5, away from the 25 the station asks for, so the last check passes only if
        // the value was really changed.
        var camera = view.AddComponent<Camera>(c => c.FieldOfView = 43.5f);
        var station = Station(house, new Vector3(9f, 0f, 6f), r =>
        {
            r.changeEnemyPosition = true;
            r.enemyPositionAndRotationOnStart = start;
            r.changeSecondaryCamTransform = true;
            r.secondaryCamPos = new Vector3(0.4f, 1.2f, 1.5f);
            r.secondaryCamRot = new Vector3(5f, 200f, 0f);
            r.secondaryCamFOV = 25f;
        });

        station.GameObject.SetActive(true);
        // Exact equality works here because no frame has run: he has been placed but has not taken
        // a step.
        Assert.Equal(start.Position, house.Neighbour.Transform.Position);
        Assert.True(house.Agent.Enabled);
        Assert.Equal(station.Transform.Position, house.Agent.Destination);
        Assert.True(house.Host.RunUntil(() => house.Animation.Curr_State == Enemy_States.RatReaction, 120));
        house.Run(1.1f);
        Assert.True(Vector3.Distance(new Vector3(0.4f, 1.2f, 1.5f), house.SecondaryCamera.Transform.LocalPosition) < 1e-3f);
        Assert.True(Quat.Angle(Quat.Euler(5f, 200f, 0f), house.SecondaryCamera.Transform.LocalRotation) < 0.1f);
        Assert.Equal(25f, camera.FieldOfView, 3);
    }

    /// <summary>
    /// The cart is wired up while inactive, so agent and target are in place when activation sets
    /// the destination.
    /// </summary>
    [Fact]
    public void A_plain_agent_mover_walks_to_its_target_when_activated()
    {
        var house = NeighbourHouse.Create();
        var cart = new GameObject("Cart");
        cart.SetActive(false);
        var agent = cart.AddComponent<NavMeshAgent>();
        var target = new GameObject("CartTarget").Transform;
        target.Position = new Vector3(10f, 0f, 5f);
        cart.AddComponent<NavMeshMovement>(m => { m.agent = agent; m.target = target; });
        house.RunFrames(1);
        cart.SetActive(true);
        Assert.Equal(target.Position, agent.Destination);
        Assert.True(agent.HasPath);
    }
}
