/*
 * Plays whole chases in a NeighbourHouse, moving the player by hand and stepping the world until
 * the neighbour reacts. A chase ends in one of two ways: he loses the player, idles and goes back
 * to his route, or he catches the player and the fail sequence runs. The tests read the outcome
 * from the controller, the agent, the route, the sounds and the overlay. Tests with a route run
 * one frame before Init, so that the house has started. Timed steps are checked just before and
 * just after they fall due.
 */
namespace Pellwick.Game.Tests;

/// <summary>The chase and the catch: real sight rays, a real agent running to the last-seen point, the overlay's fail screen.</summary>
public class ChaseTests
{
    [Fact]
    public void The_last_seen_point_follows_the_player_while_he_stays_in_sight()
    {
        var house = NeighbourHouse.Create();
        house.PutPlayer(new Vector3(5f, 0f, 0f));
        house.Run(0.3f);
        Assert.True(house.Controller.isAlert);

        // Over these two seconds the player covers 4 m and the neighbour gains about 1 m/s on him,
        // which keeps the gap above the two units at which he would be caught.
        for (int frame = 0; frame < 120; frame++) // he backs away at 2 m/s, slower than the neighbour runs
        {
            house.Player.Transform.Position += new Vector3(2f / 60f, 0f, 0f);
            house.RunFrames(1);
            // At 2 m/s, 0.45 m is less than a quarter of a second of walking, so the point has to
            // be refreshed at least that often.
            Assert.True(Vector3.Distance(house.LastSeen.Transform.Position, house.Player.Transform.Position) <= 0.45f);
        }
        Assert.True(house.Controller.isAlert);
        Assert.Equal(Enemy_States.Run, house.Animation.Curr_State);
        Assert.Equal(3f, house.Agent.Speed);
        // the destination is set before the last-seen point moves on, so it trails by up to two checks
        Assert.True(Vector3.Distance(house.Agent.Destination, house.Player.Transform.Position) <= 0.85f);
    }

    [Fact]
    public void Losing_him_means_two_idle_seconds_then_the_routine_resumes_three_seconds_later_one_waypoint_on()
    {
        var house = NeighbourHouse.Create();
        // The 100 s wait pins him to w0, so a later step to w1 can come only from the end of the
        // chase and not from the route's own timer.
        var w0 = house.Waypoint(new Vector3(-3f, 0f, 0f), w => w.waitTime = 100f);
        var w1 = house.Waypoint(new Vector3(-3f, 0f, 6f));
        // Covers x from -5 to 10 at z = -3. It hides the player's later place at z = -6 and leaves
        // both waypoints and the first chase on the open side.
        house.Wall(new Vector3(2.5f, 1.5f, -3f), new Vector3(15f, 3f, 0.2f));
        int alerts = 0, escapes = 0;
        NeighbourController.OnAlert += () => alerts++;
        NeighbourController.OnEscape += () => escapes++;
        house.RunFrames(1);
        house.Route.Init([w0, w1], 0f, false);
        house.Run(1f); // waiting at w0

        house.PutPlayer(new Vector3(2f, 0f, 0f));
        house.RunFrames(25);
        Assert.True(house.Controller.isAlert);
        house.Controller.Alert(house.Player); // a second alert while chasing changes nothing
        Assert.Equal(1, alerts);
        Assert.False(house.Route.Enabled);
        Assert.True(house.LeaveEverything.Enabled);
        Assert.Equal(2f, house.Agent.StoppingDistance);
        Assert.True(house.HeartBeat.IsPlaying);
        Assert.False(house.BgMusic.ActiveSelf);
        Assert.True(house.ChaseMusic.IsPlaying);
        Assert.True(house.Chase.foundPlayer);

        house.PutPlayer(new Vector3(2f, 0f, -6f)); // behind the wall
        bool idle = house.Host.RunUntil(() => house.Animation.Curr_State == Enemy_States.IDLE, 180);
        Assert.True(idle, "he gives up at the last-seen point");
        var standing = house.Neighbour.Transform.Position;
        // He stops at the chase's stopping distance of 2 from the point where he last saw the
        // player. The player himself is by then about six units away, too far to be caught.
        Assert.True(Vector3.Distance(standing, new Vector3(2f, 0f, 0f)) <= 2.01f);
        // The checks at 1.9 s and 2.1 s bracket the two idle seconds.
        house.Run(1.9f);
        Assert.True(house.Controller.isAlert, "two idle seconds first");
        Assert.True(Vector3.Distance(standing, house.Neighbour.Transform.Position) < 1e-3f);

        house.Run(0.2f);
        Assert.False(house.Controller.isAlert);
        Assert.Equal(1, escapes);
        Assert.False(house.LeaveEverything.Enabled);
        Assert.Null(house.Controller.Target);
        Assert.Equal(0.5f, house.Agent.StoppingDistance);
        Assert.True(house.Route.Enabled);
        Assert.False(house.HeartBeat.IsPlaying);
        Assert.True(house.BgMusic.ActiveSelf);
        Assert.False(house.ChaseMusic.IsPlaying);
        Assert.False(house.Sight.foundPlayer);
        // Giving up must leave exactly one sight loop running: with none he would be blind, with
        // two he would look twice as often.
        Assert.Equal(1, house.Sight.RunningSightLoops);
        Assert.Equal(0, house.Route.nextLocation);

        // This brings the time since he gave up to about 2.9 s, and the next run to about 3.3 s,
        // on either side of the three-second pause.
        house.Run(2.8f);
        Assert.Equal(0, house.Route.nextLocation);
        house.Run(0.4f); // 3 s after giving up: on to the waypoint after the one he had
        Assert.Equal(1, house.Route.nextLocation);
        Assert.Equal(Enemy_States.Walk, house.Animation.Curr_State);
        house.Run(3f);
        Assert.True(house.NeighbourTo(w1.Transform.Position) < 0.6f);
        Assert.True(house.Chase.foundPlayer, "the chase music trigger never re-arms");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Within_two_units_he_catches_the_player_even_behind_a_wall(bool levelAlreadyWon)
    {
        var house = NeighbourHouse.Create();
        // A thin wall at z = -0.8, between his straight path along z = 0 and the hiding place at z
        // = -1.5.
        house.Wall(new Vector3(2.5f, 1.5f, -0.8f), new Vector3(15f, 3f, 0.1f));
        house.PutPlayer(new Vector3(6f, 0f, 0f));
        house.Run(0.3f);
        Assert.True(house.Controller.isAlert);
        // Set only once the chase is on, so both cases begin alike and differ only in what the
        // catch does.
        house.Hud.isLevelWon = levelAlreadyWon;
        int escapes = 0;
        NeighbourController.OnEscape += () => escapes++;

        // The player is 1.5 units off the path, so he comes within two units once the neighbour
        // passes x = 2 - 1.32, about 0.68. The last-seen point at x = 6 is then still more than
        // five units ahead.
        house.PutPlayer(new Vector3(2f, 0f, -1.5f)); // hidden, but beside his way to the last-seen point
        bool caught = house.Host.RunUntil(() => !house.Controller.isAlert, 120);
        Assert.True(caught);
        float caughtAt = house.World.Clock.Time;
        Assert.False(house.Controller.PlayerFoundStatus());
        Assert.True(house.NeighbourTo(house.Player.Transform.Position) <= 2.01f);
        Assert.True(house.NeighbourTo(new Vector3(6f, 0f, 0f)) > 2.5f, "caught on the way, not at the last-seen point");
        Assert.Equal(1, escapes);
        Assert.True(house.FailSound.IsPlaying);
        Assert.False(house.SecondaryCamera.ActiveSelf);
        Assert.False(house.HeartBeat.IsPlaying);
        Assert.False(house.ChaseMusic.IsPlaying);
        Assert.False(house.BgMusic.ActiveSelf); // after a catch the background music stays off
        Assert.Equal((0f, 0f, 0f), (house.Look.HorizontalRotationSpeed, house.Look.VerticalRotationSpeed, house.Movement.movementSpeed));
        Assert.True(house.Animator.GetBool(EnemyAnimationController.AttackTrigger));
        // The house mounts the camera 0.1 above its holder with a field of view of 60, so zero and
        // 42 show that the catch moved it and zoomed it.
        Assert.Equal(Vector3.Zero, house.MainCamera.Transform.LocalPosition);
        Assert.Equal(42f, house.MainView.FieldOfView, 3);
        // With the level already won the agent stays enabled and the player's movement stays
        // active, although the speeds above are zeroed either way.
        Assert.Equal(!levelAlreadyWon, !house.Agent.Enabled);
        Assert.Equal(levelAlreadyWon, house.Movement.isActive);

        // The delays are measured from the recorded time of the catch, so the frames spent on the
        // checks do not shift them.
        house.Host.RunUntil(() => house.World.Clock.Time >= caughtAt + 0.75f, 120);
        Assert.False(house.Shake.isRunning);
        house.Run(0.1f); // the shake starts 0.8 s after the catch
        Assert.True(house.Shake.isRunning);
        house.Host.RunUntil(() => house.World.Clock.Time >= caughtAt + 3.4f, 300);
        Assert.False(house.FailScreen.ActiveSelf);
        house.Run(0.2f); // the fail screen 3.5 s after the catch, unless the level was won
        Assert.Equal(!levelAlreadyWon, house.FailScreen.ActiveSelf);
    }

    [Fact]
    public void A_player_standing_in_sight_is_caught_where_the_neighbour_stops_two_units_short()
    {
        var house = NeighbourHouse.Create();
        house.PutPlayer(new Vector3(5f, 0f, 0f));
        house.Run(0.3f);
        Assert.True(house.Controller.isAlert);
        // The stopping distance and the catch distance are both two units. If the catch reached
        // any less far, he would stand in front of a visible player, who would be neither caught
        // nor lost.
        Assert.True(house.Host.RunUntil(() => !house.Controller.isAlert, 180), "neither caught nor lost");
        Assert.True(house.NeighbourTo(house.Player.Transform.Position) <= 2.01f);
        Assert.False(house.Agent.Enabled);
        house.Run(3.6f);
        Assert.True(house.FailScreen.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_trap_catches_the_player_at_once_whether_or_not_he_was_chased(bool chased)
    {
        var house = NeighbourHouse.Create();
        var trap = new GameObject("Trap");
        trap.Transform.Position = new Vector3(20f, 1f, 8f);
        trap.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(1f, 2f, 1f); });
        trap.AddComponent<Trap>();
        house.MainCamera.Transform.LocalEulerAngles = new Vector3(10f, 20f, 0f); // resting angles a shake can show
        if (chased)
        {
            house.PutPlayer(new Vector3(0f, 0f, 5f));
            house.Run(0.3f);
            Assert.True(house.Controller.isAlert);
        }

        // The trap is about twenty units from the neighbour, so this catch cannot come from his
        // own two-unit reach.
        house.PutPlayer(new Vector3(20f, 0f, 8f));
        house.RunFrames(3);
        Assert.False(house.Controller.isAlert);
        Assert.True(house.HitOverlay.ActiveSelf);
        Assert.Equal("TRAPSOUND", house.Effects.Clip?.Name);
        Assert.True(house.Effects.IsPlaying);
        Assert.True(house.Shake.isRunning);
        Assert.True(house.FailSound.IsPlaying);
        Assert.False(house.Agent.Enabled);
        house.Run(3.6f);
        Assert.True(house.FailScreen.ActiveSelf);
    }

    [Fact]
    public void During_a_chase_a_due_move_step_advances_the_route_without_sending_him_there()
    {
        var house = NeighbourHouse.Create();
        var w0 = house.Waypoint(new Vector3(0f, 0f, -2f), w => w.waitTime = 1f);
        var w1 = house.Waypoint(new Vector3(-4f, 0f, -8f));
        house.RunFrames(1);
        house.Route.Init([w0, w1], 0f, false);
        house.Run(0.6f);
        // At 5 m/s he reaches w0 within 0.4 s, so his one-second wait has begun here. It runs out
        // during the next second, in the middle of the chase.
        Assert.Equal(1, house.Route.PendingMoveSteps);

        house.Controller.Alert(house.Player); // in sight across the house, with no range limit on the chase's own check
        house.Run(1f);
        Assert.Equal(1, house.Route.nextLocation);
        Assert.True(house.Controller.isAlert);
        Assert.Equal(Enemy_States.Run, house.Animation.Curr_State);
        // The route has moved on to w1, but his destination is still the player, who stands
        // motionless in the far corner.
        Assert.True(Vector3.Distance(house.Agent.Destination, house.Player.Transform.Position) < 0.1f);
    }

    [Fact]
    public void Walking_into_a_door_plays_the_door_sound()
    {
        var house = NeighbourHouse.Create();
        var door = new GameObject("Door") { Tag = Constant.TAG.DOOR };
        door.Transform.Position = new Vector3(3f, 1f, 0f);
        door.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(0.2f, 2f, 1.5f); });
        var target = house.Waypoint(new Vector3(6f, 0f, 0f));
        house.RunFrames(1);
        house.Route.Init([target], 0f, false);
        // The door is 3 m along his straight way and he covers at most 3.5 m in this time, so he
        // has touched it but not yet reached the waypoint.
        house.Run(0.7f);
        Assert.Equal("DOOR_OPEN", house.Effects.Clip?.Name);
        Assert.True(house.Effects.IsPlaying);
    }
}
