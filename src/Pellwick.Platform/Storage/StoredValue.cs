namespace Pellwick.Platform;

/// <summary>One stored value with its type; <c>default</c> means no value.</summary>
internal readonly record struct StoredValue(StoredValueKind Kind, int Int, float Float, string? Text)
{
    public static StoredValue OfInt(int value) => new(StoredValueKind.Int, value, 0f, null);
    public static StoredValue OfFloat(float value) => new(StoredValueKind.Float, 0, value, null);
    public static StoredValue OfString(string value) => new(StoredValueKind.String, 0, 0f, value);

    public bool Exists => Kind != StoredValueKind.None;

    public int AsInt(int defaultValue) => Kind == StoredValueKind.Int ? Int : defaultValue;
    public float AsFloat(float defaultValue) => Kind == StoredValueKind.Float ? Float : defaultValue;
    public string AsString(string defaultValue) => Kind == StoredValueKind.String ? Text! : defaultValue;

    /// <summary>The value as the database column holds it.</summary>
    public object DatabaseValue => Kind switch
    {
        StoredValueKind.Int => (long)Int,
        // the database has no NaN: it is kept as NULL and read back as NaN
        StoredValueKind.Float => float.IsNaN(Float) ? DBNull.Value : (double)Float,
        StoredValueKind.String => Text!,
        _ => DBNull.Value,
    };

    /// <summary>What a row holds, in words for a log line ("kind int holding the text 'x'").</summary>
    public static string Describe(object? kind, object? value)
    {
        string kindName = kind switch
        {
            long k when k == (long)StoredValueKind.Int => "kind int",
            long k when k == (long)StoredValueKind.Float => "kind float",
            long k when k == (long)StoredValueKind.String => "kind string",
            null or DBNull => "no kind",
            _ => $"unknown kind {kind}",
        };
        string held = value switch
        {
            null or DBNull => "NULL",
            byte[] blob => $"a blob of {blob.Length} bytes",
            string text => $"the text '{(text.Length > 40 ? text[..40] + "…" : text)}'",
            long or double => $"the number {Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)}",
            _ => value.ToString() ?? "?",
        };
        return $"{kindName} holding {held}";
    }

    /// <summary>Reads a row back; a row whose value does not fit its kind counts as missing.</summary>
    public static StoredValue FromDatabase(long kind, object? value) => ((StoredValueKind)kind, value) switch
    {
        (StoredValueKind.Int, long l) when l is >= int.MinValue and <= int.MaxValue => OfInt((int)l),
        (StoredValueKind.Float, double d) => OfFloat((float)d),
        (StoredValueKind.Float, null or DBNull) => OfFloat(float.NaN),
        (StoredValueKind.String, string s) => OfString(s),
        _ => default,
    };
}
