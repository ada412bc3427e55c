/*
 * Turns the argument list into LaunchOptions, or into one message saying why it was refused. Parse
 * walks the arguments once and sends each option to Flag, or to Value and then that option's own
 * check, which stores the result. These helpers share one convention: null means success, and a
 * string is the error that ends the parse. Combination runs after the loop, when all options are
 * known, so the order they were typed in does not matter. Paths are judged only by their form; the
 * disk is not touched.
 */
using System.Globalization;

namespace Pellwick.Desktop;

/// <summary>Reads the game's command line. Accepts "--name value" and "--name=value"; refuses unknown
/// options, missing or bad values and repeated options with a message naming the option.</summary>
public static class CommandLineParser
{
    /// <summary>
    /// Both the help text and the check in Mission read this, so they change together.
    /// </summary>
    public const int HighestMission = 12;
    private const int SmallestWindow = 160;   // below this the HUD cannot lay out
    private const int LargestWindow = 16384;  // beyond any texture size a GPU accepts

    /// <summary>
    /// The option lines are written by hand, so a new arm in Parse's switch needs its line here
    /// too.
    /// </summary>
    public static string Usage { get; } = string.Join(Environment.NewLine,
        "usage: Pellwick.Desktop [options]",
        "",
        "  --help             show this help and exit",
        "  --version          show the version and exit",
        "  --scene NAME       start in the scene NAME",
        $"  --mission N        start story mission N (1..{HighestMission})",
        "  --survival         start the survival episode",
        "  --data-dir DIR     keep saved progress, screenshots and logs in DIR",
        "  --size WxH         window size in pixels (default 1280x720)",
        "  --frames N         run N frames, then exit",
        "  --headless         run the game without a window (needs no display)",
        "  --screenshot FILE  write a PNG of the window after the last of --frames N",
        "  --autoplay         let the bot play",
        "  --bench            print frame-time and allocation figures at exit",
        "  --seed N           seed of the game's randomness, for a replayable run",
        "  --record FILE      write the run's seed, mission and every frame's input to FILE",
        "  --replay FILE      play back a run recorded with --record (headless or in the window)",
        "",
        "exit codes: 0 done, 1 no display or the game failed, 2 bad command line");

    /// <summary>
    /// The first error wins and the half-filled options are dropped. --help does not cut the parse
    /// short: "--help --bogus" is still refused.
    /// </summary>
    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        // Holds names without their values, so "--seed 1 --seed=2" counts as a repeat. The
        // comparison is case-sensitive, as is the switch below.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Value has already stepped past any word that belongs to an option, so a plain word
            // seen here belongs to none.
            if (!arg.StartsWith("--", StringComparison.Ordinal) || arg.Length == 2)
                return CommandLineResult.Invalid($"unexpected argument '{arg}'; options start with --");
            string name = arg;
            string? inline = null;
            // Only the first '=' splits: "--scene=a=b" gives the name "--scene" and the value
            // "a=b". A null inline means there was no '=', while an empty one means nothing
            // followed it.
            int eq = arg.IndexOf('=');
            if (eq > 0)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
            }
            if (!seen.Add(name)) return CommandLineResult.Invalid($"{name} is given more than once");

            // The ?? runs an option's own check only when Value returned null, so v is never
            // checked or stored after a missing value.
            string? error = name switch
            {
                "--help" => Flag(name, inline, () => options.ShowHelp = true),
                "--version" => Flag(name, inline, () => options.ShowVersion = true),
                "--survival" => Flag(name, inline, () => options.Survival = true),
                "--headless" => Flag(name, inline, () => options.Headless = true),
                "--autoplay" => Flag(name, inline, () => options.Autoplay = true),
                "--bench" => Flag(name, inline, () => options.Bench = true),
                "--scene" => Value(name, inline, args, ref i, out var v) ?? Scene(v, options),
                "--mission" => Value(name, inline, args, ref i, out var v) ?? Mission(v, options),
                "--data-dir" => Value(name, inline, args, ref i, out var v) ?? DataDir(v, options),
                "--size" => Value(name, inline, args, ref i, out var v) ?? Size(v, options),
                "--frames" => Value(name, inline, args, ref i, out var v) ?? Frames(v, options),
                "--screenshot" => Value(name, inline, args, ref i, out var v) ?? Screenshot(v, options),
                "--seed" => Value(name, inline, args, ref i, out var v) ?? Seed(v, options),
                "--record" => Value(name, inline, args, ref i, out var v) ?? TapeFile(name, v, p => options.RecordPath = p),
                "--replay" => Value(name, inline, args, ref i, out var v) ?? TapeFile(name, v, p => options.ReplayPath = p),
                _ => $"unknown option '{name}'",
            };
            if (error != null) return CommandLineResult.Invalid(error);
        }
        return Combination(options) is { } clash ? CommandLineResult.Invalid(clash) : CommandLineResult.Valid(options);
    }

    /// <summary>
    /// The setter runs only for the bare form; "--bench=1" is an error and leaves the option unset.
    /// </summary>
    private static string? Flag(string name, string? inline, Action set)
    {
        if (inline != null) return $"{name} takes no value";
        set();
        return null;
    }

    /// <summary>
    /// Takes the text after '=' or else the next argument, moving i so that the loop does not read
    /// that argument as an option.
    /// </summary>
    private static string? Value(string name, string? inline, IReadOnlyList<string> args, ref int i, out string value)
    {
        if (inline != null)
        {
            value = inline;
            return inline.Length == 0 ? $"{name} needs a value" : null;
        }
        // Only a double dash marks the next option, so "--seed -5" works, while "--scene --bench"
        // lacks a value. A value that itself starts with "--" has to be given after '='.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            value = "";
            return $"{name} needs a value";
        }
        value = args[++i];
        return null;
    }

    private static string? Scene(string value, LaunchOptions options)
    {
        if (string.IsNullOrWhiteSpace(value)) return "--scene needs a scene name";
        options.Scene = value;
        return null;
    }

    private static string? Mission(string value, LaunchOptions options)
    {
        // NumberStyles.None allows digits only: "+3" and " 3" fail, "07" is 7, and a number too
        // big for an int fails as well.
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1 || n > HighestMission)
            return $"--mission must be a number from 1 to {HighestMission}, not '{value}'";
        options.Mission = n;
        return null;
    }

    private static string? DataDir(string value, LaunchOptions options)
    {
        // Checks the name alone; whether the folder can be used is found out in
        // DataFolderChoice.Make.
        if (string.IsNullOrWhiteSpace(value) || value.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
            return $"--data-dir '{value}' is not a usable folder name";
        options.DataDirectory = value;
        return null;
    }

    private static string? Size(string value, LaunchOptions options)
    {
        int x = value.IndexOfAny(['x', 'X']);
        // For "1280x720" x is 4, which leaves "1280" and "720". An x of -1 (no separator) or 0 (no
        // width) is refused, and "1280x" or "1x2x3" fails on the height.
        if (x <= 0
            || !int.TryParse(value.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(value.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int h))
            return $"--size must look like 1280x720, not '{value}'";
        // Both limits are included: 160x160 passes, 159x720 does not.
        if (w < SmallestWindow || h < SmallestWindow || w > LargestWindow || h > LargestWindow)
            return $"--size {value}: width and height must each be from {SmallestWindow} to {LargestWindow} pixels";
        options.WindowWidth = w;
        options.WindowHeight = h;
        return null;
    }

    private static string? Frames(string value, LaunchOptions options)
    {
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1)
            return $"--frames must be a whole number of 1 or more, not '{value}'";
        options.Frames = n;
        return null;
    }

    private static string? Screenshot(string value, LaunchOptions options)
    {
        if (string.IsNullOrWhiteSpace(value) || value.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
            return $"--screenshot '{value}' is not a usable file name";
        // Case is ignored, so "shot.PNG" passes; a name without the extension is refused, not
        // completed.
        if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            return $"--screenshot writes PNG files; give a name ending in .png, not '{value}'";
        options.ScreenshotPath = value;
        return null;
    }

    private static string? Seed(string value, LaunchOptions options)
    {
        // Unlike the other numbers, a seed may carry a sign, and zero is accepted.
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
            return $"--seed must be a whole number, not '{value}'";
        options.Seed = n;
        return null;
    }

    /// <summary>
    /// Shared by --record and --replay: name goes into the message, and set stores the path in the
    /// right option.
    /// </summary>
    private static string? TapeFile(string name, string value, Action<string> set)
    {
        if (string.IsNullOrWhiteSpace(value) || value.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
            return $"{name} '{value}' is not a usable file name";
        set(value);
        return null;
    }

    /// <summary>
    /// Returns the first clash found, or null when the options can go together.
    /// </summary>
    private static string? Combination(LaunchOptions o)
    {
        if (o.ReplayPath != null)
        {
            // the file says what was played and with which seed; nothing else may steer the run
            string? clash = o.RecordPath != null ? "--record" : o.Autoplay ? "--autoplay" : o.Mission != null ? "--mission"
                : o.Survival ? "--survival" : o.Scene != null ? "--scene" : o.Seed != null ? "--seed" : null;
            if (clash != null) return $"--replay plays the run its file holds; it cannot be combined with {clash}";
        }
        if (o.Mission != null && o.Survival) return "--mission and --survival cannot be combined; choose one";
        if (o.Headless && o.ScreenshotPath != null) return "--screenshot needs a window; it cannot be combined with --headless";
        if (o.ScreenshotPath != null && o.Frames == null) return "--screenshot is taken after the last frame; give --frames N too";
        return null;
    }
}
