using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The survival episode as the game knows it: the layer it adds to every level template (it is played on
/// the template of the saved mission), and how the pilot plays it, well and carelessly.</summary>
public sealed record EpisodeEntry(string Title)
{
    /// <summary>Adds the episode's layer to a level template (outside the scene).</summary>
    public required Action<World, LevelData, GamePlayObjects> AddLayer { get; init; }

    /// <summary>How the pilot wins it.</summary>
    public required Func<GamePlayObjects, IReadOnlyList<PilotStep>> Walkthrough { get; init; }

    /// <summary>How a careless player loses it: caught by him.</summary>
    public required Func<GamePlayObjects, IReadOnlyList<PilotStep>> Careless { get; init; }
}
