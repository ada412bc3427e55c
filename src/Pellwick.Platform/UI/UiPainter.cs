/*
 * Works out a command's pixel rectangle and rotation and appends it to List. Add and AddPart
 * return a reference for the caller to fill in before the next add, since growing the list moves
 * the commands to a new array. Clip only decides what they skip; PushClip and PopClip record
 * commands without changing it.
 */
using System.Numerics;

namespace Pellwick.Platform;

/// <summary>Turns element geometry into draw commands, skipping what lies outside the current clip.</summary>
internal sealed class UiPainter
{
    private UiDrawCommand discard;

    public UiPainter(UiSystem system) => System = system;

    public UiSystem System { get; }
    public UiDrawList List { get; } = new();
    public ITextMeasurer Measurer { get; set; } = null!;
    public UiRect Clip { get; set; }

    public bool IsVisible(UiRect bounds) => !bounds.IsEmpty && Clip.Overlaps(bounds);

    /// <summary>A command covering the whole element.</summary>
    public ref UiDrawCommand Add(UiDrawKind kind, in UiGeometry g)
    {
        if (!IsVisible(g.Bounds)) return ref Discard();
        ref var c = ref List.Add(kind);
        var pivotScreen = Vector2.Transform(g.Size * g.Pivot, g.ToScreen);
        c.Size = g.Size * g.AxisScale;
        // The unrotated corner that puts the pivot on its screen point: pivot 0.5, 0.5 at (200,
        // 100) with size 100 x 40 gives (150, 80).
        c.Position = pivotScreen - g.Pivot * c.Size;
        c.Pivot = g.Pivot;
        c.Rotation = g.Rotation;
        return ref c;
    }

    /// <summary>A command covering part of the element (local units), turned about a local point by the
    /// element's rotation plus <paramref name="extraRotation"/> clockwise degrees.</summary>
    public ref UiDrawCommand AddPart(UiDrawKind kind, in UiGeometry g, UiRect local, Vector2 localPivotPoint, float extraRotation = 0f)
    {
        if (local.IsEmpty) return ref Discard();
        var size = local.Size * g.AxisScale;
        var pivotScreen = Vector2.Transform(localPivotPoint, g.ToScreen);
        var pivot = (localPivotPoint - local.Min) / local.Size;
        // The diagonal bounds the rectangle at any angle while the pivot lies within it: 30 x 40
        // pixels reach at most 50.
        float reach = size.Length();
        var rough = new UiRect(pivotScreen.X - reach, pivotScreen.Y - reach, reach * 2f, reach * 2f);
        if (!IsVisible(rough)) return ref Discard();
        ref var c = ref List.Add(kind);
        c.Size = size;
        c.Position = pivotScreen - pivot * size;
        c.Pivot = pivot;
        c.Rotation = g.Rotation + extraRotation;
        return ref c;
    }

    public void PushClip(UiRect rect)
    {
        ref var c = ref List.Add(UiDrawKind.PushClip);
        c.Position = rect.Min;
        c.Size = rect.Size;
    }

    public void PopClip() => List.Add(UiDrawKind.PopClip);

    private ref UiDrawCommand Discard()
    {
        // Callers write to the result unchecked, so skipped commands get this scratch one, which
        // never enters the list.
        discard = default;
        return ref discard;
    }
}
