/*
 * Checks which toast the main menu shows when progress cannot be kept. ToastInTheMenu builds a
 * world around the given store, registers the services and the content, installs the notice, loads
 * the menu and returns the toast text. It then tears everything down, because the game's static
 * instances would otherwise reach into the next world.
 */
using Pellwick.Content;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Desktop.Tests;

public sealed class UnsavedProgressNoticeTests
{
    /// <summary>
    /// Gives null both when there is no toast overlay and when the overlay is showing nothing. The
    /// store stays the caller's to dispose, which lets one store serve several calls.
    /// </summary>
    private static string? ToastInTheMenu(IKeyValueStore store, string? folderProblem)
    {
        var (world, host) = TestWorld.Create();
        world.Services.Register(store);
        world.Services.Register<IAnalyticsService>(new RecordingAnalyticsService());
        world.Services.Register<IAdNetwork>(new RecordingAdNetwork());
        world.Services.Register<IUrlOpener>(new RecordingUrlOpener());
        world.Services.Register<ISocialService>(new RecordingSocialService());
        world.Services.Register<INotificationService>(new RecordingNotificationService());
        world.Services.Register<IPlayerSettings>(new SessionPlayerSettings());
        world.Services.Register<ITextMeasurer>(new ApproximateTextMeasurer());
        ContentEntry.Register(world, mission: 0, survival: false, autoplay: false);
        UnsavedProgressNotice.Install(world, folderProblem);
        try
        {
            world.Scenes.LoadSceneNow(Constant.SCENE.MAIN_MENU);
            host.RunFrames(10);
            return world.FindObjectOfType<ToastOverlay>(includeInactive: true)?.Showing;
        }
        finally
        {
            // Menus are disabled before anything is destroyed. AllObjects is copied first because
            // destroying objects changes it during the loop, and the statics are cleared because
            // they outlive the world.
            foreach (var menu in world.FindObjectsOfType<MainMenu>()) menu.Enabled = false;
            foreach (var go in world.AllObjects.ToArray()) EngineObject.DestroyImmediate(go);
            MainMenu.Instance = null;
            CCPAHandler.Instance = null;
        }
    }

    [Fact]
    public void The_menu_says_progress_will_not_be_kept_when_the_store_lives_in_memory()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("a-file"), "");
        // The path runs through a plain file, so no database can be created there and the store
        // falls back to memory. The assertion below confirms this before the toast is judged.
        using var store = new SqliteKeyValueStore(Path.Combine(folder.File("a-file"), "store.db"));
        Assert.False(store.IsPersistent);

        Assert.Contains("forgotten when you quit", ToastInTheMenu(store, folderProblem: null));
    }

    [Fact]
    public void The_menu_says_so_when_the_data_folder_cannot_be_written_and_nothing_when_all_is_well()
    {
        using var folder = new TempFolder();
        using var store = new SqliteKeyValueStore(folder.File("store.db"));

        Assert.Contains("data folder cannot be written", ToastInTheMenu(store, "'/x' cannot be written"));
        // The same persistent store is used as in the call above, so the folder problem alone
        // accounts for the different result.
        Assert.Null(ToastInTheMenu(store, folderProblem: null));
    }
}
