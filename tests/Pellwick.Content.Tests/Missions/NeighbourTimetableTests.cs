using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

public class NeighbourTimetableTests
{
    private const int Mission = 3;
    private const float Seconds = 120f;

    // The frame (counted from the frame the mission was built) at which he sets off towards each waypoint of his
    // route and arrives there, and where he stands then: a stray move step shows in the frame, an old destination in
    // the place.
    private static List<string> Timetable(MissionWorld m, bool builtThisFrame)
    {
        var route = m.Scene.Neighbour.GetComponent<WayPointMovement>()!;
        LevelData? built = m.Scene.Spawner.currentLevelObject;
        // counted so that the frame the mission was built in is frame 1
        int start = m.World.FrameCount - (builtThisFrame ? 1 : 0);
        int next = route.nextLocation;
        var table = new List<string>();
        var arrived = new HashSet<int>();
        for (int frame = 0; frame < Seconds * 60; frame++)
        {
            m.Host.RunFrames(1);
            built ??= m.Scene.Spawner.currentLevelObject; // a fresh scene builds it in its first frame
            Assert.Same(built, m.Scene.Spawner.currentLevelObject);
            // an arrival switches the waypoint's volume off
            var data = route.wayPointsData;
            if (next >= 0 && next < data.Length && data[next].GetComponent<BoxCollider>() is { Enabled: false } && arrived.Add(next))
                table.Add($"arrives at {next} at frame {m.World.FrameCount - start} at {Place(m)}");
            if (route.nextLocation == next) continue;
            next = route.nextLocation;
            table.Add($"sets off towards {next} at frame {m.World.FrameCount - start} from {Place(m)}");
        }
        return table;
    }

    private static string Place(MissionWorld m)
    {
        var at = m.Scene.Neighbour.Transform.Position;
        return $"({at.X:F2}, {at.Y:F2}, {at.Z:F2})";
    }

    private static void StandStill(MissionWorld m) => m.Pilot.Walkthroughs = (_, _) => [PilotSteps.WaitUntil("stand still", _ => false)];

    private static void RunUntilRebuilt(MissionWorld m, LevelData before) =>
        Assert.True(m.Host.RunUntil(() => m.Scene.Spawner.currentLevelObject != before, 60 * 10), "the mission is rebuilt");

    [Fact]
    public void Mission_three_keeps_his_timetable_to_the_frame_after_a_retry_and_after_a_restart_from_pause()
    {
        var fresh = MissionWorld.Load(savedLevel: Mission, framesAfterLoad: 0);
        StandStill(fresh);
        var freshTable = Timetable(fresh, builtThisFrame: false);
        Assert.True(freshTable.Count >= 6, string.Join("\n", freshTable));

        var m = Rebuilds.FreshAtControls(Mission);
        m.Host.RunSeconds(25f); // the pilot plays: he is on his way, with steps pending and a destination
        Rebuilds.LoseByCatch(m);
        StandStill(m);
        var before = m.Scene.Spawner.currentLevelObject;
        Assert.True(m.Pilot.Input.Press(ControlIds.Retry));
        RunUntilRebuilt(m, before);
        m.Pilot.BeginMission();
        Assert.Equal(freshTable.Prepend("retried"), Timetable(m, builtThisFrame: true).Prepend("retried"));

        Assert.True(m.Pilot.Input.Press(ControlIds.Pause));
        before = m.Scene.Spawner.currentLevelObject;
        Assert.True(m.Pilot.Input.Press(ControlIds.Retry)); // the restart rebuilds at once, in the frame just played
        Assert.NotSame(before, m.Scene.Spawner.currentLevelObject);
        m.Pilot.BeginMission();
        Assert.Equal(freshTable.Prepend("restarted"), Timetable(m, builtThisFrame: true).Prepend("restarted"));
    }
}
