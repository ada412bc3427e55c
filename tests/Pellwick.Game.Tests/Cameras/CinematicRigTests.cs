/*
 * Drives a cinematic camera rig along a route of waypoints and checks its captions, poses, time
 * scale and hand-over to the player. Create builds the world, the points and the rig, lets them
 * settle and returns the pieces in a Fixture. Spawner makes the level objects needed at the end of
 * a route, and tests pass it as the before callback so that it exists when the rig starts. The
 * mission number, navigation mesh, spawner instance and time scale are static, so each test
 * depends on values set during its own setup.
 */
using System.Numerics;
using Pellwick.Game.Tests.Player;
using Pellwick.Platform;

namespace Pellwick.Game.Tests.Cameras;

public class CinematicRigTests
{
    /// <summary>
    /// The pivot takes the pose of a waypoint, while the camera below it can turn by itself, so the
    /// tests need both.
    /// </summary>
    private sealed class Fixture
    {
        public required PlayWorld Play { get; init; }
        public required CameraWaypointMovement Rig { get; init; }
        public required CameraWaypoint[] Points { get; init; }
        public required Text Caption { get; init; }
        public required Transform Pivot { get; init; }
        public required GameObject Camera { get; init; }
        public required AudioSource Typing { get; init; }
    }

    /// <summary>
    /// Wait counts game time, so a time scale of 0.5 doubles it. Last changes nothing but the tag
    /// of the point.
    /// </summary>
    private record struct Point(float Z, float Wait, float Speed = 6f, float TimeScale = 1f, bool Last = false);

    /// <summary>A rig at the origin on a flat navigation mesh and a route of points along +z.</summary>
    private static Fixture Create(int mission, string objective, params Point[] route) => Create(mission, objective, null, route);

    /// <param name="before">Builds more of the scene in the new world before the rig starts.</param>
    private static Fixture Create(int mission, string objective, Action? before, params Point[] route)
    {
        var play = new PlayWorld();
        // Set before the rig exists, because the mission decides whether it types the objective
        // first or sets off at once.
        Constant.CurrLevel = mission;
        before?.Invoke();
        NavMesh.Active = new NavMeshBuilder().AddBox(-20f, -20f, 20f, 60f, 0f).Build();
        var points = new CameraWaypoint[route.Length];
        for (int i = 0; i < route.Length; i++)
        {
            var r = route[i];
            var go = new GameObject($"point {i}") { Tag = r.Last ? Constant.TAG.LASTWAYPOINT_CAM : Constant.TAG.WAY_POINT };
            go.Transform.Position = new Vector3(0f, 0f, r.Z);
            // The collider starts disabled, so the point reacts to nothing until it is switched
            // on.
            go.AddComponent<SphereCollider>(s => { s.Radius = 0.5f; s.IsTrigger = true; s.Enabled = false; });
            points[i] = go.AddComponent<CameraWaypoint>(p =>
            {
                p.waitTime = r.Wait;
                p.navAgentSpeedToReach = r.Speed;
                p.timeScale = r.TimeScale;
                // The yaw grows by 30 degrees per point, so a pose shows which point it came from;
                // point 0 gives (10, 30, 0).
                p.rotationOnWaypoint = new Vector3(10f, 30f * (i + 1), 0f);
                p.positionOnWaypoint = new Vector3(0f, 1f, 2f);
            });
        }
        var caption = new GameObject("caption").AddComponent<Text>();
        var rigObject = new GameObject("cinematic rig");
        var typing = rigObject.AddComponent<AudioSource>(s => { s.Clip = PlayScenery.Clip("typing"); s.PlayOnAwake = false; s.Loop = true; });
        rigObject.AddComponent<SphereCollider>(s => { s.Radius = 0.3f; s.IsTrigger = true; });
        // High acceleration brings the rig to its speed almost at once, so legs take little more
        // than distance over speed.
        var agent = rigObject.AddComponent<NavMeshAgent>(a => a.Acceleration = 100f);
        var pivot = PlayScenery.Child(rigObject, "pivot", active: true);
        var camera = PlayScenery.Child(pivot, "cinematic camera", active: true);
        camera.AddComponent<MotionBlur>(b => b.Enabled = false);
        var rig = rigObject.AddComponent<CameraWaypointMovement>(m =>
        {
            m.waypoints = points;
            m.navAgent = agent;
            m.camPivot = pivot;
            m.camComponent = camera;
            m.objectiveText = objective;
            // Captions and points are matched by index, so there has to be one caption for each
            // point.
            m.cinematicObjectives = route.Select((_, i) => $"caption {i}").ToArray();
            m.cinematicObjtvText = caption;
        });
        // Lets the rig start before the tests look at it; they see a rig that is already typing or
        // moving.
        play.Settle();
        return new Fixture { Play = play, Rig = rig, Points = points, Caption = caption, Pivot = pivot.Transform, Camera = camera, Typing = typing };
    }

    /// <summary>A level spawner holding a mission record, as the gameplay scene has one.</summary>
    private static (LevelSpawner Spawner, GameObject CinematicCanvas) Spawner(bool cinematicEndsAfterTime)
    {
        var holder = new GameObject("spawner");
        holder.SetActive(false); // its own start would build a mission; only the hand-over matters here
        var spawner = holder.AddComponent<LevelSpawner>();
        var canvas = new GameObject("cinematic canvas");
        spawner.currentLevelObject = new GameObject("mission record").AddComponent<LevelData>(d =>
        {
            d.cinematicEndsAfterTime = cinematicEndsAfterTime;
            d.cinematicCanvas = canvas;
        });
        // Assigned by hand because the holder stays inactive.
        LevelSpawner._instance = spawner;
        return (spawner, canvas);
    }

    [Fact]
    public void The_objective_is_typed_a_letter_every_eighty_milliseconds_before_the_rig_sets_off()
    {
        var f = Create(mission: 2, "Go!", new Point(5f, 1f));
        Assert.False(f.Rig.moveNow);
        Assert.Equal("", Shown(f.Caption));
        string[] typed = ["G", "Go", "Go!"];
        float last = Time.Elapsed;
        foreach (string text in typed)
        {
            Assert.True(f.Play.Host.RunUntil(() => Shown(f.Caption) == text, 30));
            // Letters appear on whole frames: 0.08 s is 4.8 frames at 60 a second, so one shows on
            // the fifth, after about 0.083 s. The range allows one frame of delay plus a
            // millisecond for rounding.
            Assert.InRange(Time.Elapsed - last, 0.08f - 0.001f, 0.08f + 1f / 60f + 0.001f);
            last = Time.Elapsed;
            Assert.True(f.Typing.IsPlaying);
            Assert.False(f.Rig.moveNow);
        }
        // One more interval passes after the last letter before the typing sound stops and the rig
        // moves.
        Assert.True(f.Play.Host.RunUntil(() => f.Rig.moveNow, 30));
        Assert.InRange(Time.Elapsed - last, 0.08f - 0.001f, 0.08f + 1f / 60f + 0.001f);
        Assert.False(f.Typing.IsPlaying);
    }

    // what the caption paints: its text up to the characters typed so far
    private static string Shown(Text caption) =>
        caption.MaxVisibleCharacters < 0 ? caption.Content : caption.Content[..Math.Min(caption.MaxVisibleCharacters, caption.Content.Length)];

    [Fact]
    public void In_mission_one_the_rig_sets_off_at_once_without_typing()
    {
        GameObject? mainCamera = null;
        var f = Create(mission: 1, "Collect the tools", () => mainCamera = new GameObject("player camera") { Tag = Constant.TAG.MAIN_CAMERA }, new Point(5f, 1f));
        Assert.True(f.Rig.moveNow);
        f.Play.RunSeconds(0.5f);
        // The objective was given but must not appear; the caption stays empty until the first
        // waypoint.
        Assert.Equal("", f.Caption.Content);
        Assert.False(mainCamera!.ActiveSelf); // the player's camera is off during the cinematic
    }

    [Fact]
    public void Each_leg_runs_at_its_time_scale_times_the_fast_forward_unless_the_game_is_paused()
    {
        var f = Create(mission: 1, "", new Point(5f, 1f, TimeScale: 0.5f));
        var cinematic = new GameObject("cinematic controller").AddComponent<StartCinematicController>();
        // The controller joins after the rig has started, and from here on the rig applies the
        // time scale of its leg.
        f.Play.Settle();
        Assert.Equal(0.5f, Time.TimeScale);

        cinematic.FastForwardDown();
        f.Play.RunFrames(1);
        // Fast forward multiplies by four while held, turning the leg's 0.5 into 2; letting go
        // restores 0.5.
        Assert.Equal(2f, Time.TimeScale);
        cinematic.FastForwardUp();
        f.Play.RunFrames(1);
        Assert.Equal(0.5f, Time.TimeScale);

        // Zero means paused, and the rig must not overwrite it with the scale of its leg.
        Time.TimeScale = 0f;
        f.Play.RunFrames(3);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void Without_a_cinematic_controller_the_rig_leaves_the_time_scale_alone()
    {
        var f = Create(mission: 1, "", new Point(5f, 1f, TimeScale: 0.5f));
        // A value that is neither the leg's 0.5 nor the normal 1, so any write by the rig would
        // show.
        Time.TimeScale = 0.7f;
        f.Play.RunFrames(3);
        Assert.Equal(0.7f, Time.TimeScale);
    }

    [Fact]
    public void At_a_waypoint_the_rig_stops_shows_its_caption_takes_its_pose_and_sets_off_after_its_wait()
    {
        var f = Create(mission: 1, "", new Point(5f, 2.5f), new Point(20f, 1f), new Point(25f, 1f, Last: true));
        // The limit of 240 frames is about 4 s, ample for 5 units at speed 6.
        Assert.True(f.Play.Host.RunUntil(() => !f.Rig.moveNow, 240));
        Assert.Equal(0, f.Rig.currentWaypoint);
        // The rig stops short of the point because the triggers touch first: with radii 0.5 and
        // 0.3 that is near z 4.2.
        Assert.InRange(f.Rig.Transform.Position.Z, 4f, 5f);
        Assert.Equal("caption 0", f.Caption.Content);
        Assert.False(f.Points[0].GetComponent<Collider>()!.Enabled);
        Assert.True(f.Rig.navAgent.IsStopped);
        Assert.Equal(2.5f, f.Rig.waypointWaitTime);

        // Late enough for the 2 s move into the pose to finish, but still inside the 2.5 s wait.
        f.Play.RunSeconds(2.1f);
        Assert.Equal(0f, Quat.Angle(Quat.Euler(10f, 30f, 0f), f.Pivot.LocalRotation), 1);
        Assert.Equal(new Vector3(0f, 1f, 2f), f.Pivot.LocalPosition);
        Assert.False(f.Rig.moveNow);

        // Now 2.6 s after arrival, so the wait is over; the index moves on when the rig leaves,
        // not when it arrives.
        f.Play.RunSeconds(0.5f);
        Assert.True(f.Rig.moveNow);
        Assert.Equal(1, f.Rig.currentWaypoint);
        // The pivot needs about a second to return to its travelling pose, which it does while the
        // rig is already under way.
        f.Play.RunSeconds(1.05f);
        Assert.True(Vector3.Distance(CameraWaypointMovement.TravelPosition, f.Pivot.LocalPosition) < 1e-3f, $"pivot at {f.Pivot.LocalPosition}");
        Assert.Equal(0f, Quat.Angle(Quaternion.Identity, f.Pivot.LocalRotation), 1);
        Assert.True(f.Rig.Transform.Position.Z > 5.5f); // on the way to the next point
    }

    [Fact]
    public void A_short_wait_does_not_let_the_settling_pose_override_the_travelling_pose()
    {
        // The 0.5 s wait ends while the 2 s move into the waypoint's pose is still running, so
        // leaving has to stop that move or it would pull the pivot back.
        var f = Create(mission: 1, "", new Point(5f, 0.5f), new Point(30f, 1f), new Point(35f, 1f, Last: true));
        Assert.True(f.Play.Host.RunUntil(() => !f.Rig.moveNow, 240));
        f.Play.RunSeconds(2.5f); // past the end of the 2 s pose
        Assert.Equal(0f, Quat.Angle(Quaternion.Identity, f.Pivot.LocalRotation), 1);
        Assert.True(Vector3.Distance(CameraWaypointMovement.TravelPosition, f.Pivot.LocalPosition) < 1e-3f);
    }

    [Fact]
    public void At_the_last_point_the_cinematic_hands_over_a_second_later_whatever_the_wait()
    {
        LevelSpawner spawner = null!;
        GameObject canvas = null!;
        // The ten-second wait is deliberately far longer than the one-second hand-over, so the two
        // cannot be confused.
        var f = Create(mission: 1, "", () => (spawner, canvas) = Spawner(cinematicEndsAfterTime: false), new Point(3f, 10f, Last: true));
        Assert.True(f.Play.Host.RunUntil(() => !f.Rig.moveNow, 240));
        Assert.Equal("caption 0", f.Caption.Content);
        Assert.True(spawner.IsInvoking(nameof(LevelSpawner.EnableControls)));
        // The checks at 0.9 s and 1.1 s bracket the one-second delay; the canvas disappearing is
        // the sign that EnableControls has run.
        f.Play.RunSeconds(0.9f);
        Assert.True(canvas.ActiveSelf);
        f.Play.RunSeconds(0.2f);
        Assert.False(canvas.ActiveSelf); // control is the player's
        // The route ends here, so no further departure may be pending.
        Assert.False(f.Rig.IsInvoking(nameof(CameraWaypointMovement.StartMovementAfterDelay)));
    }

    [Fact]
    public void When_the_level_ends_the_cinematic_by_time_the_rig_makes_its_last_move_and_resets_time()
    {
        LevelSpawner? spawner = null;
        var f = Create(mission: 1, "", () => spawner = Spawner(cinematicEndsAfterTime: true).Spawner, new Point(3f, 1f, Last: true));
        Assert.True(f.Play.Host.RunUntil(() => !f.Rig.moveNow, 240));
        // When the level ends the cinematic by time, the rig must not schedule the hand-over
        // itself.
        Assert.False(spawner!.IsInvoking(nameof(LevelSpawner.EnableControls)));
        Time.TimeScale = 0.5f; // as a leg may have left it
        f.Play.RunSeconds(2.2f); // the point's 1 s wait takes 2 s at half speed
        // The index now lies past the only point: the wait ran out and the rig advanced, but with
        // nowhere to go it stays put and sets the time scale back to 1.
        Assert.Equal(1, f.Rig.currentWaypoint);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(f.Rig.moveNow);
    }

    [Fact]
    public void On_the_leg_to_the_last_point_the_pivot_levels_to_yaw_zero_and_then_the_camera_looks_back()
    {
        var f = Create(mission: 1, "", () => Spawner(cinematicEndsAfterTime: true), new Point(3f, 0.5f), new Point(20f, 1f, Last: true));
        Assert.True(f.Play.Host.RunUntil(() => !f.Rig.moveNow, 240));
        // Just past the 0.5 s wait, so the pivot has only begun to level and the blur must still
        // be off.
        f.Play.RunSeconds(0.55f); // set off for the last point
        Assert.Equal(1, f.Rig.currentWaypoint);
        var blur = f.Camera.GetComponent<MotionBlur>()!;
        Assert.False(blur.Enabled);

        // Levelling takes about a second. After it the blur comes on and time runs at double
        // speed, although no cinematic controller is present.
        f.Play.RunSeconds(1.05f);
        Assert.Equal(0f, Quat.Angle(Quaternion.Identity, f.Pivot.LocalRotation), 1);
        Assert.True(blur.Enabled);
        Assert.Equal(2f, Time.TimeScale);
        // The half turn is made by the camera and not the pivot, which was level just before; it
        // takes time, so the test waits until it is within half a degree.
        Assert.True(f.Play.Host.RunUntil(() => Quat.Angle(Quat.Euler(0f, 180f, 0f), f.Camera.Transform.LocalRotation) < 0.5f, 240));
    }
}
