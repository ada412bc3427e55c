/*
 * Checks which store the static Prefs methods use: the one registered in the current world's
 * services, or else a SQLite store they open in the data folder. TestWorld.Create makes its world
 * the current one, so creating a second world acts as a restart.
 */
namespace Pellwick.Platform.Tests.Storage;

public class PrefsTests
{
    [Fact]
    public void Prefs_uses_the_registered_store()
    {
        var (world, _) = TestWorld.Create();
        var store = new InMemoryKeyValueStore();
        world.Services.Register<IKeyValueStore>(store);
        Prefs.SetInt("level", 6);
        Prefs.SetString("name", "Pip");
        // Read from the store directly, which proves that Prefs wrote there and not to a store of
        // its own.
        Assert.Equal(6, store.GetInt("level"));
        Assert.Equal("Pip", Prefs.GetString("name"));
        Prefs.DeleteKey("name");
        Assert.False(Prefs.HasKey("name"));
    }

    [Fact]
    public void Without_a_registered_store_prefs_open_one_in_the_data_folder()
    {
        using var folder = new TempFolder();
        // The data directory is static and outlives the test, so it is put back in the finally
        // block.
        string previous = Application.DataDirectory;
        Application.DataDirectory = folder.Path;
        try
        {
            var (world, _) = TestWorld.Create();
            Prefs.SetFloat("volume", 0.75f);
            // The SetFloat call above opened this store and registered it.
            var store = Assert.IsType<SqliteKeyValueStore>(world.Services.Get<IKeyValueStore>());
            Assert.Equal(folder.File(SqliteKeyValueStore.FileName), store.FilePath);
            store.Dispose();

            var (_, _) = TestWorld.Create(); // a later run of the game
            Assert.Equal(0.75f, Prefs.GetFloat("volume"));
            ((SqliteKeyValueStore)World.Current.Services.Get<IKeyValueStore>()).Dispose();
        }
        finally { Application.DataDirectory = previous; }
    }
}
