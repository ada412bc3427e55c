using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The steps walkthroughs are written with.</summary>
public static class PilotSteps
{
    /// <summary>Waits with the stick released until <paramref name="condition"/> holds.</summary>
    public static PilotStep WaitUntil(string what, Func<MissionPilot, bool> condition) => new WaitStep(what, condition);

    /// <summary>Waits this many seconds of game time.</summary>
    public static PilotStep Wait(float seconds) => new WaitSecondsStep(seconds);

    /// <summary>Taps a control as soon as it is on screen.</summary>
    public static PilotStep Press(string controlId) => new PressStep(controlId);

    /// <summary>Taps a control if it shows within <paramref name="seconds"/>; goes on without it otherwise (a door
    /// someone else already shut).</summary>
    public static PilotStep PressIfShown(string controlId, float seconds) => new PressIfShownStep(controlId, seconds);

    private sealed class PressIfShownStep(string controlId, float seconds) : PilotStep($"press '{controlId}' if it shows")
    {
        private float until;

        public override void Begin(MissionPilot pilot)
        {
            pilot.Input.Release();
            until = pilot.GameTime + seconds;
        }

        public override bool Tick(MissionPilot pilot) => pilot.Input.Press(controlId) || pilot.GameTime >= until;
    }

    /// <summary>Taps an on-screen button (a panel's own button, where a key would be ambiguous) as soon as it is shown.</summary>
    public static PilotStep Tap(string what, Func<MissionPilot, Button?> button) => new TapStep(what, button);

    /// <summary>Walks the navigation mesh to a floor point; done on arrival, or as soon as <paramref name="until"/> holds.
    /// Doors on the way are opened unless <paramref name="openDoors"/> is false (one just shut behind stays shut).</summary>
    public static PilotStep WalkTo(string what, Vector3 floor, Func<MissionPilot, bool>? until = null, float tolerance = 0.3f, bool openDoors = true) =>
        new WalkStep(what, () => floor, until, tolerance) { OpensDoors = openDoors };

    /// <summary>Walks after a moving point (the way a careless player runs up to the neighbour) until <paramref name="until"/> holds.</summary>
    public static PilotStep Follow(string what, Func<MissionPilot, Vector3> floor, Func<MissionPilot, bool> until) =>
        new FollowStep(what, floor, until);

    /// <summary>Swipes sideways on the look area until <paramref name="until"/> holds (negative pixels turn left).</summary>
    public static PilotStep SwipeUntil(string what, float pixelsPerFrame, Func<MissionPilot, bool> until) => new SwipeStep(what, pixelsPerFrame, until);

    /// <summary>Swipes the view round and up or down until it looks at <paramref name="point"/> (within <paramref name="degrees"/>).</summary>
    public static PilotStep LookAt(string what, Vector3 point, float degrees = 6f) => new LookAtStep(what, point, degrees);

    /// <summary>Taps a thing in the world where it shows on screen, as a player clicks it, until it reacts (it
    /// rises or goes away); it looks at it first.</summary>
    public static PilotStep TapObject(string what, Func<MissionPilot, GameObject?> target) => new TapObjectStep(what, target);

    private sealed class TapObjectStep(string what, Func<MissionPilot, GameObject?> find) : PilotStep(what)
    {
        // a tap that found it taken by something in front is tried again after this many frames
        private const int FramesBetweenTaps = 15;
        private const float LookedAtDegrees = 4f;

        private GameObject? target;
        private float restingY;
        private int wait;

        public override void Begin(MissionPilot pilot)
        {
            pilot.Input.Release();
            target = null;
            wait = 0;
        }

        public override bool Tick(MissionPilot pilot)
        {
            if (target == null)
            {
                target = find(pilot);
                if (target == null) return false;
                restingY = target.Transform.Position.Y;
            }
            // collected: it floats up towards the camera, then goes
            if (!target.ActiveInHierarchy || target.Transform.Position.Y > restingY + 0.05f) return true;
            var view = pilot.View;
            var to = target.Transform.Position - view.Position;
            float yawOff = Mathf.DeltaAngle(view.EulerAngles.Y, LookAngles.Yaw(to));
            float pitchOff = Mathf.DeltaAngle(view.EulerAngles.X, LookAngles.Pitch(to));
            if (MathF.Abs(yawOff) > LookedAtDegrees || MathF.Abs(pitchOff) > LookedAtDegrees)
            {
                pilot.Input.Swipe(new Vector2(Math.Clamp(yawOff * 0.4f, -8f, 8f), Math.Clamp(pitchOff * 0.4f, -8f, 8f)));
                return false;
            }
            if (wait-- > 0) return false;
            var camera = Camera.Main;
            if (camera == null) return false;
            var screen = camera.WorldToScreenPoint(target.Transform.Position);
            if (screen.Z <= 0f) return false;
            pilot.Input.TapScreen(new Vector2(screen.X, screen.Y));
            wait = FramesBetweenTaps;
            return false;
        }
    }

    private sealed class LookAtStep(string what, Vector3 point, float degrees) : PilotStep(what)
    {
        // pixels per frame for each degree off, and the most in one frame: a quick, steady turn that does not overshoot
        private const float PixelsPerDegree = 0.4f;
        private const float MostPixels = 8f;

        public override void Begin(MissionPilot pilot) => pilot.Input.Release();

        public override bool Tick(MissionPilot pilot)
        {
            var view = pilot.View;
            var to = point - view.Position;
            float yawOff = Mathf.DeltaAngle(view.EulerAngles.Y, LookAngles.Yaw(to));
            float pitchOff = Mathf.DeltaAngle(view.EulerAngles.X, LookAngles.Pitch(to));
            if (MathF.Abs(yawOff) <= degrees && MathF.Abs(pitchOff) <= degrees) return true;
            // dragging down the look area looks down
            pilot.Input.Swipe(new Vector2(
                Math.Clamp(yawOff * PixelsPerDegree, -MostPixels, MostPixels),
                Math.Clamp(pitchOff * PixelsPerDegree, -MostPixels, MostPixels)));
            return false;
        }
    }

    private sealed class WaitStep(string what, Func<MissionPilot, bool> condition) : PilotStep(what)
    {
        public override void Begin(MissionPilot pilot) => pilot.Input.Release();
        public override bool Tick(MissionPilot pilot) => condition(pilot);
    }

    private sealed class WaitSecondsStep(float seconds) : PilotStep($"wait {seconds} s")
    {
        private float until;
        public override void Begin(MissionPilot pilot)
        {
            pilot.Input.Release();
            until = pilot.GameTime + seconds;
        }
        public override bool Tick(MissionPilot pilot) => pilot.GameTime >= until;
    }

    private sealed class PressStep(string controlId) : PilotStep($"press '{controlId}'")
    {
        public override void Begin(MissionPilot pilot) => pilot.Input.Release();
        public override bool Tick(MissionPilot pilot) => pilot.Input.Press(controlId);
    }

    private sealed class FollowStep(string what, Func<MissionPilot, Vector3> floor, Func<MissionPilot, bool> until) : PilotStep(what)
    {
        private WalkStep? walk;
        public override void Begin(MissionPilot pilot)
        {
            walk = new WalkStep(What, () => floor(pilot), until, 0.3f);
            walk.Begin(pilot);
        }
        public override bool Tick(MissionPilot pilot) => walk!.Tick(pilot);
    }

    private sealed class TapStep(string what, Func<MissionPilot, Button?> find) : PilotStep(what)
    {
        public override void Begin(MissionPilot pilot) => pilot.Input.Release();
        public override bool Tick(MissionPilot pilot) => find(pilot) is { } button && pilot.Input.Tap(button);
    }

    private sealed class SwipeStep(string what, float pixelsPerFrame, Func<MissionPilot, bool> until) : PilotStep(what)
    {
        public override void Begin(MissionPilot pilot) => pilot.Input.Release();
        public override bool Tick(MissionPilot pilot)
        {
            if (until(pilot)) return true;
            pilot.Input.Swipe(new Vector2(pixelsPerFrame, 0f));
            return false;
        }
    }
}
