namespace Pellwick.Platform;

/// <summary>The current world's key-value store, for game code: <c>Prefs.SetInt("Level", 3)</c>. Uses the registered
/// <see cref="IKeyValueStore"/> service, or on first use opens <c>store.db</c> in <see cref="Application.DataDirectory"/> and registers it.</summary>
public static class Prefs
{
    public static IKeyValueStore Store
    {
        get
        {
            var services = World.Current.Services;
            var store = services.Find<IKeyValueStore>();
            if (store == null)
            {
                store = new SqliteKeyValueStore();
                services.Register<IKeyValueStore>(store);
            }
            return store;
        }
    }

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    public static void Save() => Store.Save();
}
