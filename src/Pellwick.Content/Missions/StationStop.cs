using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>One stop of a prank's chain of stations: where he goes, which way he faces there, what he does on
/// arrival, what he says, and when the next stop claims him.</summary>
public sealed record StationStop(string Name, Vector3 Stand, float Yaw, Enemy_States Reaction)
{
    /// <summary>Seconds after his arrival before the next stop claims him (unused on the last stop).</summary>
    public float NextAfter { get; init; } = 2f;

    /// <summary>His voice lines on arrival, each with its delay in seconds.</summary>
    public IReadOnlyList<(AudioClip Clip, float Delay)> Lines { get; init; } = [];

    /// <summary>Walking speed on the way to this stop.</summary>
    public float Speed { get; init; } = 1.2f;

    /// <summary>What he does on the way (a walk, a run).</summary>
    public Enemy_States OnTheWay { get; init; } = Enemy_States.Walk;

    /// <summary>Switched on this many seconds after his arrival (a flame, a puff of smoke, a face), if set.</summary>
    public GameObject? Shows { get; init; }
    public float ShowsAfter { get; init; }

    /// <summary>The picture-in-picture framing on arrival, local to him (position, euler angles, field of view), if set.</summary>
    public (Vector3 Position, Vector3 Euler, float Fov)? Framing { get; init; }

    /// <summary>This stop with its picture-in-picture framing written as a camera place in the house and a point to look
    /// at: the arrival stands him at <see cref="Stand"/> facing <see cref="Yaw"/>, so the view hangs from him there.</summary>
    public StationStop SeenFrom(Vector3 eye, Vector3 lookAt, float fov)
    {
        var (position, euler) = LookAngles.LocalPose(Stand, Quat.Euler(0f, Yaw, 0f), eye, lookAt);
        return this with { Framing = (position, euler, fov) };
    }
}
