/*
 * Turns a recorded run into text and back. InputRecorder writes Header once, then a line per
 * encoded frame, then Trailer, so a whole tape need never be held in memory while recording. Parse
 * reads those parts in the same fixed order, moving one line cursor forward, and hands each saved
 * value, frame and operation to the Decode of its own type. Those decoders report bad text with
 * FormatException, which Parse turns into an InputTapeException that carries a line number, so
 * callers have one exception type to handle for a damaged tape.
 */
using System.Globalization;

namespace Pellwick.Platform;

/// <summary>A recorded run: the seed, what was started (scene, mission, survival), the screen size, and every frame's
/// input. Text, one frame a line; the last line counts the frames, so a cut-off file is known as one.</summary>
public sealed class InputTape
{
    public const string Magic = "pellwick-replay";
    /// <summary>
    /// Parse refuses tapes with a higher number than this, so raise it when a change to the layout
    /// would mislead an older reader.
    /// </summary>
    public const int FormatVersion = 1;

    public int Seed { get; init; }
    public string Scene { get; init; } = "";
    public int Mission { get; init; }
    public bool Survival { get; init; }
    public int ScreenWidth { get; init; }
    public int ScreenHeight { get; init; }
    public string GameVersion { get; init; } = "";
    public List<InputTapeFrame> Frames { get; } = new();

    /// <summary>The saved progress the run started from.</summary>
    public List<InputTapePref> Prefs { get; } = new();

    /// <summary>The lines before the frames.</summary>
    public string Header() => string.Join('\n',
        $"{Magic} {FormatVersion}",
        $"game {GameVersion}",
        $"seed {Seed.ToString(CultureInfo.InvariantCulture)}",
        $"scene {Uri.EscapeDataString(Scene)}",
        $"mission {Mission.ToString(CultureInfo.InvariantCulture)}",
        $"survival {(Survival ? 1 : 0)}",
        $"screen {ScreenWidth.ToString(CultureInfo.InvariantCulture)} {ScreenHeight.ToString(CultureInfo.InvariantCulture)}",
        $"prefs {Prefs.Count.ToString(CultureInfo.InvariantCulture)}") + "\n"
        + string.Concat(Prefs.Select(p => p.Encode() + "\n"))
        + "frames\n";

    /// <summary>
    /// The count must equal the number of frame lines written before it, since Parse compares the
    /// two; after three frames the line is "end 3".
    /// </summary>
    public static string Trailer(int frames) => $"end {frames.ToString(CultureInfo.InvariantCulture)}\n";

    public static InputTape Load(string path)
    {
        string text;
        // Only the reading is guarded here; Parse runs outside the try because its exceptions
        // already have the right type.
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InputTapeException($"cannot be read ({e.Message})");
        }
        return Parse(text);
    }

    /// <summary>Reads a tape; a newer format or any damage throws <see cref="InputTapeException"/> saying which.</summary>
    public static InputTape Parse(string text)
    {
        var lines = text.Split('\n');
        int at = 0;
        // Takes the next line, checks that it opens with the field name and returns what follows
        // the space: "seed 42" gives "42", and a bare "frames" gives an empty string. The cursor
        // moves before the check, so it then equals the 1-based number of the line just read,
        // which is what Damaged expects.
        string Next(string field)
        {
            if (at >= lines.Length) throw Damaged(at, $"it ends before its '{field}' line");
            var line = lines[at++];
            if (!line.StartsWith(field + " ", StringComparison.Ordinal) && line != field) throw Damaged(at, $"'{field}' was expected");
            return line.Length > field.Length ? line[(field.Length + 1)..] : "";
        }
        // Checked ahead of Next so that a foreign file is told apart from a damaged tape.
        if (lines.Length == 0 || !lines[0].StartsWith(Magic + " ", StringComparison.Ordinal))
            throw new InputTapeException("is not a replay file of this game");
        string format = Next(Magic);
        // NumberStyles.None admits digits only, so a sign or a space makes the number unreadable.
        if (!int.TryParse(format, NumberStyles.None, CultureInfo.InvariantCulture, out int version)) throw Damaged(at, "its format number is unreadable");
        if (version > FormatVersion)
            throw new InputTapeException($"was written by a newer version of the game (replay format {version}; this one plays format {FormatVersion})");
        try
        {
            string game = Next("game");
            int seed = Int(Next("seed"));
            string scene = Uri.UnescapeDataString(Next("scene"));
            int mission = Int(Next("mission"));
            bool survival = Next("survival") switch { "1" => true, "0" => false, _ => throw new FormatException("survival is 0 or 1") };
            var size = Next("screen").Split(' ');
            if (size.Length != 2) throw new FormatException("the screen is two numbers");
            int prefs = Int(Next("prefs"));
            var saved = new List<InputTapePref>();
            for (int p = 0; p < prefs; p++)
            {
                if (at >= lines.Length) throw Damaged(at, "it ends among its saved values");
                saved.Add(InputTapePref.Decode(lines[at++]));
            }
            Next("frames");
            var tape = new InputTape
            {
                GameVersion = game, Seed = seed, Scene = scene, Mission = mission, Survival = survival,
                ScreenWidth = Int(size[0]), ScreenHeight = Int(size[1]),
            };
            tape.Prefs.AddRange(saved);
            // A frame line opens with hex digits, and "n" is not one, so no valid frame can be
            // mistaken for the "end" line.
            while (at < lines.Length && !lines[at].StartsWith("end", StringComparison.Ordinal))
            {
                // Advances before decoding so that a FormatException from this frame is reported
                // with its own line number.
                at++;
                tape.Frames.Add(InputTapeFrame.Decode(lines[at - 1]));
            }
            if (at >= lines.Length) throw Damaged(at, "it ends before its last frame (the recording was cut off)");
            int count = Int(Next("end"));
            if (count != tape.Frames.Count) throw Damaged(at, $"it promises {count} frames and holds {tape.Frames.Count}");
            // The newline that closes the trailer leaves one empty element after the split, which
            // is why an empty line here is accepted.
            if (at < lines.Length && lines[at].Length > 0) throw Damaged(at + 1, "there is more after its end");
            return tape;
        }
        catch (FormatException e)
        {
            throw Damaged(at, e.Message);
        }
    }

    /// <summary>
    /// Throws FormatException rather than InputTapeException because it doesn't know the line; the
    /// catch in Parse adds it. Text that overflows an int fails the same way.
    /// </summary>
    private static int Int(string s) =>
        int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) ? n : throw new FormatException($"'{s}' is not a whole number");

    private static InputTapeException Damaged(int line, string why) => new($"is damaged (line {line}: {why})");
}
