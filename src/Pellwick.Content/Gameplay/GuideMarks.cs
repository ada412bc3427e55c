using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The guide marks live in a world, in the order they came on; kept as a world service so the guide reads
/// them without searching the scene each frame.</summary>
public sealed class GuideMarks
{
    private readonly List<GuideMark> live = new();

    public static GuideMarks Of(World world)
    {
        var marks = world.Services.Find<GuideMarks>();
        if (marks != null) return marks;
        marks = new GuideMarks();
        world.Services.Register(marks);
        return marks;
    }

    public IReadOnlyList<GuideMark> Live => live;

    /// <summary>The mark switched on last, or null when none is on.</summary>
    public GuideMark? Current => live.Count == 0 ? null : live[^1];

    public void Add(GuideMark mark)
    {
        live.Remove(mark);
        live.Add(mark);
    }

    public void Remove(GuideMark mark) => live.Remove(mark);
}
