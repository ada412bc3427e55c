using System.Numerics;

namespace Pellwick.Content;

/// <summary>One stop of a start cinematic: where the rig goes, how the camera is posed there, for how long, and its caption.</summary>
internal sealed record CinematicPoint(Vector3 Floor, Vector3 PivotOffset, Vector3 PivotEuler, float Wait, string Caption)
{
    public float Speed { get; init; } = 4f;
    public float TimeScale { get; init; } = 1f;
}
