/*
 * Checks the Json helper in both directions: a sample object must survive writing and reading, and
 * bad text must yield null instead of an exception. The sample mixes public fields, an enum, a
 * dictionary and a property. Failures are watched through a log capture, because Deserialize logs
 * them while TryDeserialize hands them back.
 */
namespace Pellwick.Platform.Tests.Storage;

public class JsonTests
{
    public enum Mood { Calm, Suspicious, Angry }

    public class SaveData
    {
        public string PlayerName = "";
        public int Level;
        public float Volume;
        public Mood NeighbourMood;
        public Dictionary<string, int> ToolCounts = new();
        public List<string> Unlocked { get; set; } = new();
    }

    private static SaveData Sample() => new()
    {
        PlayerName = "Pip \"the quiet\"",
        Level = 4,
        Volume = 0.3f,
        NeighbourMood = Mood.Suspicious,
        ToolCounts = { ["Banana"] = 2, ["Glue"] = 1 },
        Unlocked = { "Kitchen", "Attic" },
    };

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Public_fields_and_dictionaries_round_trip_with_names_as_written(bool indented, bool enumsAsStrings)
    {
        string text = Json.Serialize(Sample(), indented, enumsAsStrings);
        Assert.Contains("\"PlayerName\"", text);
        Assert.Contains("\"ToolCounts\"", text);
        // Comparing with the flag itself tests both cases: the enum name must appear when asked
        // for and be absent otherwise.
        Assert.Equal(enumsAsStrings, text.Contains("\"Suspicious\""));
        Assert.Equal(indented, text.Contains('\n'));

        var back = Json.Deserialize<SaveData>(text)!;
        Assert.Equal("Pip \"the quiet\"", back.PlayerName);
        Assert.Equal(4, back.Level);
        Assert.Equal(0.3f, back.Volume);
        Assert.Equal(Mood.Suspicious, back.NeighbourMood);
        // Sample() builds a fresh object here, so equality rests on the entries and not on a
        // shared reference.
        Assert.Equal(Sample().ToolCounts, back.ToolCounts);
        Assert.Equal(["Kitchen", "Attic"], back.Unlocked);
    }

    [Theory]
    [InlineData("{\"Level\": 3")]
    [InlineData("{\"Level\": \"three\"}")]
    [InlineData("not json")]
    [InlineData("")]
    [InlineData(null)]
    public void Bad_text_gives_the_default_and_one_log_line(string? text)
    {
        using var log = new LogCapture();
        Assert.Null(Json.Deserialize<SaveData>(text, "save.json"));
        Assert.Single(log.Lines);
        Assert.Contains("save.json", log.Lines[0].Message);

        Assert.False(Json.TryDeserialize<SaveData>(text, out var value, out var error));
        Assert.Null(value);
        Assert.False(string.IsNullOrEmpty(error));
        // Still the one line from Deserialize: TryDeserialize reports through its error value and
        // adds nothing to the log.
        Assert.Single(log.Lines);
    }
}
