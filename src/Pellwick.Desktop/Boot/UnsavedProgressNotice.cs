using Pellwick.Content;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Desktop;

/// <summary>Tells the player in the menu, each time it opens, when this session's progress will not be kept: the
/// data folder cannot be written, or the saved progress fell back to memory (a damaged disk, a full one).</summary>
internal static class UnsavedProgressNotice
{
    public const string Title = "Progress will not be kept";
    private static readonly Color Warning = new(0.95f, 0.55f, 0.2f);

    /// <param name="folderProblem">Why the data folder cannot be written, or null when it can.</param>
    public static void Install(World world, string? folderProblem)
    {
        world.Scenes.SceneLoaded += scene =>
        {
            if (scene.Name != Constant.SCENE.MAIN_MENU) return;
            if (Reason(world, folderProblem) is not { } reason) return;
            ServiceOverlays.Ensure(world);
            world.Services.Find<IToastPresenter>()?.ShowToast(Title, reason, Warning);
        };
    }

    /// <summary>What the notice says, or null when progress is kept.</summary>
    public static string? Reason(World world, string? folderProblem)
    {
        if (folderProblem != null) return "The game's data folder cannot be written: what you win is forgotten when you quit.";
        if (world.Services.Find<IKeyValueStore>() is SqliteKeyValueStore { IsPersistent: false })
            return "Saved progress could not be written to disk: what you win is forgotten when you quit.";
        return null;
    }
}
