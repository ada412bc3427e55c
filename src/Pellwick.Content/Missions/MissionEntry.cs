using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>One mission as the game knows it: its number and title, how its level template is built, and how the
/// pilot plays it, well and carelessly. A mission not written yet has only its number and title.</summary>
public sealed record MissionEntry(int Number, string Title)
{
    /// <summary>Builds the mission's level template (outside the scene); null while the mission is not written.</summary>
    public Func<World, GamePlayObjects, LevelData>? Template { get; init; }

    /// <summary>How the pilot wins it.</summary>
    public Func<GamePlayObjects, IReadOnlyList<PilotStep>>? Walkthrough { get; init; }

    /// <summary>How a careless player loses it: caught by him.</summary>
    public Func<GamePlayObjects, IReadOnlyList<PilotStep>>? Careless { get; init; }

    /// <summary>The hints of its steps, in order: the last one shows once the prank is set.</summary>
    public IReadOnlyList<string> Hints { get; init; } = [];

    /// <summary>A design event that only the mission's own way to the win sends (a tool placed, a tutorial ended).</summary>
    public string? EventOnTheWay { get; init; }

    /// <summary>The animation events of the prank, in the order his clips send them.</summary>
    public IReadOnlyList<string> PrankEvents { get; init; } = [];

    /// <summary>Whether the mission can be played: it has a template and a walkthrough.</summary>
    public bool IsWritten => Template != null && Walkthrough != null;
}
