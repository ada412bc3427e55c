/*
 * Checks how missions are put together rather than how they play. Each written mission is loaded
 * and its level object searched for the parts a mission needs, from the opening camera to the
 * prank and a place to hide. The catalogue is then checked for its numbering, titles and
 * walkthroughs, and its hints are matched with the spawner's templates.
 */
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

public class MissionTemplateTests
{
    /// <summary>
    /// Parts are searched for with inactive ones included, because a mission may switch some of
    /// them on only as it goes.
    /// </summary>
    [Theory]
    [MemberData(nameof(Missions.Written), MemberType = typeof(Missions))]
    public void Each_mission_brings_what_a_mission_is_made_of(int mission)
    {
        var m = MissionWorld.Load(savedLevel: mission);
        var data = LevelSpawner._instance!.currentLevelObject;
        var root = data.GameObject;

        var rig = Assert.IsType<GameObject>(data.startCinematicCamera);
        var points = rig.GetComponent<CameraWaypointMovement>()!.waypoints;
        Assert.True(points.Length >= 2, "the start cinematic visits several points");
        // The last point carries its own tag and the ones before it the common one: with three
        // points, the first two are WAY_POINT and the third LASTWAYPOINT_CAM.
        Assert.Equal(Constant.TAG.LASTWAYPOINT_CAM, points[^1].GameObject.Tag);
        Assert.All(points[..^1], p => Assert.Equal(Constant.TAG.WAY_POINT, p.GameObject.Tag));
        // There is one objective for each camera point, so adding a stop means adding its
        // objective too.
        Assert.Equal(points.Length, rig.GetComponent<CameraWaypointMovement>()!.cinematicObjectives.Length);

        Assert.Contains(data.levelWayPoints, w => w.playerDetection == Enemy_States_Detection.detect);
        Assert.Contains(data.levelWayPoints, w => w.playerDetection == Enemy_States_Detection.notDetect);
        // In a mission without the picture-in-picture view the second half is true for any
        // waypoint, so the check then asks only that there is one.
        Assert.Contains(data.levelWayPoints, w => w.changeSecondaryCamTransform || !MissionRules.ShowsPictureInPicture(mission));
        Assert.NotEmpty(root.GetComponentsInChildren<CheckPlayerMovement>(includeInactive: true));
        Assert.NotEmpty(root.GetComponentsInChildren<ToolCollection>(includeInactive: true));
        Assert.NotEmpty(root.GetComponentsInChildren<ToolPlacer>(includeInactive: true));
        Assert.Contains(root.GetComponentsInChildren<Transform>(includeInactive: true), t => t.Name.StartsWith("Footprints", StringComparison.Ordinal));
        // the prank: one station, or a chain of them, where he is heard
        var stations = root.GetComponentsInChildren<RedirectToMe>(includeInactive: true);
        // This also guards the distance check below, which takes the first station.
        Assert.NotEmpty(stations);
        Assert.Contains(stations, s => s.soundsToPlay.Count > 0);
        // Sounds and their delays are kept in two lists, so a sound added without a delay fails
        // here.
        Assert.All(stations, s => Assert.Equal(s.soundsToPlay.Count, s.soundsToPlayDelay.Count));
        // somewhere to hide and watch it from: the mission's own hide spot or one of the house's, close by
        var hides = root.GetComponentsInChildren<PlayerCheck>(includeInactive: true).Concat(m.Scene.House.HideSpots);
        // One hide spot within 12 m of the first station is enough, even when the prank is a chain
        // of several.
        Assert.Contains(hides, h => System.Numerics.Vector3.Distance(h.Transform.Position, stations[0].Transform.Position) < 12f);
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

/// <summary>
/// Checks the catalogue's entries against each other and against the loaded spawner, without
/// playing a mission.
/// </summary>
public class MissionCatalogueTests
{
    [Fact]
    public void The_catalogue_holds_the_twelve_story_missions_in_order_each_with_a_title()
    {
        // The numbers must run 1, 2, 3 and so on up to LastStoryMission, so a gap, a repeat or a
        // swapped pair fails.
        Assert.Equal(Enumerable.Range(1, MissionRules.LastStoryMission), MissionCatalogue.Story.Select(m => m.Number));
        Assert.All(MissionCatalogue.Story, m => Assert.False(string.IsNullOrWhiteSpace(m.Title)));
        // Two missions sharing a title would make the distinct count smaller than the full one.
        Assert.Equal(MissionCatalogue.Story.Count, MissionCatalogue.Story.Select(m => m.Title).Distinct().Count());
    }

    [Fact]
    public void Every_written_mission_has_its_hints_and_a_careless_walkthrough_and_its_own_template()
    {
        var m = MissionWorld.Load();
        var templates = m.Scene.Spawner.level;
        Assert.All(MissionCatalogue.Written, entry =>
        {
            Assert.NotEmpty(entry.Hints);
            Assert.NotNull(entry.Careless);
            // Missions count from 1 and templates from 0, so mission 5 is found at templates[4]; a
            // template in the wrong place shows up as the wrong hints.
            Assert.Equal(entry.Hints, templates[entry.Number - 1].Hints);
        });
    }
}
