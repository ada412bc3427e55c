using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pellwick.Platform;

/// <summary>JSON for game data: public fields included (game data classes use them), names kept as written,
/// enums read from names or numbers and written as numbers unless asked for names. Bad input never throws:
/// <see cref="Deserialize{T}"/> gives the default with one log line, <see cref="TryDeserialize{T}"/> says what was wrong.</summary>
public static class Json
{
    private static readonly JsonSerializerOptions compact = Create(indented: false, enumsAsStrings: false);
    private static readonly JsonSerializerOptions indentedOptions = Create(indented: true, enumsAsStrings: false);
    private static readonly JsonSerializerOptions compactNamed = Create(indented: false, enumsAsStrings: true);
    private static readonly JsonSerializerOptions indentedNamed = Create(indented: true, enumsAsStrings: true);

    private static JsonSerializerOptions Create(bool indented, bool enumsAsStrings)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNamingPolicy = null,
            WriteIndented = indented,
            // game data can hold NaN or infinity; write them as names rather than fail
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        };
        if (enumsAsStrings) options.Converters.Add(new JsonStringEnumConverter());
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }

    public static string Serialize<T>(T value, bool indented = false, bool enumsAsStrings = false) =>
        JsonSerializer.Serialize(value, Options(indented, enumsAsStrings));

    /// <summary>The value read from <paramref name="text"/>, or default with one log line naming <paramref name="source"/> when it is not valid.</summary>
    public static T? Deserialize<T>(string? text, string? source = null)
    {
        if (TryDeserialize(text, out T? value, out var error)) return value;
        Log.Warning($"could not read {typeof(T).Name} from {source ?? "JSON"}: {error}");
        return default;
    }

    public static bool TryDeserialize<T>(string? text, out T? value, out string? error)
    {
        value = default;
        if (string.IsNullOrWhiteSpace(text))
        {
            error = "the text is empty";
            return false;
        }
        try
        {
            // the name-writing options read enums from names and numbers alike
            value = JsonSerializer.Deserialize<T>(text, compactNamed);
            error = null;
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException or InvalidOperationException)
        {
            error = e.Message;
            return false;
        }
    }

    private static JsonSerializerOptions Options(bool indented, bool enumsAsStrings) => (indented, enumsAsStrings) switch
    {
        (false, false) => compact,
        (true, false) => indentedOptions,
        (false, true) => compactNamed,
        (true, true) => indentedNamed,
    };
}
