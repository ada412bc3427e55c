using System.Numerics;

namespace Pellwick.Platform;

/// <summary>The six planes around what a camera sees (left, right, bottom, top, near, far), normals pointing in.</summary>
public readonly struct Frustum
{
    private readonly Plane left, right, bottom, top, near, far;

    private Frustum(Plane left, Plane right, Plane bottom, Plane top, Plane near, Plane far)
    {
        this.left = left;
        this.right = right;
        this.bottom = bottom;
        this.top = top;
        this.near = near;
        this.far = far;
    }

    /// <summary>The planes of a view-projection matrix in the engine's conventions (row vectors, clip depth -1..1).</summary>
    public static Frustum FromViewProjection(Matrix4x4 m)
    {
        // clip = point * m, so each clip coordinate is the point dotted with a column of m
        var cx = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var cy = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var cz = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var cw = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum(Make(cw + cx), Make(cw - cx), Make(cw + cy), Make(cw - cy), Make(cw + cz), Make(cw - cz));
    }

    private static Plane Make(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));

    public Plane Left => left;
    public Plane Right => right;
    public Plane Bottom => bottom;
    public Plane Top => top;
    public Plane Near => near;
    public Plane Far => far;

    public Plane this[int index] => index switch
    {
        0 => left, 1 => right, 2 => bottom, 3 => top, 4 => near, 5 => far,
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, "a frustum has planes 0..5"),
    };

    public bool Contains(Vector3 point) =>
        Inside(left, point) && Inside(right, point) && Inside(bottom, point) && Inside(top, point) && Inside(near, point) && Inside(far, point);

    /// <summary>Whether any part of the box may be inside: false only when the box lies wholly behind one plane
    /// (conservative near the frustum's corners, as culling needs).</summary>
    public bool Intersects(Bounds box)
    {
        var c = box.Center;
        var e = box.Extents;
        return Touches(left, c, e) && Touches(right, c, e) && Touches(bottom, c, e) && Touches(top, c, e) && Touches(near, c, e) && Touches(far, c, e);
    }

    /// <summary>Whether a sphere (a point or spot light's reach) may overlap the frustum.</summary>
    public bool Intersects(Vector3 center, float radius) =>
        Distance(left, center) >= -radius && Distance(right, center) >= -radius && Distance(bottom, center) >= -radius &&
        Distance(top, center) >= -radius && Distance(near, center) >= -radius && Distance(far, center) >= -radius;

    private static float Distance(Plane p, Vector3 point) => Vector3.Dot(p.Normal, point) + p.D;

    private static bool Inside(Plane p, Vector3 point) => Distance(p, point) >= 0f;

    private static bool Touches(Plane p, Vector3 center, Vector3 extents)
    {
        // the box's reach toward the plane's normal
        float reach = extents.X * MathF.Abs(p.Normal.X) + extents.Y * MathF.Abs(p.Normal.Y) + extents.Z * MathF.Abs(p.Normal.Z);
        return Distance(p, center) >= -reach;
    }
}
