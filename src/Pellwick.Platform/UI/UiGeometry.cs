using System.Numerics;

namespace Pellwick.Platform;

/// <summary>Where one element ended up this pass: its local rectangle (canvas units from its own top left)
/// and the transform from there to window pixels.</summary>
internal readonly struct UiGeometry
{
    public readonly Matrix3x2 ToScreen;
    public readonly Vector2 Size;
    public readonly Vector2 Pivot;
    /// <summary>Window pixels per local unit along the element's own axes.</summary>
    public readonly Vector2 AxisScale;
    /// <summary>Clockwise degrees on screen.</summary>
    public readonly float Rotation;
    /// <summary>Axis-aligned bounds in window pixels.</summary>
    public readonly UiRect Bounds;

    public UiGeometry(Matrix3x2 toScreen, Vector2 size, Vector2 pivot)
    {
        ToScreen = toScreen;
        Size = size;
        Pivot = pivot;
        AxisScale = new Vector2(new Vector2(toScreen.M11, toScreen.M12).Length(), new Vector2(toScreen.M21, toScreen.M22).Length());
        Rotation = toScreen.M12 == 0f && toScreen.M11 >= 0f ? 0f : MathF.Atan2(toScreen.M12, toScreen.M11) * Mathf.Rad2Deg;
        var a = Vector2.Transform(Vector2.Zero, toScreen);
        var b = Vector2.Transform(new Vector2(size.X, 0f), toScreen);
        var c = Vector2.Transform(new Vector2(0f, size.Y), toScreen);
        var d = Vector2.Transform(size, toScreen);
        Bounds = UiRect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>The whole window as the root of a canvas drawn at the given scale.</summary>
    public static UiGeometry Root(Vector2 canvasSize, float scale) => new(Matrix3x2.CreateScale(scale), canvasSize, Vector2.Zero);

    /// <summary>A child placed in this element's local space: its pivot point, size, pivot, scale and clockwise rotation.</summary>
    public UiGeometry Child(Vector2 pivotPoint, Vector2 size, Vector2 pivot, Vector2 scale, float rotationDegrees)
    {
        var local = Matrix3x2.CreateTranslation(-size * pivot) * Matrix3x2.CreateScale(scale);
        if (rotationDegrees != 0f) local *= Matrix3x2.CreateRotation(rotationDegrees * Mathf.Deg2Rad);
        local *= Matrix3x2.CreateTranslation(pivotPoint);
        return new UiGeometry(local * ToScreen, size, pivot);
    }

    /// <summary>The same transform with a full-size rectangle (objects without their own layout fill their parent).</summary>
    public UiGeometry WithSize(Vector2 size) => new(ToScreen, size, Pivot);

    public bool ContainsScreenPoint(Vector2 p)
    {
        if (!Bounds.Contains(p)) return false;
        if (!Matrix3x2.Invert(ToScreen, out var inverse)) return false;
        var local = Vector2.Transform(p, inverse);
        return local.X >= 0f && local.Y >= 0f && local.X < Size.X && local.Y < Size.Y;
    }
}
