namespace Pellwick.Content;

/// <summary>A straight flight of stairs over a rectangle, climbing from <see cref="BottomY"/> to <see cref="TopY"/>.</summary>
public sealed record StairPlan(string Name, PlanRect Bounds, float BottomY, float TopY, StairDirection Climbs)
{
    public int Steps { get; init; } = 14;

    /// <summary>The steps' full footprint when it is wider than the walkable strip (the walk keeps off the walls).</summary>
    public PlanRect? Visual { get; init; }
}
