using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

public class CinematicFramingTests
{
    // Each stop of a start cinematic settles on the view it was written for: the camera where the shot puts it,
    // looking at what its caption talks about.
    [Theory]
    [MemberData(nameof(Missions.Written), MemberType = typeof(Missions))]
    public void Every_shot_of_the_start_cinematic_looks_at_what_it_shows(int mission)
    {
        var m = MissionWorld.Load(savedLevel: mission);
        var rig = m.World.FindObjectsOfType<CameraWaypointMovement>().Single(r => !r.IsDestroyed);
        var shots = rig.GetComponent<CinematicShots>()!.Points;
        var camera = rig.camComponent.Transform;
        var seen = new List<string>();
        for (int i = 0; i < shots.Length; i++)
        {
            if (shots[i].LookAt is not { } target || shots[i].Eye is not { } eye) continue;
            int index = i;
            // the pose takes 2 s to settle; the stop lasts its wait
            Assert.True(m.Host.RunUntil(() => rig.currentWaypoint == index && rig.moveNow, 60 * 90), $"mission {mission} sets off for stop {index + 1}");
            Assert.True(m.Host.RunUntil(() => !rig.moveNow, 60 * 60), $"mission {mission} reaches stop {index + 1}");
            m.Host.RunSeconds(MathF.Min(shots[i].Wait, CameraWaypointMovement.PoseSeconds) - 0.05f);
            var look = Vector3.Normalize(target - camera.Position);
            float off = MathF.Acos(Math.Clamp(Vector3.Dot(look, camera.Forward), -1f, 1f)) * Mathf.Rad2Deg;
            seen.Add($"stop {index + 1} '{shots[i].Caption}': camera {camera.Position} (meant {eye}), {off:F0} deg off");
            Assert.True(off < 12f && Vector3.Distance(camera.Position, eye) < 0.6f, string.Join("; ", seen));
            // nothing (a wall, a shut door) stands between the camera and what it shows
            float distance = Vector3.Distance(camera.Position, target);
            if (Physics.Raycast(camera.Position, look, out var hit, distance - 0.6f))
                Assert.Fail($"stop {index + 1} '{shots[i].Caption}': {hit.Collider.GameObject.Name} blocks the view at {hit.Distance:F1} of {distance:F1} m");
        }
    }

    // The picture-in-picture view is how a player knows he is asleep or in the bath: once he has settled there, it
    // shows him, whichever way his walk there left him facing.
    [Theory]
    [InlineData(2, Enemy_States.Sleeping)]
    [InlineData(3, Enemy_States.TakeBath)]
    public void The_picture_in_picture_view_shows_him_at_his_scripted_stop(int mission, Enemy_States state)
    {
        var m = MissionWorld.Load(savedLevel: mission);
        var body = m.Scene.Neighbour.GetComponent<EnemyAnimationController>()!;
        Assert.True(m.Host.RunUntil(() => body.Curr_State == state, 60 * 180), $"mission {mission}: he reaches {state}");
        m.Host.RunSeconds(3f);
        var view = m.Scene.SecondaryCamera.Transform;
        var head = m.Scene.Neighbour.GetComponentsInChildren<Transform>().First(t => t.GameObject.Name == "Head").Position;
        var look = Vector3.Normalize(head - view.Position);
        float off = MathF.Acos(Math.Clamp(Vector3.Dot(look, view.Forward), -1f, 1f)) * Mathf.Rad2Deg;
        Assert.True(off < 15f, $"mission {mission}: the view from {view.Position} looks {off:F0} deg away from his head at {head}");
    }
}
