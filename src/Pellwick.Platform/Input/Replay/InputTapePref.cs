using System.Globalization;

namespace Pellwick.Platform;

/// <summary>A saved value the run started with (a tutorial already seen, the unlocked missions): a replay starts
/// from the same saved progress, kept apart from the player's own.</summary>
public readonly record struct InputTapePref(string Key, char Type, int Int, float Float, string Text)
{
    /// <summary>The value under <paramref name="key"/>, or null when there is none.</summary>
    public static InputTapePref? Read(IKeyValueStore store, string key)
    {
        if (!store.HasKey(key)) return null;
        // a value keeps its type: only its own type's reader gives it back whatever default is asked for
        int i = store.GetInt(key, int.MinValue);
        if (i != int.MinValue || store.GetInt(key, int.MaxValue) == int.MinValue) return new(key, 'i', i, 0f, "");
        float f = store.GetFloat(key, float.NegativeInfinity);
        if (!float.IsNegativeInfinity(f) || store.GetFloat(key, 0f) == float.NegativeInfinity) return new(key, 'f', 0, f, "");
        return new(key, 's', 0, 0f, store.GetString(key, ""));
    }

    public void WriteTo(IKeyValueStore store)
    {
        switch (Type)
        {
            case 'i': store.SetInt(Key, Int); break;
            case 'f': store.SetFloat(Key, Float); break;
            default: store.SetString(Key, Text); break;
        }
    }

    public string Encode() => string.Join(' ', "pref", Uri.EscapeDataString(Key), Type switch
    {
        'i' => "i " + Int.ToString(CultureInfo.InvariantCulture),
        'f' => "f " + InputTapeOp.Bits(Float),
        _ => "s " + (Text.Length == 0 ? "-" : Uri.EscapeDataString(Text)),
    });

    public static InputTapePref Decode(string line)
    {
        var parts = line.Split(' ');
        if (parts.Length != 4 || parts[0] != "pref") throw new FormatException("a saved value reads 'pref KEY TYPE VALUE'");
        string key = Uri.UnescapeDataString(parts[1]);
        return parts[2] switch
        {
            "i" => new(key, 'i', int.TryParse(parts[3], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) ? n : throw new FormatException($"'{parts[3]}' is not a whole number"), 0f, ""),
            "f" => new(key, 'f', 0, InputTapeOp.FromBits(parts[3]), ""),
            "s" => new(key, 's', 0, 0f, parts[3] == "-" ? "" : Uri.UnescapeDataString(parts[3])),
            _ => throw new FormatException($"'{parts[2]}' is not a saved value's type"),
        };
    }
}
