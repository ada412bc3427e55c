using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>A room of the plan: its outline, floor height and surfaces, and where one may walk in it
/// (already kept clear of its walls, so doorway strips meet it edge to edge).</summary>
public sealed record RoomPlan(string Name, int Storey, PlanRect Bounds, float FloorY, string FloorMaterial, string WallMaterial)
{
    /// <summary>Walkable rectangles (flat, at <see cref="FloorY"/>); by default the outline kept clear of its walls.</summary>
    public PlanRect[] Walk { get; init; } = [Bounds.Inset(FloorPlan.WallClearance)];

    /// <summary>Floor slabs; by default the whole outline. A room over a stairwell leaves the hole out.</summary>
    public PlanRect[] Floors { get; init; } = [Bounds];

    /// <summary>Ceiling panels; by default the whole outline. Outdoors there are none.</summary>
    public PlanRect[] Ceilings { get; init; } = [Bounds];

    public bool Outdoor { get; init; }

    /// <summary>The colour of the room's ceiling light; black for none.</summary>
    public Color LightColor { get; init; } = new(1f, 0.86f, 0.62f);
}
