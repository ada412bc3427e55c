/*
 * Places the player around the neighbour, lets the sight loop run and reads the result from the
 * sight component, the controller and the loop counter. A detection passes from the ray check to
 * the static event and on to the controller's chase, which ends the looking. RunningSightLoops
 * matters because each start adds a loop and does not replace the running one, so starts and stops
 * have to be counted. Hiding works through the static hidePlayer flag, which the loops consult as
 * they check.
 */
namespace Pellwick.Game.Tests;

/// <summary>The neighbour's sight check: real rays through the house's colliders from his eyes to the player's aim point.</summary>
public class SightTests
{
    /// <summary>
    /// The rows isolate one condition each: the range limit from both sides, a blocked line, and a
    /// player behind him.
    /// </summary>
    [Theory]
    [InlineData(7f, 0f, false, false)] // exactly at the range: the comparison is strict
    [InlineData(6.99f, 0f, false, true)]
    [InlineData(3f, 0f, true, false)] // a wall in between hides him
    [InlineData(0f, -3f, false, true)] // behind the neighbour's back: there is no view angle
    public void He_sees_the_player_within_seven_units_on_a_clear_line_in_any_direction(float x, float z, bool wall, bool seen)
    {
        var house = NeighbourHouse.Create();
        house.PutPlayer(new Vector3(x, 0f, z));
        // Stands halfway along the line, thin in x and 3 wide in z, so it blocks a view along x,
        // as in the row that uses it.
        if (wall) house.Wall(new Vector3(x / 2f, 1.5f, z / 2f), new Vector3(0.2f, 3f, 3f));

        house.Run(0.5f);
        Assert.Equal(seen, house.Sight.foundPlayer);
        Assert.Equal(seen, house.Controller.isAlert);
        Assert.Equal(seen ? house.Player : null, house.Controller.Target);
    }

    [Fact]
    public void A_ray_from_a_point_to_itself_sees_nothing()
    {
        var house = NeighbourHouse.Create();
        // One unit away is well within range, so if he is not seen the cause is the ray of zero
        // length and not the distance.
        house.PutPlayer(new Vector3(0f, 0f, 1f));
        // Makes the running loop cast from a point to itself; the direct call below checks the
        // same case without the loop.
        house.Sight.RaycastPoint = house.Sight.TargetRaycast;
        house.Run(0.5f);
        Assert.False(AlertComponent.FirstHitIsPlayer(house.Eyes.Transform.Position, house.Eyes.Transform.Position));
        Assert.False(house.Sight.foundPlayer);
        Assert.Equal(1, house.Sight.RunningSightLoops); // the loop carries on looking
    }

    /// <summary>
    /// Follows one detection through its effects and then checks that the event does not repeat
    /// while the chase is on.
    /// </summary>
    [Fact]
    public void Detection_sounds_the_sting_blinds_his_sphere_raises_the_event_and_starts_the_chase()
    {
        var house = NeighbourHouse.Create();
        var face = house.Model.AddComponent<MoveFace>();
        int raised = 0;
        // The event is static, so this handler outlives the house; the reset of the statics is
        // what keeps it from counting in other tests.
        AlertComponent.OnDetection += () => raised++;
        house.Run(0.3f);
        Assert.False(face.RotateFace);

        house.PutPlayer(new Vector3(4f, 0f, 2f));
        house.Run(0.3f);
        Assert.Equal(1, raised);
        Assert.True(house.DetectionSting.IsPlaying);
        Assert.False(house.Sight.GetComponent<SphereCollider>()!.Enabled);
        Assert.True(house.Controller.isAlert);
        Assert.True(face.RotateFace);
        house.Run(0.5f);
        Assert.Equal(0, house.Sight.RunningSightLoops); // the chase has taken over
        Assert.Equal(1, raised);

        // Moved away first, so that the restarted sight check does not find him again at once.
        house.PutPlayer(NeighbourHouse.FarCorner);
        house.Controller.onPlayerEscapeTheRange();
        Assert.False(face.RotateFace);
    }

    [Fact]
    public void Hiding_stops_every_sight_loop_and_unhiding_starts_exactly_one()
    {
        var house = NeighbourHouse.Create();
        var manager = new GameObject("Manager").AddComponent<GameManager>(g => g.neighbor = house.Neighbour);
        house.RunFrames(1);
        // Two extra starts on top of the loop he begins with give three, which makes the stop
        // prove that it ends them all and not just the latest.
        house.Sight.StartLookingForTarget();
        house.Sight.StartLookingForTarget();
        Assert.Equal(3, house.Sight.RunningSightLoops);

        manager.ChangeState(GameManager.GameState.HIDE);
        Assert.Equal(0, house.Sight.RunningSightLoops);
        house.PutPlayer(new Vector3(3f, 0f, 0f)); // in plain sight, but hidden
        house.Run(1f);
        Assert.False(house.Sight.foundPlayer);

        // a loop started while he is hidden ends at its first check
        house.Sight.StartLookingForTarget();
        Assert.Equal(0, house.Sight.RunningSightLoops);

        // One loop comes back, not the three that were stopped, and the player standing in view is
        // found within 0.3 s.
        manager.ChangeState(GameManager.GameState.UNHIDE);
        Assert.Equal(1, house.Sight.RunningSightLoops);
        house.Run(0.3f);
        Assert.True(house.Sight.foundPlayer);
    }

    /// <summary>
    /// Shows that loops add up: every arrival at a watched waypoint starts one more, and a single
    /// stop must clear them.
    /// </summary>
    [Fact]
    public void Three_arrivals_at_watched_waypoints_leave_three_loops_and_the_next_hide_stops_all_three()
    {
        var house = NeighbourHouse.Create();
        // Arriving here ends the initial loop, so the count that follows starts from zero.
        var blind = house.Waypoint(new Vector3(5f, 0f, 0f), w => { w.playerDetection = Enemy_States_Detection.notDetect; w.waitTime = 0.2f; });
        var watched = new[] { 10f, 15f, 20f }.Select(x => house.Waypoint(new Vector3(x, 0f, 0f), w => w.waitTime = 0.2f)).ToArray();
        house.RunFrames(1);
        Assert.Equal(1, house.Sight.RunningSightLoops); // the one he starts with
        house.Route.Init([blind, .. watched], 0f, false);

        house.Run(1.1f);
        Assert.Equal(0, house.Sight.RunningSightLoops);
        var loops = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            // The waypoints are 5 units apart with 0.2 s waits; a step of 1.2 s advances him by
            // one waypoint, so each sample sees one more loop.
            house.Run(1.2f);
            loops.Add(house.Sight.RunningSightLoops);
        }
        Assert.Equal([1, 2, 3], loops);

        AlertComponent.hidePlayer = true;
        house.Sight.StopLookingForTarget();
        Assert.Equal(0, house.Sight.RunningSightLoops);
    }

    [Fact]
    public void The_detection_sting_sounds_at_the_first_detection_and_never_again_in_the_scene()
    {
        var house = NeighbourHouse.Create();
        var sting = NeighbourHouse.Source(house.Eyes, "sting");
        var watcher = house.Eyes.AddComponent<DetectionSound>(d => d.enemyDetection = sting);
        house.PutPlayer(new Vector3(3f, 0f, 0f));
        house.Run(0.5f);
        Assert.True(watcher.foundPlayer);
        Assert.True(sting.IsPlaying);

        // Silenced by hand so that IsPlaying can turn true again only through a second trigger.
        // The sight check finding him again shows that the opportunity was there.
        sting.Stop();
        house.Controller.onPlayerEscapeTheRange(); // lost him; the sight check starts over and finds him again
        house.Run(0.5f);
        Assert.True(house.Sight.foundPlayer);
        Assert.False(sting.IsPlaying);
    }

    [Fact]
    public void The_alert_message_blinks_every_half_second_until_stopped_even_when_shown_twice()
    {
        var house = NeighbourHouse.Create();
        var msg = new GameObject("AlertMsg");
        msg.SetActive(false);
        var sound = new GameObject("AlertSound");
        sound.SetActive(false);
        var indicator = new GameObject("Alert").AddComponent<AlertIndicator>(a => { a.msg = msg; a.AlertSOund = sound; });
        house.RunFrames(1);

        indicator.ShowAlert();
        Assert.True(msg.ActiveSelf);
        Assert.True(sound.ActiveSelf);
        indicator.ShowAlert(); // a second placement while it shows: one blink goes on, not two cancelling each other
        // Shifts the samples to a quarter second between two blinks, so a frame of timing
        // difference cannot flip a reading.
        house.Run(0.25f);
        var shown = new List<bool>();
        for (int i = 0; i < 4; i++)
        {
            shown.Add(msg.ActiveSelf);
            house.Run(0.5f);
        }
        // Compares with the first sample, since what matters is the alternation and not which
        // phase it starts in. Two blinks running together would leave the readings equal.
        Assert.Equal([shown[0], !shown[0], shown[0], !shown[0]], shown);

        indicator.StopAlert();
        // Covers two blink periods, so a blink that survived the stop would have shown the message
        // again.
        house.Run(1f);
        Assert.False(msg.ActiveSelf);
        Assert.False(sound.ActiveSelf);
    }
}
