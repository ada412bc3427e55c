/*
 * Walks the player straight across each of four named openings twice in one loaded scene: first
 * with the doors as loaded, then after HouseWalk.OpenEveryDoor.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

public class HouseDoorTests
{
    [Theory]
    [InlineData("MainDoor")]
    [InlineData("BackDoor")]
    [InlineData("SecondBedroomDoor")]
    [InlineData("BasementDoor")]
    public void A_closed_door_stops_the_player_and_an_open_one_lets_him_through(string door)
    {
        var (_, host, scene) = GamePlayFixture.Load();
        var plan = scene.House.Plan;
        var o = plan.Opening(door);
        var wall = plan.WallOf(o)!;
        float y = plan.StoreyFloor[o.Storey];
        // The crossing direction is perpendicular to the wall, so the end points lie 1.2 to either
        // side of the opening.
        var across = wall.AlongX ? Vector3.UnitZ : Vector3.UnitX;
        var centre = new Vector3(o.X, y, o.Z);
        var before = centre - across * 1.2f;
        var after = centre + across * 1.2f;

        Assert.False(HouseWalk.Straight(host, scene, before, after, out var stoppedAt), $"walked through the closed {door}");
        // The starting point gives a dot product of -1.2 and the door's own plane gives 0, so he
        // must stop short of the plane.
        Assert.True(Vector3.Dot(stoppedAt - centre, across) < 0f, $"stopped at {stoppedAt}, past the closed {door}");

        HouseWalk.OpenEveryDoor(scene.House);
        Assert.True(HouseWalk.Straight(host, scene, before, after, out var endedAt), $"the open {door} stopped the player at {endedAt}");
    }
}
