using System.Numerics;

namespace Pellwick.Content.Character;

/// <summary>A posture: euler angles (degrees) and positions of some rig parts. Parts a pose leaves out sit at
/// their rest (zero rotation, rest position) when a clip keys it. Poses are values: each change makes a new one.</summary>
public sealed class Pose
{
    private readonly Dictionary<string, Vector3> rotations;
    private readonly Dictionary<string, Vector3> positions;

    public Pose() : this(new(StringComparer.Ordinal), new(StringComparer.Ordinal)) { }

    private Pose(Dictionary<string, Vector3> rotations, Dictionary<string, Vector3> positions)
    {
        this.rotations = rotations;
        this.positions = positions;
    }

    public IReadOnlyDictionary<string, Vector3> Rotations => rotations;
    public IReadOnlyDictionary<string, Vector3> Positions => positions;

    /// <summary>The same pose with one part turned to (pitch, yaw, roll) degrees.</summary>
    public Pose R(string part, float pitch, float yaw = 0f, float roll = 0f)
    {
        var copy = Copy();
        copy.rotations[part] = new Vector3(pitch, yaw, roll);
        return copy;
    }

    /// <summary>The same pose with one part moved by an offset from its rest position.</summary>
    public Pose Move(string part, float dx, float dy, float dz)
    {
        var copy = Copy();
        copy.positions[part] = NeighbourParts.Rest(part) + new Vector3(dx, dy, dz);
        return copy;
    }

    /// <summary>This pose with every part of <paramref name="over"/> laid on top.</summary>
    public Pose With(Pose over)
    {
        var copy = Copy();
        foreach (var (k, v) in over.rotations) copy.rotations[k] = v;
        foreach (var (k, v) in over.positions) copy.positions[k] = v;
        return copy;
    }

    private Pose Copy() => new(new(rotations, StringComparer.Ordinal), new(positions, StringComparer.Ordinal));
}
