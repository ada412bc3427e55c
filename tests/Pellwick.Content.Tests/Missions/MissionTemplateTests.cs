using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

public class MissionTemplateTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_mission_brings_what_a_mission_is_made_of(int mission)
    {
        var m = MissionWorld.Load(savedLevel: mission);
        var data = LevelSpawner._instance!.currentLevelObject;
        var root = data.GameObject;

        var rig = Assert.IsType<GameObject>(data.startCinematicCamera);
        var points = rig.GetComponent<CameraWaypointMovement>()!.waypoints;
        Assert.True(points.Length >= 2, "the start cinematic visits several points");
        Assert.Equal(Constant.TAG.LASTWAYPOINT_CAM, points[^1].GameObject.Tag);
        Assert.All(points[..^1], p => Assert.Equal(Constant.TAG.WAY_POINT, p.GameObject.Tag));
        Assert.Equal(points.Length, rig.GetComponent<CameraWaypointMovement>()!.cinematicObjectives.Length);

        Assert.Contains(data.levelWayPoints, w => w.playerDetection == Enemy_States_Detection.detect);
        Assert.Contains(data.levelWayPoints, w => w.playerDetection == Enemy_States_Detection.notDetect);
        Assert.Contains(data.levelWayPoints, w => w.changeSecondaryCamTransform || mission == 1);
        Assert.NotEmpty(root.GetComponentsInChildren<CheckPlayerMovement>(includeInactive: true));
        Assert.NotEmpty(root.GetComponentsInChildren<PlayerCheck>(includeInactive: true));
        Assert.NotEmpty(root.GetComponentsInChildren<ToolCollection>(includeInactive: true));
        Assert.NotEmpty(root.GetComponentsInChildren<ToolPlacer>(includeInactive: true));
        Assert.Contains(root.GetComponentsInChildren<Transform>(includeInactive: true), t => t.Name.StartsWith("Footprints", StringComparison.Ordinal));
        var station = Assert.Single(root.GetComponentsInChildren<RedirectToMe>(includeInactive: true));
        Assert.NotEmpty(station.soundsToPlay);
        Assert.Equal(station.soundsToPlay.Count, station.soundsToPlayDelay.Count);
        Assert.NotEmpty(data.Hints);
        Assert.NotEmpty(data.objectiveTools);
    }

    [Fact]
    public void Mission_1_holds_the_volume_where_hiding_is_learnt()
    {
        var m = MissionWorld.Load();
        var root = LevelSpawner._instance!.currentLevelObject.GameObject;
        Assert.Contains(root.GetComponentsInChildren<Transform>(includeInactive: true), t => t.GameObject.Tag == PlayerController.HideTutorialTag);
    }
}
