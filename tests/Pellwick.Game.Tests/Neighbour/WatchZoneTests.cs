/*
 * Moves the player between fixed spots and lets the physics report leaving and entering the zones.
 * Leaving starts a count once per second, the first at once; when it passes the threshold the
 * neighbour is sent to where the player is then. The count is static and shared by the zones,
 * whereas playOnce and TimeFinish belong to one zone, so a zone can reset a count that another is
 * still running.
 */
namespace Pellwick.Game.Tests;

/// <summary>Watch zones: the player's body leaving and entering real trigger volumes, the shared count and the threshold.</summary>
public class WatchZoneTests
{
    /// <summary>
    /// Zones are 4 wide, so the first covers z from 3 to 7 and the second -7 to -3, both with x
    /// from 28 to 32. They do not touch, and Outside at x = 36 is clear of both.
    /// </summary>
    private static readonly Vector3 InZoneOne = new(30f, 0f, 5f);
    private static readonly Vector3 InZoneTwo = new(30f, 0f, -5f);
    private static readonly Vector3 Outside = new(36f, 0f, 0f);

    private static CheckPlayerMovement Zone(NeighbourHouse house, Vector3 at, float threshold = 5f)
    {
        var go = new GameObject("WatchZone");
        // Raised by 1 so that the box, 2 high, stands on the floor where the player's body is.
        go.Transform.Position = at + new Vector3(0f, 1f, 0f);
        go.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(4f, 2f, 4f); });
        return go.AddComponent<CheckPlayerMovement>(z => z.timeThreshold = threshold);
    }

    private static NeighbourHouse HouseWithPlayerIn(Vector3 zone)
    {
        var house = NeighbourHouse.Create();
        house.PutPlayer(zone);
        return house;
    }

    [Fact]
    public void Staying_out_past_the_threshold_sends_the_neighbour_to_the_player_once()
    {
        var house = HouseWithPlayerIn(InZoneOne);
        var zone = Zone(house, InZoneOne);
        house.Run(0.5f);

        house.PutPlayer(Outside);
        house.Run(4.8f);
        Assert.True(zone.playOnce);
        // Counts fall at 0, 1, 2, 3 and 4 s, which makes 5, and 5 is not past a threshold of 5.
        Assert.Equal(5, CheckPlayerMovement.count);
        Assert.False(house.Route.isDistracted);
        house.Run(0.4f); // the sixth count, at 5 s, is past the threshold
        Assert.True(zone.TimeFinish);
        Assert.Equal(0, CheckPlayerMovement.count);
        Assert.True(house.Route.isDistracted);
        Assert.Equal(Outside, house.Spare.Transform.Position);
        Assert.Equal(Outside, house.Agent.Destination);

        // the zone has done its work: going back in and out again sends nobody
        house.PutPlayer(InZoneOne);
        house.Run(0.5f);
        // Cleared by hand so that a second sending would show; the 8 s outside are well over the
        // threshold.
        house.Route.isDistracted = false;
        house.PutPlayer(Outside);
        house.Run(8f);
        Assert.False(house.Route.isDistracted);
    }

    [Fact]
    public void Coming_back_before_the_threshold_resets_the_count_and_cancels()
    {
        var house = HouseWithPlayerIn(InZoneOne);
        var zone = Zone(house, InZoneOne);
        house.Run(0.5f);
        house.PutPlayer(Outside);
        house.Run(4f);
        house.PutPlayer(InZoneOne);
        house.Run(0.2f);
        Assert.False(zone.playOnce);
        Assert.Equal(0, CheckPlayerMovement.count);
        // Twice the threshold, so a timer that had survived the return would have sent him by now.
        house.Run(10f);
        Assert.Equal(0, CheckPlayerMovement.count);
        Assert.False(zone.TimeFinish);
        Assert.False(house.Route.isDistracted);
    }

    [Fact]
    public void A_hidden_player_at_the_threshold_starts_the_count_again()
    {
        var house = HouseWithPlayerIn(InZoneOne);
        var zone = Zone(house, InZoneOne);
        house.Run(0.5f);
        house.PutPlayer(Outside);
        AlertComponent.hidePlayer = true;
        // The sixth count at 5 s finds the player hidden, so the count drops to 0 and the zone
        // stays in use.
        house.Run(5.2f);
        Assert.False(house.Route.isDistracted);
        Assert.Equal(0, CheckPlayerMovement.count);

        AlertComponent.hidePlayer = false;
        house.Run(5.5f); // counts 1 to 5 again, not yet past
        Assert.False(house.Route.isDistracted);
        house.Run(0.5f);
        Assert.True(house.Route.isDistracted);
        Assert.True(zone.TimeFinish);
    }

    /// <summary>
    /// Measured from leaving the first zone, the reset comes at 2.5 s. That zone then counts 1 to 5
    /// from 3 to 7 s and passes the threshold at 8 s, between the checks at 7.3 and 8.5 s.
    /// </summary>
    [Fact]
    public void Entering_a_second_zone_resets_the_count_a_first_zone_is_still_running()
    {
        var house = HouseWithPlayerIn(InZoneOne);
        var first = Zone(house, InZoneOne);
        var second = Zone(house, InZoneTwo);
        house.Run(0.5f);

        house.PutPlayer(Outside); // out of the first: its timer runs
        house.Run(1f);
        house.PutPlayer(InZoneTwo);
        house.Run(1f);
        house.PutPlayer(Outside); // out of the second too
        house.Run(0.5f);
        house.PutPlayer(InZoneTwo); // back in the second: the shared count goes to 0
        house.Run(0.2f);
        Assert.Equal(0, CheckPlayerMovement.count);
        Assert.True(first.playOnce);
        Assert.False(second.playOnce);

        house.Run(4.6f); // alone the first zone would have sent him at 5 s
        Assert.False(house.Route.isDistracted);
        house.Run(1.2f);
        Assert.True(house.Route.isDistracted);
        // The first zone sends him to the player's present place, even though that is inside the
        // second zone.
        Assert.Equal(InZoneTwo, house.Spare.Transform.Position);
    }
}
