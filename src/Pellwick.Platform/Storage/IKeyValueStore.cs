namespace Pellwick.Platform;

/// <summary>Small persistent values by key: ints, floats and strings. A value keeps the type it was stored with:
/// reading it as another type gives the default, never a conversion. Keys are compared exactly (case and all).</summary>
public interface IKeyValueStore
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);

    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Makes every earlier write durable; stores that write through do nothing here.</summary>
    void Save();
}
