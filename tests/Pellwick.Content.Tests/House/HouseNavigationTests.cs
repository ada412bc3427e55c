/*
 * Builds navigation meshes straight from the floor plan, with no scene loaded, and queries them
 * for paths between the street and the rooms and between the two floors. The tests share one
 * static plan, so a test that changes the plan has to create its own.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

public class HouseNavigationTests
{
    private static readonly FloorPlan plan = HousePlan.Create();

    public static TheoryData<string> Rooms()
    {
        var data = new TheoryData<string>();
        foreach (var room in plan.Rooms) data.Add(room.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Every_room_is_reached_on_foot_from_the_street(string room)
    {
        var mesh = HouseNavigation.Build(plan);
        var r = plan.Room(room);
        var goal = WalkCenter(r);
        var path = new NavMeshPath();

        Assert.True(mesh.CalculatePath(HousePlan.StreetPoint, goal, path));
        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        // The last corner is compared with the goal as well, so a path that ends elsewhere in the
        // room fails.
        Assert.True(Vector3.Distance(path.Corners[^1], goal) < 0.05f, $"the path to {room} ends at {path.Corners[^1]}, not {goal}");
    }

    [Fact]
    public void The_stairs_join_the_ground_floor_to_the_upper_floor()
    {
        var mesh = HouseNavigation.Build(plan);
        var path = new NavMeshPath();

        Assert.True(mesh.CalculatePath(WalkCenter(plan.Room("Kitchen")), WalkCenter(plan.Room("Bathroom")), path));

        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        Assert.Contains(path.Corners, c => c.Y < 0.1f);
        Assert.Contains(path.Corners, c => c.Y > 2.9f);

        // and it is the flight that joins them: without it the upper floor is cut off
        var noStairs = HousePlan.Create();
        // The flight is removed from a fresh plan; taking it out of the shared one would cut the
        // upper floor off for the other tests.
        noStairs.Stairs.RemoveAll(s => s.Name == "Stairs");
        var cut = new NavMeshPath();
        HouseNavigation.Build(noStairs).CalculatePath(WalkCenter(plan.Room("Kitchen")), WalkCenter(plan.Room("Bathroom")), cut);
        Assert.NotEqual(NavMeshPathStatus.Complete, cut.Status);
    }

    [Fact]
    public void Every_door_and_walk_area_builds_without_a_warning()
    {
        using var log = new LogCapture();

        var mesh = HouseNavigation.Build(plan);

        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning);
        // Regions are counted per walk area, not per room: a room with two walk areas adds two,
        // and openings that are not doors add none.
        Assert.Equal(plan.Rooms.Sum(r => r.Walk.Length) + plan.Openings.Count(o => o.IsDoor) + plan.Stairs.Count, mesh.Regions.Count);
    }

    /// <summary>
    /// Uses the first walk area at the room's floor height, so a room needs at least one.
    /// </summary>
    private static Vector3 WalkCenter(RoomPlan r) => r.Walk[0].Center(r.FloorY);
}
