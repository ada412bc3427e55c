using System.Numerics;

namespace Pellwick.Content;

/// <summary>One stop of a start cinematic: where the rig goes, how the camera is posed there, for how long, and its caption.</summary>
public sealed record CinematicPoint(Vector3 Floor, Vector3 PivotOffset, Vector3 PivotEuler, float Wait, string Caption)
{
    public float Speed { get; init; } = 4f;
    public float TimeScale { get; init; } = 1f;

    /// <summary>Where the shot means the camera to be and what it means it to look at (none for the last stop).</summary>
    public Vector3? Eye { get; init; }
    public Vector3? LookAt { get; init; }
}
