using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Which room of the plan a static piece belongs to, for splitting the merged geometry by room: a lamp then
/// lights the batches of the rooms it reaches rather than one batch spanning the house. A piece goes to the room
/// (of its storey) that holds the middle of its box; rooms indoors come before the grounds around them.</summary>
public static class HouseBatchRegions
{
    /// <summary>Below this height a piece's middle counts as the ground floor (the upper floor's slab sits just under it).</summary>
    private const float UpperStoreyMargin = 0.15f;

    public static Func<MeshRenderer, int> For(FloorPlan plan)
    {
        var rooms = plan.Rooms.OrderBy(r => r.Outdoor).ToArray();
        float upper = plan.StoreyFloor.Length > 1 ? plan.StoreyFloor[1] - UpperStoreyMargin : float.PositiveInfinity;
        return renderer =>
        {
            var mesh = renderer.Mesh;
            if (mesh == null) return -1;
            var middle = MeshRenderer.TransformBounds(mesh.Bounds, renderer.Transform.LocalToWorldMatrix).Center;
            int storey = middle.Y >= upper ? 1 : 0;
            for (int i = 0; i < rooms.Length; i++)
            {
                var room = rooms[i];
                if ((room.Outdoor || room.Storey == storey) && room.Bounds.Contains(middle.X, middle.Z)) return plan.Rooms.IndexOf(room);
            }
            return -1;
        };
    }
}
