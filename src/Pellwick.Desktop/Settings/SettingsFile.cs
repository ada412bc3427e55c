/*
 * Loads the player's settings at start and writes them back as indented JSON. Load reads and
 * parses the text, then hands the root object to Read, which checks each value through a small
 * typed helper and logs every fallback. A missing file leads to a fresh one; text that is not a
 * JSON object goes through ReplaceUnreadable. TrySave serialises with ToJson and reports failure
 * by its return value, so play can go on without a writable folder. The property names in Read and
 * ToJson have to stay the same, or a saved value comes back as its default.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Desktop;

/// <summary>Reads and writes <see cref="DesktopSettings"/> as JSON. A bad or missing value falls back to its
/// default with one log line naming it; a file that cannot be read at all is moved aside (never silently
/// overwritten) and replaced by defaults; a missing file is created with defaults.</summary>
public static class SettingsFile
{
    /// <summary>
    /// Affects only the layout of the output, so a player can edit the file by hand.
    /// </summary>
    private static readonly JsonWriterOptions writerOptions = new() { Indented = true };
    /// <summary>
    /// Lets hand edits such as a trailing comma or a comment through the parser. Comments do not
    /// survive a save, because ToJson builds the text anew from the settings object.
    /// </summary>
    private static readonly JsonDocumentOptions readerOptions = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>
    /// Returns usable settings on each path shown here, whether the file is absent, locked,
    /// malformed or good. A file with a few bad values is not rewritten: the fallbacks apply in
    /// memory and the text stays as it was until something calls TrySave.
    /// </summary>
    public static DesktopSettings Load(string path)
    {
        string text;
        try
        {
            if (!File.Exists(path))
            {
                var fresh = new DesktopSettings();
                Log.Info($"settings: no file at {path}; created one with the defaults");
                // The result is ignored on purpose: if the write fails, TrySave has logged it and
                // the defaults still serve this run.
                TrySave(fresh, path);
                return fresh;
            }
            text = File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file that could not be read may still hold good settings, so this path neither
            // moves nor rewrites it.
            Log.Error($"settings: cannot read {path} ({e.Message}); playing with the defaults and leaving the file alone");
            return new DesktopSettings();
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, readerOptions);
        }
        catch (JsonException e)
        {
            // An empty file ends here too, since the parser rejects text with no value in it.
            return ReplaceUnreadable(path, $"it is not valid JSON ({e.Message})");
        }
        using (document)
        {
            // Text such as [] or null parses without error, but looking up a property on anything
            // but an object throws, so Read must only get an object.
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return ReplaceUnreadable(path, "its top level is not a JSON object");
            // Read has to finish before the document is disposed; the settings it returns hold
            // plain values and keep no JsonElement.
            return Read(document.RootElement);
        }
    }

    /// <summary>Reads settings from a parsed object; every value is checked on its own.</summary>
    public static DesktopSettings Read(JsonElement root)
    {
        // Each property is assigned below, so the initial values of this object do not act as
        // fallbacks; the helpers supply them. Top-level names not looked up here are ignored
        // without a log line and vanish at the next save.
        var s = new DesktopSettings();
        s.MasterVolume = Number(root, PlayerSettingRanges.MasterVolume);
        s.MusicVolume = Number(root, PlayerSettingRanges.MusicVolume);
        s.EffectsVolume = Number(root, PlayerSettingRanges.EffectsVolume);
        s.LookSensitivity = Number(root, PlayerSettingRanges.LookSensitivity);
        // The fallbacks given to Flag repeat the initial values in DesktopSettings; change both
        // together, or a missing entry will differ from a fresh file.
        s.InvertLook = Flag(root, "invertLook", false);
        s.Fullscreen = Flag(root, "fullscreen", false);
        s.PauseOnFocusLoss = Flag(root, "pauseOnFocusLoss", true);
        float scale = Number(root, "renderScale", 0f, DesktopSettings.MaximumRenderScale, 0f);
        // 0 means the game chooses, so it must not be raised to the minimum. Any other accepted
        // value is lifted to at least 0.5: 0.3 becomes 0.5, 0.8 stays, and 1.5 has already been
        // replaced by 0 in Number.
        s.RenderScale = scale <= 0f ? 0f : MathF.Max(scale, DesktopSettings.MinimumRenderScale);
        s.KeyBindings = Bindings(root);
        s.Addresses = Addresses(root);
        s.HouseAdFillRate = Number(root, "houseAdFillRate", 0f, 1f, DesktopSettings.DefaultHouseAdFillRate);
        s.HouseAdLatency = Number(root, "houseAdLatency", 0f, DesktopSettings.MaximumHouseAdLatency, DesktopSettings.DefaultHouseAdLatency);
        return s;
    }

    /// <summary>Writes the settings through a temporary file, so a crash mid-write leaves the old file whole.</summary>
    public static bool TrySave(DesktopSettings settings, string path)
    {
        try
        {
            // The full path is taken first because a bare file name has no folder part of its own.
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            // The temporary file sits beside the target, so the move stays within one folder and
            // is a rename rather than a copy.
            var temp = path + ".tmp";
            File.WriteAllBytes(temp, ToJson(settings));
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"settings: cannot write {path} ({e.Message}); changes last until the game closes");
            return false;
        }
    }

    /// <summary>
    /// Numbers must be finite, since the JSON writer throws on NaN and infinity.
    /// </summary>
    public static byte[] ToJson(DesktopSettings s)
    {
        using var stream = new MemoryStream();
        // The writer buffers its output, so its block must close and flush before the stream is
        // turned into an array.
        using (var w = new Utf8JsonWriter(stream, writerOptions))
        {
            w.WriteStartObject();
            w.WriteNumber(PlayerSettingRanges.MasterVolume.Key, s.MasterVolume);
            w.WriteNumber(PlayerSettingRanges.MusicVolume.Key, s.MusicVolume);
            w.WriteNumber(PlayerSettingRanges.EffectsVolume.Key, s.EffectsVolume);
            w.WriteNumber(PlayerSettingRanges.LookSensitivity.Key, s.LookSensitivity);
            w.WriteBoolean("invertLook", s.InvertLook);
            w.WriteBoolean("fullscreen", s.Fullscreen);
            w.WriteBoolean("pauseOnFocusLoss", s.PauseOnFocusLoss);
            w.WriteNumber("renderScale", s.RenderScale);
            w.WriteStartObject("keyBindings");
            // Writes each control as an array, even with one key or none; TryKeys accepts that
            // form as well as a lone string.
            foreach (var control in s.KeyBindings.Controls)
            {
                w.WriteStartArray(control);
                foreach (var key in s.KeyBindings.KeysOf(control)) w.WriteStringValue(key.ToString());
                w.WriteEndArray();
            }
            w.WriteEndObject();
            w.WriteStartObject("addresses");
            w.WriteString("storePage", s.Addresses.StorePage.AbsoluteUri);
            w.WriteString("privacyPolicy", s.Addresses.PrivacyPolicy.AbsoluteUri);
            w.WriteString("termsOfService", s.Addresses.TermsOfService.AbsoluteUri);
            w.WriteString("houseAd", s.Addresses.HouseAd.AbsoluteUri);
            w.WriteEndObject();
            w.WriteNumber("houseAdFillRate", s.HouseAdFillRate);
            w.WriteNumber("houseAdLatency", s.HouseAdLatency);
            w.WriteEndObject();
        }
        return stream.ToArray();
    }

    /// <summary>
    /// Moves the file away before saving defaults; the order matters, because TrySave overwrites
    /// whatever is at the path.
    /// </summary>
    private static DesktopSettings ReplaceUnreadable(string path, string why)
    {
        // The time stamp keeps copies from different occasions apart, and the invariant culture
        // keeps the digits and calendar the same on every system.
        var aside = $"{path}.unreadable-{DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        try
        {
            File.Move(path, aside, overwrite: true);
            Log.Error($"settings: {path} cannot be used because {why}; moved it to {aside} and started from the defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Cannot move it aside: then it must not be overwritten either.
            Log.Error($"settings: {path} cannot be used because {why}, and it cannot be moved aside ({e.Message}); playing with the defaults");
            return new DesktopSettings();
        }
        var defaults = new DesktopSettings();
        TrySave(defaults, path);
        return defaults;
    }

    private static float Number(JsonElement root, PlayerSettingRange range) =>
        Number(root, range.Key, range.Minimum, range.Maximum, range.Default);

    /// <summary>
    /// An out-of-range value is replaced by the fallback, not clamped to the nearest limit: a
    /// houseAdLatency of 45, with a maximum of 30, gives the default 0.5. Both limits are
    /// themselves accepted.
    /// </summary>
    private static float Number(JsonElement root, string name, float min, float max, float fallback)
    {
        if (!root.TryGetProperty(name, out var v))
        {
            Missing(name, Format(fallback));
            return fallback;
        }
        // The kind is tested first because TryGetSingle throws on a non-number. A literal too
        // large for a float can come out as infinity, which the finite test rejects.
        if (v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out float f) && float.IsFinite(f) && f >= min && f <= max) return f;
        Bad(name, v, $"a number from {Format(min)} to {Format(max)}", Format(fallback));
        return fallback;
    }

    private static bool Flag(JsonElement root, string name, bool fallback)
    {
        if (!root.TryGetProperty(name, out var v))
        {
            Missing(name, fallback ? "true" : "false");
            return fallback;
        }
        // Only the JSON literals count; 1 or "true" in quotes gets the fallback.
        if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) return v.GetBoolean();
        Bad(name, v, "true or false", fallback ? "true" : "false");
        return fallback;
    }

    /// <summary>
    /// Starts from the default keys and overlays the file's entries, so a control the file leaves
    /// out keeps its defaults.
    /// </summary>
    private static KeyBindings Bindings(JsonElement root)
    {
        var bindings = KeyBindings.CreateDefault();
        if (!root.TryGetProperty("keyBindings", out var v))
        {
            Missing("keyBindings", "the default keys");
            return bindings;
        }
        if (v.ValueKind != JsonValueKind.Object)
        {
            Bad("keyBindings", v, "an object of control names and key lists", "the default keys");
            return bindings;
        }
        // A second, untouched set: bindings changes as entries are applied, while fallback keys
        // and log texts must still show the defaults.
        var defaults = KeyBindings.CreateDefault();
        // Only logs; the default keys of a missing control are already in bindings.
        foreach (var control in defaults.Controls)
            if (!v.TryGetProperty(control, out _)) Missing($"keyBindings.{control}", KeyList(defaults.KeysOf(control)));
        // Walks the names in the file, not the known controls, so an entry for a control without
        // defaults is bound too.
        foreach (var entry in v.EnumerateObject())
        {
            string name = $"keyBindings.{entry.Name}";
            string fallbackText = defaults.KeysOf(entry.Name).Count > 0 ? KeyList(defaults.KeysOf(entry.Name)) : "no key";
            if (string.IsNullOrWhiteSpace(entry.Name))
            {
                Log.Warning("settings: a key binding has an empty control name; it is ignored");
                continue;
            }
            if (TryKeys(entry.Value, out var keys)) bindings.Bind(entry.Name, keys);
            else
            {
                Bad(name, entry.Value, $"a list of key names ({string.Join(", ", Enum.GetNames<Key>().Skip(1).Take(4))}, ...)", fallbackText);
                bindings.Bind(entry.Name, [.. defaults.KeysOf(entry.Name)]);
            }
        }
        return bindings;
    }

    /// <summary>
    /// Accepts one key name or an array of them. A single bad name rejects the whole list, so a
    /// control never ends up with part of what was written; an empty array succeeds with no keys.
    /// </summary>
    private static bool TryKeys(JsonElement value, out Key[] keys)
    {
        keys = [];
        if (value.ValueKind == JsonValueKind.String)
        {
            if (!TryKey(value, out var one)) return false;
            keys = [one];
            return true;
        }
        if (value.ValueKind != JsonValueKind.Array) return false;
        var list = new List<Key>();
        foreach (var item in value.EnumerateArray())
        {
            if (!TryKey(item, out var k)) return false;
            list.Add(k);
        }
        keys = list.ToArray();
        return true;
    }

    private static bool TryKey(JsonElement item, out Key key)
    {
        key = Key.None;
        // Enum.TryParse also takes comma-separated names and combines their values, so the result
        // must be a defined key as well.
        return item.ValueKind == JsonValueKind.String
            && Enum.TryParse(item.GetString(), ignoreCase: true, out key)
            && key != Key.None
            && Enum.IsDefined(key)
            && !int.TryParse(item.GetString(), out _); // Enum.TryParse accepts "7"; a number is not a key name
    }

    /// <summary>
    /// Each address falls back on its own: one bad entry leaves the others as the file gives them.
    /// </summary>
    private static GameAddresses Addresses(JsonElement root)
    {
        var a = new GameAddresses();
        if (!root.TryGetProperty("addresses", out var v))
        {
            Missing("addresses", "the default addresses");
            return a;
        }
        if (v.ValueKind != JsonValueKind.Object)
        {
            Bad("addresses", v, "an object of web addresses", "the default addresses");
            return a;
        }
        a.StorePage = Address(v, "storePage", a.StorePage);
        a.PrivacyPolicy = Address(v, "privacyPolicy", a.PrivacyPolicy);
        a.TermsOfService = Address(v, "termsOfService", a.TermsOfService);
        a.HouseAd = Address(v, "houseAd", a.HouseAd);
        return a;
    }

    private static Uri Address(JsonElement parent, string name, Uri fallback)
    {
        string full = $"addresses.{name}";
        if (!parent.TryGetProperty(name, out var v))
        {
            Missing(full, fallback.AbsoluteUri);
            return fallback;
        }
        // GetString throws on a number or object, so the kind is checked before it.
        if (v.ValueKind == JsonValueKind.String && WebAddress.TryParse(v.GetString(), out var uri)) return uri;
        Bad(full, v, "an http or https address", fallback.AbsoluteUri);
        return fallback;
    }

    private static void Missing(string name, string fallback) =>
        Log.Warning($"settings: '{name}' is missing; using {fallback}");

    /// <summary>
    /// Quotes the raw JSON, so the log shows the value as typed, including any quotation marks.
    /// </summary>
    private static void Bad(string name, JsonElement value, string expected, string fallback) =>
        Log.Warning($"settings: '{name}' is {Shorten(value.GetRawText())}, which is not {expected}; using {fallback}");

    private static string KeyList(IReadOnlyList<Key> keys) => keys.Count == 0 ? "no key" : string.Join(" or ", keys);

    /// <summary>
    /// At most three decimals and a point in every culture: 0.9 prints as 0.9 and 30 as 30.
    /// </summary>
    private static string Format(float f) => f.ToString("0.###", CultureInfo.InvariantCulture);

    /// <summary>
    /// Keeps the result within 60 characters: 57 from the text plus three dots.
    /// </summary>
    private static string Shorten(string raw) => raw.Length <= 60 ? raw : raw[..57] + "...";
}
