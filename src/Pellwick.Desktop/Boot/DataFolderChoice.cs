using Pellwick.Platform;

namespace Pellwick.Desktop;

/// <summary>The folder this run keeps its files in: the one --data-dir names, which must be usable, or the default,
/// which the game plays on without (progress then lives in memory, and the menu says so).</summary>
internal sealed record DataFolderChoice(string Path, string? Problem, bool Refused)
{
    public static DataFolderChoice Make(string? requested)
    {
        if (requested != null)
        {
            var problem = DataFolder.Prepare(requested);
            return new DataFolderChoice(requested, problem, problem != null);
        }
        string fallback = DataPaths.DefaultDataDirectory();
        var defaultProblem = DataFolder.Prepare(fallback);
        if (defaultProblem != null) Log.Warning($"the data folder {defaultProblem}; progress will not be kept this session");
        return new DataFolderChoice(fallback, defaultProblem, false);
    }
}
