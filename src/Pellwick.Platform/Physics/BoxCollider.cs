/*
 * Turns a stored size and the object's scale into a physics box. Creating and resizing both go
 * through Extents, so a resized shape gets the same dimensions as a new one; bounds use half of
 * size times scale directly.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Pellwick.Platform;

/// <summary>A box-shaped collider.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    /// <summary>Full extents along the object's local axes, before the object's scale.</summary>
    public Vector3 Size
    {
        get => size;
        set => SetShape(ref size, NonNegative(value, nameof(Size)));
    }

    internal override RigidBodyShape CreateShape(Vector3 scale) => new BoxShape(Extents(scale));

    internal override void ResizeShape(RigidBodyShape shape, Vector3 scale) => ((BoxShape)shape).Size = Extents(scale);

    internal override Bounds ComputeBounds(Vector3 worldCenter, Quaternion rotation, Vector3 scale) =>
        JitterMath.OrientedBoxBounds(worldCenter, rotation, size * scale * 0.5f);

    private JVector Extents(Vector3 scale)
    {
        // Scales each axis on its own: size (1, 2, 1) at scale (2, 1, 1) gives (2, 2, 1).
        var s = size * scale;
        return new JVector(JitterMath.AtLeastMinimum(s.X), JitterMath.AtLeastMinimum(s.Y), JitterMath.AtLeastMinimum(s.Z));
    }
}
