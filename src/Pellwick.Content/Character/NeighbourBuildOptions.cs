using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Content.Character;

/// <summary>What the scene hands the neighbour's factory. Everything is optional: a bare neighbour stands at the
/// origin, aims his sight one metre ahead of his nose and has no cameras to steer.</summary>
public sealed class NeighbourBuildOptions
{
    /// <summary>Where his feet stand.</summary>
    public Vector3 Position { get; init; }

    /// <summary>Which way he faces, degrees (positive turns right).</summary>
    public float Yaw { get; init; }

    /// <summary>The player's object: the sight ray's aim point is made a child of it.</summary>
    public GameObject? Player { get; init; }

    /// <summary>Where on the player the sight ray aims, in the player's space: inside the player's collider.</summary>
    public Vector3 PlayerAimOffset { get; init; }

    /// <summary>The player's camera object (tagged "PlayerCam"): turned to his face when the player is caught.</summary>
    public GameObject? PlayerCamera { get; init; }

    /// <summary>The main camera's transform, parked in front of his face by the catch.</summary>
    public Transform? MainCamera { get; init; }

    /// <summary>The picture-in-picture camera that follows him, and its camera component.</summary>
    public GameObject? SecondaryCamera { get; init; }

    public Camera? SecondaryCameraComponent { get; init; }

    /// <summary>A graph to share between builds (it is read-only in play); built fresh when absent.</summary>
    public AnimatorController? Graph { get; init; }

    /// <summary>Sounds to share between builds; synthesised when absent.</summary>
    public NeighbourSounds? Sounds { get; init; }

    /// <summary>Top walking speed of his agent (m/s) before a waypoint sets its own.</summary>
    public float WalkSpeed { get; init; } = 1.4f;
}
