/*
 * Exercises three camera-side effects in a simulated world: the shake, the heartbeat that follows
 * the neighbour's distance, and the flying camera. The tests set up objects, step the world by
 * frames or seconds, and read the results off the components. ShakeAt and Heartbeat build the
 * scenes for the first two effects, while the free-camera test builds its own. ShakeAt has already
 * run one frame when it returns; Heartbeat has run none, so a caller can still place the neighbour
 * before the first check.
 */
namespace Pellwick.Game.Tests;

/// <summary>The camera shake, the proximity heartbeat and the free camera.</summary>
public class CameraEffectTests
{
    /// <summary>
    /// Returns a shake that has already started, because one frame is run here. The parent rig is
    /// turned 30 degrees, so local and world angles differ and a shake that mixed them up would
    /// miss the expected ranges.
    /// </summary>
    private static (GameTest Test, CameraShake Shake) ShakeAt(Vector3 restingAngles, float duration = 0.13f, bool smooth = false)
    {
        var test = GameTest.Create();
        var rig = new GameObject("Rig");
        rig.Transform.EulerAngles = new Vector3(0f, 30f, 0f); // the shake works in the camera's local angles
        var camera = new GameObject("Camera");
        camera.Transform.SetParent(rig.Transform, false);
        camera.Transform.LocalEulerAngles = restingAngles;
        var shake = camera.AddComponent<CameraShake>(s =>
        {
            s.shakeAmount = 4f;
            s.shakeDuration = duration;
            s.smooth = smooth;
            s.smoothAmount = 10f;
        });
        test.RunFrames(1);
        return (test, shake);
    }

    [Fact]
    public void The_jitter_stays_within_three_percent_of_the_resting_angles_and_returns_exactly_to_rest()
    {
        // The allowed swing is 3 percent of each resting angle: 350 gives 10.5 degrees and 90
        // gives 2.7. Starting at 350 also makes the pitch cross 360.
        var (test, shake) = ShakeAt(new Vector3(350f, 90f, 0f));
        var rest = shake.Transform.LocalRotation;
        shake.ShakeCamera();
        var xs = new List<float>();
        var ys = new List<float>();
        // The cap of 600 samples, ten seconds at 60 frames a second, ends the loop if the shake
        // never does; the count check below then fails.
        while (shake.isRunning && xs.Count < 600)
        {
            test.RunFrames(1);
            // On the frame that ends the shake the camera is already back at rest, so that frame
            // is not counted as jitter.
            if (!shake.isRunning) break;
            var e = shake.Transform.LocalEulerAngles;
            // DeltaAngle measures the short way round: a reading of 0.5, which is 360.5 wrapped,
            // counts as +10.5 and not as -349.5.
            xs.Add(Mathf.DeltaAngle(350f, e.X));
            ys.Add(Mathf.DeltaAngle(90f, e.Y));
            Assert.True(Mathf.Abs(Mathf.DeltaAngle(0f, e.Z)) < 0.01f, $"roll {e.Z}");
        }
        Assert.InRange(xs.Count, 25, 40); // about half a second at 60 frames a second with the reset's 0.13
        Assert.All(xs, x => Assert.InRange(x, -10.5f - 1e-3f, 10.5f + 1e-3f)); // 339.5 to 360.5
        Assert.All(ys, y => Assert.InRange(y, -2.7f - 1e-3f, 2.7f + 1e-3f)); // 87.3 to 92.7
        Assert.True(xs.Max() - xs.Min() > 10f, "the jitter uses its range");
        Assert.Equal(rest, shake.Transform.LocalRotation);
        Assert.Equal((4f, 0.13f), (shake.shakeAmount, shake.shakeDuration));
    }

    [Fact]
    public void A_camera_resting_at_zero_angles_does_not_move()
    {
        // The jitter is a share of the resting angles, so at zero there is nothing to scale and a
        // running shake leaves the camera still.
        var (test, shake) = ShakeAt(Vector3.Zero);
        shake.ShakeCamera();
        for (int i = 0; i < 10; i++)
        {
            test.RunFrames(1);
            Assert.True(Quat.Angle(Quaternion.Identity, shake.Transform.LocalRotation) < 1e-3f);
        }
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.05f)]
    [InlineData(0f)]
    public void A_duration_of_a_tenth_or_less_gives_no_jitter_and_restores_the_defaults_at_once(float duration)
    {
        var (test, shake) = ShakeAt(new Vector3(20f, 40f, 0f), duration);
        var rest = shake.Transform.LocalRotation;
        shake.shakeAmount = 9f; // changed after activation: the defaults come back
        shake.ShakeCamera();
        // No frame runs between the request and this check, so the shake has to end inside the
        // call itself.
        Assert.False(shake.isRunning);
        Assert.Equal((4f, duration), (shake.shakeAmount, shake.shakeDuration));
        test.RunFrames(3);
        Assert.Equal(rest, shake.Transform.LocalRotation);
    }

    [Fact]
    public void A_request_while_shaking_lengthens_the_running_shake_instead_of_starting_another()
    {
        var (test, shake) = ShakeAt(new Vector3(20f, 40f, 0f), smooth: true);
        shake.ShakeCamera();
        test.RunFrames(10);
        shake.ShakeCamera(2f, 0.05f);
        // The second request also resets the start duration to the lengthened one, so the two are
        // equal until the next frame counts down.
        Assert.Equal(shake.shakeDuration, shake.startDuration);
        // Starts at 10 to include the frames already run before the second request.
        int frames = 10;
        while (shake.isRunning && frames < 600)
        {
            test.RunFrames(1);
            frames++;
        }
        // A single shake takes about 30 frames, so 55 or more means the second request added time.
        // The defaults checked next are those of the setup, not the 2 and 0.05 of that request.
        Assert.InRange(frames, 55, 90); // well past the half second of a single shake
        Assert.Equal((4f, 0.13f), (shake.shakeAmount, shake.shakeDuration));
    }

    [Fact]
    public void A_delayed_shake_starts_after_its_delay_on_the_component_that_asked()
    {
        var (test, shake) = ShakeAt(new Vector3(20f, 40f, 0f));
        var asker = new GameObject("Asker").AddComponent<PlayerController>();
        // The routine is run by another object's component, so the wait does not depend on the
        // shake's own object starting it.
        asker.StartCoroutine(shake.ShakeCameraWithDelay(0.8f));
        // The checks at 0.75 s and about 0.85 s bracket the 0.8 s delay, and the second falls well
        // inside the half second that the shake lasts.
        test.RunSeconds(0.75f);
        Assert.False(shake.isRunning);
        test.RunSeconds(0.1f);
        Assert.True(shake.isRunning);
    }

    /// <summary>
    /// The player stays at the origin, so the neighbour's x coordinate is the distance between
    /// them. The range is the distance at which the heartbeat begins to grow.
    /// </summary>
    private static (GameTest Test, HeartBeatEffect Heart, GameObject Neighbour) Heartbeat(float range)
    {
        var test = GameTest.Create();
        var neighbour = new GameObject("Neighbour");
        var source = NeighbourHouse.Source(new GameObject("Heart"), "beat", loop: true);
        var heart = new GameObject("Player").AddComponent<HeartBeatEffect>(h =>
        {
            h.Neighbour = neighbour;
            h.fastHeartBeat = source;
            h.distanceForFastHeartBeat = range;
        });
        return (test, heart, neighbour);
    }

    /// <summary>
    /// With a range of 20 the volumes fit 1 - distance / 20, with a floor of 0.05: 12 units give
    /// 0.4, 5 give 0.75 and 25 give the floor. The pitch is 1 until he is close, then the volume
    /// plus 0.5, so 5 units give 1.25 and 0 give 1.5.
    /// </summary>
    [Theory]
    [InlineData(25f, 0.05f, 1f)]
    [InlineData(18f, 0.1f, 1f)]
    [InlineData(12f, 0.4f, 1f)]
    [InlineData(5f, 0.75f, 1.25f)]
    [InlineData(0f, 1f, 1.5f)]
    public void The_heartbeat_grows_louder_and_higher_as_he_comes_closer(float distance, float volume, float pitch)
    {
        var (test, heart, neighbour) = Heartbeat(20f);
        neighbour.Transform.Position = new Vector3(distance, 0f, 0f);
        test.RunSeconds(0.6f);
        Assert.Equal(distance, heart.distance, 3);
        Assert.Equal(volume, heart.fastHeartBeat.Volume, 3);
        Assert.Equal(pitch, heart.fastHeartBeat.Pitch, 3);
    }

    [Fact]
    public void Backing_off_from_five_to_twelve_units_brings_the_pitch_back_to_normal()
    {
        var (test, heart, neighbour) = Heartbeat(20f);
        neighbour.Transform.Position = new Vector3(5f, 0f, 0f);
        test.RunSeconds(0.6f);
        Assert.Equal(1.25f, heart.fastHeartBeat.Pitch, 3);
        // At 12 units the pitch has to be written back to 1; if only the volume were updated here,
        // the 1.25 from the closer position would remain.
        neighbour.Transform.Position = new Vector3(12f, 0f, 0f);
        test.RunSeconds(0.5f);
        Assert.Equal(0.4f, heart.fastHeartBeat.Volume, 3);
        Assert.Equal(1f, heart.fastHeartBeat.Pitch, 3);
    }

    [Fact]
    public void A_heartbeat_without_a_positive_range_stays_faint_and_a_deactivated_one_stops_for_good()
    {
        var (test, heart, neighbour) = Heartbeat(0f);
        // Opened before any time has run, so the warning from the first check is caught.
        // Assert.Single then also shows that it is not repeated during the 1.1 s.
        using var log = new LogCapture();
        test.RunSeconds(1.1f);
        Assert.Equal((0.05f, 1f), (heart.fastHeartBeat.Volume, heart.fastHeartBeat.Pitch));
        Assert.Single(log.Lines, l => l.Message.Contains("no positive fast range"));

        heart.distanceForFastHeartBeat = 20f;
        heart.isDeactive = true;
        test.RunSeconds(0.6f);
        heart.isDeactive = false; // seen set once: the routine has ended
        // At 5 units with a range of 20 a live routine would raise the volume to 0.75, so a value
        // still at 0.05 shows that it has stopped.
        neighbour.Transform.Position = new Vector3(5f, 0f, 0f);
        test.RunSeconds(1f);
        Assert.Equal(0.05f, heart.fastHeartBeat.Volume);
    }

    [Fact]
    public void The_free_camera_flies_on_the_axes_and_zooming_overrides_the_move()
    {
        var test = GameTest.Create();
        var go = new GameObject("FreeCamera");
        go.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        // Gravity is off, so the measured velocity comes from the controls alone.
        var body = go.AddComponent<Rigidbody>(r => r.UseGravity = false);
        go.AddComponent<SphereCollider>(s => s.Radius = 0.2f);
        go.AddComponent<CameraController>(c => { c.moveSpeed = 2f; c.zoomSpeed = 5f; });
        test.World.Input.SetAxis("Horizontal", 1f);
        test.World.Input.SetAxis("Vertical", -0.5f);
        test.RunFrames(3);
        // The move follows the world axes although the camera is turned 90 degrees: 1 x 2 along x
        // and -0.5 x 2 along z.
        Assert.True(Vector3.Distance(new Vector3(2f, 0f, -1f), body.Velocity) < 0.05f, $"{body.Velocity}");

        // Zooming goes along the camera's forward direction, which is +x at this yaw. Both move
        // axes are still held, so adding instead of replacing would give (7, 0, -1).
        test.World.Input.SetAxis("Fire1", 1f);
        test.RunFrames(3);
        Assert.True(Vector3.Distance(new Vector3(5f, 0f, 0f), body.Velocity) < 0.05f, $"{body.Velocity}");
        test.World.Input.ClearAxis("Fire1");
        test.World.Input.SetAxis("Fire2", 1f);
        test.RunFrames(3);
        Assert.True(Vector3.Distance(new Vector3(-5f, 0f, 0f), body.Velocity) < 0.05f, $"{body.Velocity}");
    }
}
