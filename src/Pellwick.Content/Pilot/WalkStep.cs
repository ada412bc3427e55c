using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Walks the player along a path of the house's navigation mesh by pushing the stick towards each corner
/// in turn, opening the doors it meets with the door button. A walk that stops making progress (a door in the way, a frozen player) plans its path again.</summary>
internal sealed class WalkStep : PilotStep
{
    private const float CornerReached = 0.2f;
    private const float ReplanAfterSeconds = 1.5f;
    // metres of height within which the feet are on the goal's floor
    private const float SameStorey = 1f;

    private readonly Func<Vector3> goalOf;
    private Vector3 goal;
    private readonly Func<MissionPilot, bool>? until;
    private readonly float tolerance;
    private readonly NavMeshPath path = new();
    private readonly List<Vector3> corners = new();
    private int corner;
    private float best;
    private float since;

    public WalkStep(string what, Func<Vector3> goal, Func<MissionPilot, bool>? until, float tolerance) : base(what)
    {
        goalOf = goal;
        this.until = until;
        this.tolerance = tolerance;
    }

    /// <summary>Opens the closed doors it meets with the door button.</summary>
    public bool OpensDoors { get; init; } = true;

    public override void Begin(MissionPilot pilot) => Plan(pilot);

    public override bool Tick(MissionPilot pilot)
    {
        if (until != null && until(pilot)) { pilot.Input.Release(); return true; }
        // a closed door on the way offers its button: open it, as a player would
        if (OpensDoors && pilot.Input.CanPress(ControlIds.OpenDoor)) pilot.Input.Press(ControlIds.OpenDoor);
        var feet = pilot.Feet;
        // a moving goal (someone to follow) is planned for again once it has moved off
        if (Flat(goalOf() - goal).Length() > 0.5f) Plan(pilot);
        // arrived: over the goal, on its storey (the secret chamber lies right over the basement)
        if (Flat(goal - feet).Length() < tolerance && MathF.Abs(goal.Y - feet.Y) < SameStorey)
        {
            pilot.Input.Release();
            return until == null;
        }
        while (corner < corners.Count - 1 && Flat(corners[corner] - feet).Length() < CornerReached) corner++;
        var target = corner < corners.Count ? corners[corner] : goal;
        float distance = Vector3.Distance(goal, feet);
        if (distance < best - 0.05f) { best = distance; since = 0f; }
        else if ((since += pilot.DeltaTime) > ReplanAfterSeconds) Plan(pilot);
        pilot.Input.Steer(target - feet, pilot.View);
        return false;
    }

    private void Plan(MissionPilot pilot)
    {
        goal = goalOf();
        corner = 0;
        best = float.PositiveInfinity;
        since = 0f;
        var mesh = pilot.Scene.House.NavMesh;
        var to = mesh.FindNearestPoint(goal, out var onMesh, 1.5f) ? onMesh.Position : goal;
        corners.Clear();
        // off the mesh (a plan that fails) the pilot walks straight at the goal
        if (mesh.CalculatePath(pilot.Feet, to, path, 0.3f)) corners.AddRange(path.Corners);
        if (corners.Count == 0) corners.Add(goal);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
