/*
 * Encodes one input operation as four fields separated by spaces: kind code, name, X and Y.
 * Pressing E, for instance, becomes "k E 3f800000 0". Names are percent-escaped, which keeps
 * spaces, commas and bars out of them, so InputTapeFrame can join operations with those separators
 * and split them again.
 */
using System.Globalization;

namespace Pellwick.Platform;

/// <summary>One operation on the input, with its arguments. Numbers travel as their exact bits, so a replay feeds
/// the world the very same floats.</summary>
public readonly record struct InputTapeOp(InputTapeOpKind Kind, string Name = "", float X = 0f, float Y = 0f)
{
    /// <summary>
    /// Each kind needs an entry, or Encode throws; each code must be unique, or building the
    /// reverse table fails. Case matters: "k" and "K" are different operations.
    /// </summary>
    private static readonly Dictionary<InputTapeOpKind, string> codes = new()
    {
        [InputTapeOpKind.Key] = "k", [InputTapeOpKind.AllKeysUp] = "K", [InputTapeOpKind.MouseButton] = "b",
        [InputTapeOpKind.Pointer] = "p", [InputTapeOpKind.Motion] = "m", [InputTapeOpKind.Scroll] = "s",
        [InputTapeOpKind.PointerLock] = "l", [InputTapeOpKind.Axis] = "a", [InputTapeOpKind.AxisCleared] = "c",
        [InputTapeOpKind.Look] = "o", [InputTapeOpKind.LookDegrees] = "O", [InputTapeOpKind.Press] = "P", [InputTapeOpKind.Release] = "R", [InputTapeOpKind.Tap] = "T",
    };
    /// <summary>
    /// Built from codes, so it must stay declared below it: static fields initialise in textual
    /// order.
    /// </summary>
    private static readonly Dictionary<string, InputTapeOpKind> kinds = codes.ToDictionary(p => p.Value, p => p.Key, StringComparer.Ordinal);

    public string Encode() =>
        string.Join(' ', codes[Kind], Name.Length == 0 ? "-" : Uri.EscapeDataString(Name), Bits(X), Bits(Y));

    public static InputTapeOp Decode(string text)
    {
        var parts = text.Split(' ');
        if (parts.Length != 4 || !kinds.TryGetValue(parts[0], out var kind))
            throw new FormatException($"'{text}' is not an input operation");
        string name = parts[1] == "-" ? "" : Uri.UnescapeDataString(parts[1]);
        // Enum.TryParse also accepts plain numbers, so IsDefined is needed to reject undefined
        // ones; ReplayInputSource later parses the name without checking.
        if (kind == InputTapeOpKind.Key && (!Enum.TryParse<Key>(name, out var key) || key == Key.None || !Enum.IsDefined(key)))
            throw new FormatException($"'{name}' is not a key");
        return new InputTapeOp(kind, name, FromBits(parts[2]), FromBits(parts[3]));
    }

    internal static string Bits(float value) =>
        BitConverter.SingleToInt32Bits(value).ToString("x", CultureInfo.InvariantCulture);

    /// <summary>
    /// Eight-digit values with the top bit set wrap to a negative int, so "bf800000" gives back -1.
    /// </summary>
    internal static float FromBits(string text) =>
        int.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int bits)
            ? BitConverter.Int32BitsToSingle(bits)
            : throw new FormatException($"'{text}' is not a number's bits");
}
