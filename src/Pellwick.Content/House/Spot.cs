using System.Numerics;

namespace Pellwick.Content;

/// <summary>A named place of the house: a point on its floor (the middle of a piece of furniture's footprint, a door's
/// sill, a spot on the lawn) and the way its front faces (yaw in degrees, 0 = +z), where a person stands to use it.</summary>
public readonly record struct Spot(string Name, Vector3 Floor, float Yaw = 0f)
{
    public float X => Floor.X;
    public float Y => Floor.Y;
    public float Z => Floor.Z;

    /// <summary>The horizontal unit vector its front faces.</summary>
    public Vector3 Front => new(MathF.Sin(Yaw * MathF.PI / 180f), 0f, MathF.Cos(Yaw * MathF.PI / 180f));

    /// <summary>The floor point <paramref name="distance"/> metres out in front of it.</summary>
    public Vector3 Reach(float distance) => Floor + Front * distance;

    /// <summary>The point <paramref name="height"/> metres above its floor point.</summary>
    public Vector3 Up(float height) => Floor + new Vector3(0f, height, 0f);

    /// <summary>Its floor point moved by a world offset.</summary>
    public Vector3 Offset(float x, float y, float z) => Floor + new Vector3(x, y, z);

    /// <summary>The yaw that faces it from in front (the way a person using it looks).</summary>
    public float FacingIt => (Yaw + 180f) % 360f;

    public static implicit operator Vector3(Spot spot) => spot.Floor;
}
