namespace Pellwick.Content;

/// <summary>Where a point is in the house plan, in words the guide can show: its storey and its room.</summary>
public sealed class PlanPlaces
{
    private readonly FloorPlan plan;
    private readonly string[] roomNames;

    public PlanPlaces(FloorPlan plan)
    {
        this.plan = plan;
        // worked out once: the guide asks every frame
        roomNames = [.. plan.Rooms.Select(r => RoomName(r.Name))];
    }

    /// <summary>The storey whose floor is the highest at or just under the feet at <paramref name="feetY"/>.</summary>
    public int StoreyAt(float feetY)
    {
        int storey = 0;
        for (int i = 0; i < plan.StoreyFloor.Length; i++)
            if (plan.StoreyFloor[i] <= feetY + 0.5f) storey = i;
        return storey;
    }

    public static string StoreyName(int storey, float feetY) =>
        feetY < HousePlan.BasementFloor + 1f ? "cellar" : storey switch { 0 => "ground floor", 1 => "upstairs", _ => $"floor {storey}" };

    /// <summary>The room of that storey holding the point, in words, or null outside every room.</summary>
    public string? RoomAt(float x, float z, int storey)
    {
        for (int i = 0; i < plan.Rooms.Count; i++)
        {
            var room = plan.Rooms[i];
            if (room.Storey == storey && room.Bounds.Contains(x, z)) return roomNames[i];
        }
        return null;
    }

    private static string RoomName(string name) => name switch
    {
        "NeighbourBedroom" => "his bedroom",
        "StoreRoom" => "store room",
        "LivingRoom" => "living room",
        "FrontGarden" => "front garden",
        _ => SplitWords(name),
    };

    private static string SplitWords(string name)
    {
        var sb = new System.Text.StringBuilder(name.Length + 4);
        for (int i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i])) sb.Append(' ');
            sb.Append(char.ToLowerInvariant(name[i]));
        }
        return sb.ToString();
    }
}
