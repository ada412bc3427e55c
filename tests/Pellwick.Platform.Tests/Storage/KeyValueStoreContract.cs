/*
 * Holds the tests that every key-value store has to pass, written against the interface alone. A
 * derived class supplies the store through CreateStore, and xUnit runs the inherited tests once
 * for each such class. Each test runs on a new instance and so has its own folder and starts with
 * an empty store. A new implementation joins by deriving from the base and overriding CreateStore.
 */
namespace Pellwick.Platform.Tests.Storage;

/// <summary>What every key-value store must do; run against each implementation.</summary>
public abstract class KeyValueStoreContract : IDisposable
{
    private protected readonly TempFolder Folder = new();

    protected abstract IKeyValueStore CreateStore();

    /// <summary>
    /// Virtual so that a derived class can close its stores before the folder goes.
    /// </summary>
    public virtual void Dispose() => Folder.Dispose();

    [Fact]
    public void Missing_keys_give_the_defaults()
    {
        var store = CreateStore();
        Assert.Equal(0, store.GetInt("coins"));
        Assert.Equal(7, store.GetInt("coins", 7));
        Assert.Equal(0f, store.GetFloat("volume"));
        Assert.Equal(0.5f, store.GetFloat("volume", 0.5f));
        Assert.Equal("", store.GetString("name"));
        Assert.Equal("kid", store.GetString("name", "kid"));
        // Asking for a key with a default must not store that default.
        Assert.False(store.HasKey("coins"));
    }

    [Fact]
    public void Values_read_back_as_stored_and_overwrite_across_types()
    {
        var store = CreateStore();
        store.SetInt("level", int.MinValue);
        store.SetFloat("volume", 0.1f);
        store.SetFloat("odd", float.NaN);
        store.SetString("name", "");
        Assert.Equal(int.MinValue, store.GetInt("level"));
        Assert.Equal(0.1f, store.GetFloat("volume"));
        // NaN is not equal to itself, so it needs IsNaN; the default of 1 would show up if the
        // value had been lost.
        Assert.True(float.IsNaN(store.GetFloat("odd", 1f)));
        Assert.Equal("", store.GetString("name", "default"));
        Assert.True(store.HasKey("name"));
        store.SetString("level", "three");
        Assert.Equal("three", store.GetString("level"));
        // The new write replaces the type along with the value, so the int read gives its default
        // and not the old int.MinValue.
        Assert.Equal(-1, store.GetInt("level", -1));
    }

    [Fact]
    public void Reading_a_value_as_another_type_gives_the_default()
    {
        var store = CreateStore();
        store.SetInt("i", 3);
        store.SetFloat("f", 2.5f);
        store.SetString("s", "4");
        // No conversion takes place: the int 3 is not widened to 3f, and further down the text "4"
        // is not parsed as a number.
        Assert.Equal(-1f, store.GetFloat("i", -1f));
        Assert.Equal("none", store.GetString("i", "none"));
        Assert.Equal(-1, store.GetInt("f", -1));
        Assert.Equal("none", store.GetString("f", "none"));
        Assert.Equal(-1, store.GetInt("s", -1));
        Assert.Equal(-1f, store.GetFloat("s", -1f));
    }

    [Fact]
    public void DeleteKey_removes_one_key_and_DeleteAll_every_key()
    {
        var store = CreateStore();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.SetString("c", "3");
        store.DeleteKey("a");
        // Deleting an absent key is allowed and must leave the others alone.
        store.DeleteKey("never-set");
        Assert.False(store.HasKey("a"));
        Assert.Equal(2, store.GetInt("b"));
        store.DeleteAll();
        Assert.False(store.HasKey("b") || store.HasKey("c"));
        // The store has to stay usable after being emptied.
        store.SetInt("a", 5);
        Assert.Equal(5, store.GetInt("a"));
    }

    [Theory]
    [InlineData("it's")]
    [InlineData("\"quoted\"; DROP TABLE entries; --")]
    [InlineData("Käse/ключ/鍵/🎈")]
    [InlineData("")]
    [InlineData("  padded  ")]
    [InlineData("Level")]
    public void Odd_keys_are_stored_safely_and_exactly(string key)
    {
        var store = CreateStore();
        // The value is built from the key, so an entry stored under an altered or mixed-up key is
        // noticed.
        store.SetString(key, key + "!");
        store.SetInt("level", 1); // a neighbour differing only in case must stay apart
        Assert.Equal(key + "!", store.GetString(key));
        Assert.Equal(1, store.GetInt("level"));
        Assert.True(store.HasKey(key));
    }

    [Fact]
    public void Null_keys_and_values_are_refused()
    {
        var store = CreateStore();
        // The null! quiets the compiler so that the check at run time is reached.
        Assert.Throws<ArgumentNullException>(() => store.GetInt(null!));
        Assert.Throws<ArgumentNullException>(() => store.SetInt(null!, 1));
        Assert.Throws<ArgumentNullException>(() => store.SetString("name", null!));
    }
}

public sealed class InMemoryKeyValueStoreTests : KeyValueStoreContract
{
    protected override IKeyValueStore CreateStore() => new InMemoryKeyValueStore();
}
