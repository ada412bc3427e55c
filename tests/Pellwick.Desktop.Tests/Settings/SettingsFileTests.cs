/*
 * Exercises how the settings are read from JSON, repaired and written back. Tests of the file
 * itself go through SettingsFile.Load in a temporary folder, while tests of single values hand a
 * parsed element to SettingsFile.Read. Several start from GoodFile and spoil one value, either by
 * text replacement or through Replace, and Value turns the setting under test into a string for
 * comparing. A LogCapture is opened just before the call whose log lines matter, so that earlier
 * calls add nothing to its Lines.
 */
using System.Text.Json;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Desktop.Tests;

public sealed class SettingsFileTests
{
    /// <summary>
    /// The values named in the bad-value test must differ from the defaults, because that test
    /// tells a fallback from a kept value by comparing them. Other tests search this text for an
    /// exact address or key list, so a changed spelling here would leave their replacements without
    /// effect.
    /// </summary>
    private const string GoodFile = """
        {
          "masterVolume": 0.5, "musicVolume": 0.25, "effectsVolume": 0.75,
          "lookDegreesPerCount": 0.25, "invertLook": true, "fullscreen": true, "pauseOnFocusLoss": false, "renderScale": 0.75,
          "keyBindings": { "run": ["LeftShift"], "action": ["Q"], "hide": ["C"], "door_open": ["F"], "door_close": ["G"],
                           "pause": ["P", "Escape"], "back": ["Escape"], "next": ["Enter"], "skip": ["Enter"],
                           "retry": ["R"], "home": ["H"], "fast_forward": ["Right"], "map": "M" },
          "addresses": { "storePage": "https://store.test/pellwick", "privacyPolicy": "https://store.test/privacy",
                         "termsOfService": "http://store.test/terms", "houseAd": "https://ads.test/house" },
          "houseAdFillRate": 0.3, "houseAdLatency": 2
        }
        """;

    [Fact]
    public void A_missing_file_is_created_with_the_defaults()
    {
        using var folder = new TempFolder();
        // The "deeper" folder does not exist yet, so loading has to create the folder as well as
        // the file.
        var path = Path.Combine(folder.Path, "deeper", "settings.json");

        var settings = SettingsFile.Load(path);

        Assert.True(File.Exists(path));
        Assert.Equal(PlayerSettingRanges.MasterVolume.Default, settings.MasterVolume);
        // Opened after the first load, so only the second one is judged: the defaults just written
        // must pass the reader's own checks without a warning.
        using var capture = new LogCapture();
        var again = SettingsFile.Load(path);
        Assert.DoesNotContain(capture.Lines, l => l.Level >= LogLevel.Warning);
        Assert.Equal(SettingsFile.ToJson(settings), SettingsFile.ToJson(again));
    }

    [Fact]
    public void Every_value_of_a_good_file_is_read()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        File.WriteAllText(path, GoodFile);
        using var capture = new LogCapture();

        var s = SettingsFile.Load(path);

        Assert.DoesNotContain(capture.Lines, l => l.Level >= LogLevel.Warning);
        Assert.Equal((0.5f, 0.25f, 0.75f), (s.MasterVolume, s.MusicVolume, s.EffectsVolume));
        Assert.Equal(0.25f, s.LookSensitivity);
        Assert.True(s.InvertLook && s.Fullscreen);
        Assert.False(s.PauseOnFocusLoss);
        Assert.Equal(0.75f, s.RenderScale);
        Assert.Equal([Key.Q], s.KeyBindings.KeysOf(ControlIds.Action));
        // GoodFile gives "map" as a bare string instead of a list, and it reads as a list of one
        // key.
        Assert.Equal([Key.M], s.KeyBindings.KeysOf("map"));
        // Escape is bound to two controls, and the reverse lookup has to return both, pause first.
        Assert.Equal([ControlIds.Pause, ControlIds.Back], s.KeyBindings.ControlsOf(Key.Escape));
        Assert.Equal("https://store.test/pellwick", s.Addresses.StorePage.AbsoluteUri);
        Assert.Equal("http://store.test/terms", s.Addresses.TermsOfService.AbsoluteUri);
        Assert.Equal((0.3f, 2f), (s.HouseAdFillRate, s.HouseAdLatency));
        Assert.Equal(GoodFile, File.ReadAllText(path)); // a good file is left as the player wrote it
    }

    /// <summary>
    /// Each case is valid JSON that is either out of range, such as 1.5 for a volume, or of the
    /// wrong kind, such as 1 for a boolean or a list where an object belongs.
    /// </summary>
    [Theory]
    [InlineData("masterVolume", "1.5")]
    [InlineData("musicVolume", "\"loud\"")]
    [InlineData("effectsVolume", "-0.1")]
    [InlineData("lookDegreesPerCount", "0")]
    [InlineData("invertLook", "1")]
    [InlineData("fullscreen", "\"yes\"")]
    [InlineData("pauseOnFocusLoss", "null")]
    [InlineData("renderScale", "1.5")]
    [InlineData("houseAdFillRate", "2")]
    [InlineData("houseAdLatency", "-1")]
    [InlineData("keyBindings", "[]")]
    [InlineData("addresses", "\"https://store.test\"")]
    public void A_bad_value_falls_back_to_its_default_with_one_line_naming_it(string name, string badJson)
    {
        var root = JsonDocument.Parse(GoodFile).RootElement;
        var edited = Replace(root, name, badJson);
        // The defaults take the same way through ToJson and Read as the edited settings, and are
        // read before the capture opens so that they cannot add to the counted lines.
        var defaults = SettingsFile.Read(JsonDocument.Parse(SettingsFile.ToJson(new DesktopSettings())).RootElement);
        using var capture = new LogCapture();

        var s = SettingsFile.Read(edited);

        // ToArray fixes the list here; a lazy query would run again later and could pick up lines
        // from the second Read below.
        var lines = capture.Lines.Where(l => l.Level >= LogLevel.Warning).ToArray();
        Assert.Single(lines);
        Assert.Contains($"'{name}'", lines[0].Message);
        var good = SettingsFile.Read(root);
        Assert.Equal(Value(defaults, name), Value(s, name));
        // Without this check a default equal to the good value would let the test pass even if the
        // bad value had never reached the reader.
        Assert.NotEqual(Value(good, name), Value(s, name));
    }

    /// <summary>
    /// The first three are absolute addresses with another scheme; the last two have no scheme, so
    /// they are not absolute at all.
    /// </summary>
    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://store.test/x")]
    [InlineData("store.test/pellwick")]
    [InlineData("")]
    public void An_address_that_is_not_http_or_https_is_refused(string address)
    {
        var text = GoodFile.Replace("https://store.test/privacy", address, StringComparison.Ordinal);
        using var capture = new LogCapture();

        var s = SettingsFile.Read(JsonDocument.Parse(text).RootElement);

        Assert.Equal(GameAddresses.DefaultPrivacyPolicy, s.Addresses.PrivacyPolicy.AbsoluteUri);
        // One refused address must not take its neighbours in the same group down with it.
        Assert.Equal("https://store.test/pellwick", s.Addresses.StorePage.AbsoluteUri);
        Assert.Contains(capture.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("'addresses.privacyPolicy'"));
    }

    [Fact]
    public void A_missing_value_falls_back_with_one_line_and_the_rest_is_kept()
    {
        using var capture = new LogCapture();

        var s = SettingsFile.Read(JsonDocument.Parse("""{ "masterVolume": 0.4 }""").RootElement);

        Assert.Equal(0.4f, s.MasterVolume);
        Assert.Equal(PlayerSettingRanges.MusicVolume.Default, s.MusicVolume);
        // The count is narrowed to one name because every other value except masterVolume is
        // missing too.
        Assert.Single(capture.Lines, l => l.Message.Contains("'musicVolume'"));
        Assert.Equal([Key.E], s.KeyBindings.KeysOf(ControlIds.Action));
    }

    [Fact]
    public void An_unknown_key_name_keeps_the_default_keys_of_that_control_only()
    {
        var text = GoodFile.Replace("\"action\": [\"Q\"]", "\"action\": [\"Q\", \"Banana\"]", StringComparison.Ordinal);
        using var capture = new LogCapture();

        var s = SettingsFile.Read(JsonDocument.Parse(text).RootElement);

        // Q is a valid key, yet the result is E: one unknown name discards the control's whole
        // list instead of just the bad entry.
        Assert.Equal([Key.E], s.KeyBindings.KeysOf(ControlIds.Action));
        Assert.Equal([Key.C], s.KeyBindings.KeysOf(ControlIds.Hide));
        Assert.Single(capture.Lines, l => l.Message.Contains("'keyBindings.action'"));
    }

    /// <summary>
    /// Unreadable covers broken JSON, valid JSON whose root is not an object, and an empty file.
    /// </summary>
    [Theory]
    [InlineData("{ this is not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    public void An_unreadable_file_is_moved_aside_not_overwritten(string content)
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        File.WriteAllText(path, content);
        using var capture = new LogCapture();

        var s = SettingsFile.Load(path);

        Assert.Equal(PlayerSettingRanges.MasterVolume.Default, s.MasterVolume);
        // The player's text must survive in the renamed copy, the error line must name that copy
        // so it can be found, and the old path must hold a fresh file of defaults.
        var aside = Directory.GetFiles(folder.Path, "settings.json.unreadable-*");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllText(aside[0]));
        Assert.Contains(capture.Lines, l => l.Level == LogLevel.Error && l.Message.Contains(aside[0]));
        Assert.Equal(SettingsFile.ToJson(new DesktopSettings()), File.ReadAllBytes(path));
    }

    [Fact]
    public void Saved_settings_read_back_the_same()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        var s = new DesktopSettings { MasterVolume = 0.2f, InvertLook = true, HouseAdLatency = 3.5f };
        s.KeyBindings.Bind(ControlIds.Hide, Key.H, Key.C);
        s.Addresses.HouseAd = new Uri("https://ads.test/x?y=1");

        Assert.True(SettingsFile.TrySave(s, path));
        var back = SettingsFile.Load(path);

        Assert.Equal(SettingsFile.ToJson(s), SettingsFile.ToJson(back));
        // No file with the .tmp suffix may be left beside the settings once the save has returned.
        Assert.False(File.Exists(path + ".tmp"));
    }

    /// <summary>
    /// Copies the object property by property in its old order, putting the parsed json in place of
    /// the named one; a name that is not present gives an unchanged copy.
    /// </summary>
    private static JsonElement Replace(JsonElement root, string name, string json)
    {
        using var stream = new MemoryStream();
        // This using block ends before the bytes are taken, because the writer buffers its output
        // and flushes it when disposed.
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            foreach (var p in root.EnumerateObject())
            {
                w.WritePropertyName(p.Name);
                if (p.Name == name) JsonDocument.Parse(json).RootElement.WriteTo(w);
                else p.Value.WriteTo(w);
            }
            w.WriteEndObject();
        }
        return JsonDocument.Parse(stream.ToArray()).RootElement;
    }

    /// <summary>
    /// Strings let one theory compare numbers, booleans, key lists and addresses alike. Bindings
    /// become text such as "action=Q;hide=C", and the addresses are represented by the store page
    /// alone.
    /// </summary>
    private static string Value(DesktopSettings s, string name) => name switch
    {
        "masterVolume" => s.MasterVolume.ToString(),
        "musicVolume" => s.MusicVolume.ToString(),
        "effectsVolume" => s.EffectsVolume.ToString(),
        "lookDegreesPerCount" => s.LookSensitivity.ToString(),
        "invertLook" => s.InvertLook.ToString(),
        "fullscreen" => s.Fullscreen.ToString(),
        "pauseOnFocusLoss" => s.PauseOnFocusLoss.ToString(),
        "renderScale" => s.RenderScale.ToString(),
        "houseAdFillRate" => s.HouseAdFillRate.ToString(),
        "houseAdLatency" => s.HouseAdLatency.ToString(),
        "keyBindings" => string.Join(";", s.KeyBindings.Controls.Select(c => c + "=" + string.Join(",", s.KeyBindings.KeysOf(c)))),
        "addresses" => s.Addresses.StorePage.AbsoluteUri,
        _ => throw new ArgumentException(name),
    };
}
