using System.Numerics;

namespace Pellwick.Platform;

/// <summary>Layout of a UI element inside its parent: anchors, pivot, position, size.
/// Units are canvas units (the canvas's reference resolution); y points down, so (0,0) is the parent's top left.
/// The anchored position, scale and rotation live on the object's <see cref="Transform"/> (local position x/y,
/// local scale x/y, roll), so transform tweens move, scale and spin UI elements too.</summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = Anchor.Center;
    private Vector2 anchorMax = Anchor.Center;
    private Vector2 pivot = Anchor.Center;
    private Vector2 sizeDelta = new(100f, 100f);

    [NotCopied] private UiGeometry layout;
    [NotCopied] private bool hasLayout;
    [NotCopied] internal ScrollView? scrollOwner;
    [NotCopied] internal int scrollStamp;

    /// <summary>The parent's normalised point where this element's top-left anchor sits.</summary>
    public Vector2 AnchorMin { get => anchorMin; set => anchorMin = value; }

    /// <summary>The parent's normalised point where this element's bottom-right anchor sits.</summary>
    public Vector2 AnchorMax { get => anchorMax; set => anchorMax = value; }

    /// <summary>The normalised point of this rectangle that the position refers to and that it scales and turns about.</summary>
    public Vector2 Pivot { get => pivot; set => pivot = value; }

    /// <summary>The size beyond the distance between the anchors (equal anchors: the plain size).</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => sizeDelta = value; }

    /// <summary>Offset of the pivot from its point between the anchors, in canvas units (y down).</summary>
    public Vector2 AnchoredPosition
    {
        get { var p = Transform.LocalPosition; return new Vector2(p.X, p.Y); }
        set => Transform.LocalPosition = new Vector3(value.X, value.Y, Transform.LocalPosition.Z);
    }

    public Vector2 LocalScale
    {
        get { var s = Transform.LocalScale; return new Vector2(s.X, s.Y); }
        set => Transform.LocalScale = new Vector3(value.X, value.Y, Transform.LocalScale.Z);
    }

    /// <summary>Clockwise degrees on screen, about the pivot.</summary>
    public float Rotation
    {
        get
        {
            var q = Transform.LocalRotation;
            if (q.X == 0f && q.Y == 0f) return q.Z == 0f ? 0f : 2f * MathF.Atan2(q.Z, q.W) * Mathf.Rad2Deg;
            return Quat.ToEuler(q).Z;
        }
        set => Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * Mathf.Deg2Rad);
    }

    /// <summary>Distance of the rectangle's top-left corner from the top-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            var max = OffsetMax;
            sizeDelta = max - value;
            AnchoredPosition = value + sizeDelta * pivot;
        }
    }

    /// <summary>Distance of the rectangle's bottom-right corner from the bottom-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var min = OffsetMin;
            sizeDelta = value - min;
            AnchoredPosition = min + sizeDelta * pivot;
        }
    }

    /// <summary>Anchors, pivot and position at one point of the parent, with a plain size.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        anchorMin = anchorMax = pivot = anchor;
        sizeDelta = size;
        AnchoredPosition = position;
        return this;
    }

    /// <summary>Fills the parent, inset by the given margins.</summary>
    public RectTransform Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = Anchor.Center;
        sizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2((left - right) * 0.5f, (top - bottom) * 0.5f);
        return this;
    }

    public RectTransform SetAnchors(Vector2 min, Vector2 max)
    {
        anchorMin = min;
        anchorMax = max;
        return this;
    }

    /// <summary>The pivot point and size inside a parent of the given size (parent local units), before scale and rotation.</summary>
    public void ComputeLocal(Vector2 parentSize, out Vector2 pivotPoint, out Vector2 size)
    {
        var a0 = anchorMin * parentSize;
        var a1 = anchorMax * parentSize;
        size = Vector2.Max(Vector2.Zero, a1 - a0 + sizeDelta);
        pivotPoint = a0 + (a1 - a0) * pivot + AnchoredPosition;
    }

    /// <summary>True once the UI system has laid this element out.</summary>
    public bool HasLayout => hasLayout;

    /// <summary>The local rectangle in canvas units: (0, 0) to the size.</summary>
    public UiRect Rect => new(0f, 0f, layout.Size.X, layout.Size.Y);

    /// <summary>The bounds in window pixels from the latest layout.</summary>
    public UiRect ScreenRect => layout.Bounds;

    /// <summary>Window pixels per canvas unit along this element's axes.</summary>
    public Vector2 ScreenScale => layout.AxisScale;

    public Vector2 LocalToScreen(Vector2 local) => Vector2.Transform(local, layout.ToScreen);

    public Vector2 ScreenToLocal(Vector2 screen) =>
        Matrix3x2.Invert(layout.ToScreen, out var inverse) ? Vector2.Transform(screen, inverse) : Vector2.Zero;

    public bool ContainsScreenPoint(Vector2 screen) => HasLayout && layout.ContainsScreenPoint(screen);

    internal UiGeometry Layout => layout;

    internal void StoreLayout(in UiGeometry geometry)
    {
        layout = geometry;
        hasLayout = true;
    }
}
