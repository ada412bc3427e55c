/*
 * Keeps values in a dictionary with exact, case-sensitive keys. Getters and HasKey go through Read
 * and setters through Write, which is where their null keys are refused; the conversion to a type
 * or its default is left to StoredValue.
 */
namespace Pellwick.Platform;

/// <summary>A key-value store that lives only as long as the process: tests, and the fallback when no database file can be used.</summary>
public sealed class InMemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);

    public int Count => values.Count;

    public int GetInt(string key, int defaultValue = 0) => Read(key).AsInt(defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => Read(key).AsFloat(defaultValue);
    public string GetString(string key, string defaultValue = "") => Read(key).AsString(defaultValue);

    public void SetInt(string key, int value) => Write(key, StoredValue.OfInt(value));
    public void SetFloat(string key, float value) => Write(key, StoredValue.OfFloat(value));

    public void SetString(string key, string value)
    {
        // Checked before Write, so a refused null leaves the earlier value in place.
        ArgumentNullException.ThrowIfNull(value);
        Write(key, StoredValue.OfString(value));
    }

    public bool HasKey(string key) => Read(key).Exists;

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Removing a key that is not there does nothing.
        values.Remove(key);
    }

    public void DeleteAll() => values.Clear();

    public void Save() { }

    internal StoredValue Read(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        // A missing key gives the default StoredValue instead of throwing; HasKey and the getters'
        // fallback rest on that.
        return values.GetValueOrDefault(key);
    }

    internal void Write(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Adds or replaces, so the last write wins even when the earlier value had another type.
        values[key] = value;
    }
}
