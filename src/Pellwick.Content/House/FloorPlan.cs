namespace Pellwick.Content;

/// <summary>The house as data: rooms per storey, walls, doors and windows on them, and stairs. The builder
/// turns it into scene objects and a navigation mesh; tests read it to know what must be reachable.</summary>
public sealed class FloorPlan
{
    /// <summary>Wall thickness in metres.</summary>
    public const float WallThickness = 0.2f;

    /// <summary>How far walkable ground keeps from a wall line: half the wall and the walker's radius.</summary>
    public const float WallClearance = 0.4f;

    /// <summary>Floor height of each storey (index = storey).</summary>
    public float[] StoreyFloor { get; init; } = [0f, 3f];

    /// <summary>Where each storey's walls end: the next floor, or the roof.</summary>
    public float[] StoreyTop { get; init; } = [3f, 6f];

    /// <summary>Height of each storey's ceiling panels, just under the slab above.</summary>
    public float[] StoreyCeiling { get; init; } = [2.77f, 5.97f];

    public List<RoomPlan> Rooms { get; } = new();
    public List<WallPlan> Walls { get; } = new();
    public List<OpeningPlan> Openings { get; } = new();
    public List<StairPlan> Stairs { get; } = new();

    public RoomPlan Room(string name) => Rooms.FirstOrDefault(r => r.Name == name)
        ?? throw new ArgumentException($"the plan has no room '{name}'", nameof(name));

    public OpeningPlan Opening(string name) => Openings.FirstOrDefault(o => o.Name == name)
        ?? throw new ArgumentException($"the plan has no opening '{name}'", nameof(name));

    /// <summary>The wall an opening lies on, or null (a content error the builder reports).</summary>
    public WallPlan? WallOf(OpeningPlan o) => Walls.FirstOrDefault(w => w.Storey == o.Storey && OnWall(w, o.X, o.Z));

    public static bool OnWall(WallPlan w, float x, float z)
    {
        const float eps = 0.01f;
        if (w.AlongX)
            return Math.Abs(z - w.Z0) < eps && x > Math.Min(w.X0, w.X1) && x < Math.Max(w.X0, w.X1);
        return Math.Abs(x - w.X0) < eps && z > Math.Min(w.Z0, w.Z1) && z < Math.Max(w.Z0, w.Z1);
    }
}
