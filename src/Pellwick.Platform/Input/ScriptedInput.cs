/*
 * Plays back input by storing small actions under frame numbers and running them against an
 * InputState. Press, Click, Look and the other builder methods, as well as Parse, all end in At,
 * which files a closure in the timeline. Poll then looks up the world's current frame and runs
 * what is filed there, so actions must be added before their frame is polled.
 */
using System.Globalization;
using System.Numerics;

namespace Pellwick.Platform;

/// <summary>Input played from a timeline of frames, for tests and bot runs. A script line reads
/// "frame verb args": "10 press W", "40 release W", "12 click 640 360", "5 move 100 200",
/// "8 axis Horizontal 0.5", "9 look 30 0" (pointer motion in pixels). Frames count from 1.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly SortedDictionary<int, List<Action<InputState>>> timeline = new();

    public ScriptedInput At(int frame, Action<InputState> action)
    {
        if (frame < 1) throw new ArgumentOutOfRangeException(nameof(frame), "frames count from 1");
        // The first action for a frame creates its list and later ones append, so actions sharing
        // a frame run in the order they were added.
        if (!timeline.TryGetValue(frame, out var list)) timeline[frame] = list = new List<Action<InputState>>();
        list.Add(action);
        return this;
    }

    public ScriptedInput Press(int frame, Key key) => At(frame, s => s.SetKey(key, true));
    public ScriptedInput Release(int frame, Key key) => At(frame, s => s.SetKey(key, false));

    /// <summary>Holds a key down from <paramref name="frame"/> for <paramref name="frames"/> frames.</summary>
    public ScriptedInput Hold(int frame, Key key, int frames) => Press(frame, key).Release(frame + Math.Max(1, frames), key);

    /// <summary>Presses a key for one frame.</summary>
    public ScriptedInput Tap(int frame, Key key) => Hold(frame, key, 1);

    public ScriptedInput MoveMouse(int frame, float x, float y) => At(frame, s => s.SetMousePosition(new Vector2(x, y)));

    /// <summary>Moves the pointer there and presses the left button for one frame.</summary>
    public ScriptedInput Click(int frame, float x, float y) =>
        At(frame, s => { s.SetMousePosition(new Vector2(x, y)); s.SetMouseButton(0, true); })
        .At(frame + 1, s => s.SetMouseButton(0, false));

    public ScriptedInput Axis(int frame, string name, float value) => At(frame, s => s.SetAxis(name, value));

    public ScriptedInput Look(int frame, float dx, float dy) => At(frame, s => s.AddMouseDelta(new Vector2(dx, dy)));

    /// <summary>
    /// Counts releases too: Tap at frame 10 files a release at 11, so this gives 11. An empty
    /// timeline gives 0.
    /// </summary>
    public int LastFrame => timeline.Count == 0 ? 0 : timeline.Keys.Max();

    public void Poll(InputState state, World world)
    {
        // Only an exact frame match plays. Entries are not removed, so a second poll in the same
        // frame runs them again, and a frame that is never polled is not caught up later.
        if (timeline.TryGetValue(world.FrameCount, out var actions))
            foreach (var a in actions) a(state);
    }

    /// <summary>Reads a script; blank lines and lines starting with '#' are skipped.</summary>
    public static ScriptedInput Parse(string text)
    {
        var script = new ScriptedInput();
        int lineNo = 0;
        foreach (var raw in text.Split('\n'))
        {
            // Counted before blank and comment lines are skipped, so the number in an error
            // matches the line in the text.
            lineNo++;
            // Trimming also drops the '\r' that splitting on '\n' leaves behind with Windows line
            // endings.
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            try
            {
                int frame = int.Parse(parts[0], CultureInfo.InvariantCulture);
                switch (parts[1].ToLowerInvariant())
                {
                    case "press": script.Press(frame, ParseKey(parts[2])); break;
                    case "release": script.Release(frame, ParseKey(parts[2])); break;
                    case "tap": script.Tap(frame, ParseKey(parts[2])); break;
                    // "10 hold W 5" presses at 10 and releases at 15; a count below 1 is raised to
                    // 1 by Hold.
                    case "hold": script.Hold(frame, ParseKey(parts[2]), int.Parse(parts[3], CultureInfo.InvariantCulture)); break;
                    case "click": script.Click(frame, F(parts[2]), F(parts[3])); break;
                    case "move": script.MoveMouse(frame, F(parts[2]), F(parts[3])); break;
                    case "axis": script.Axis(frame, parts[2], F(parts[3])); break;
                    case "look": script.Look(frame, F(parts[2]), F(parts[3])); break;
                    default: throw new FormatException($"unknown verb '{parts[1]}'");
                }
            }
            catch (Exception e) when (e is FormatException or IndexOutOfRangeException or OverflowException or ArgumentException)
            {
                // Missing arguments arrive here as IndexOutOfRangeException, and frame 0 as the
                // ArgumentOutOfRangeException from At. Callers see one exception type, with the
                // cause kept inside.
                throw new FormatException($"input script line {lineNo} \"{line}\": {e.Message}", e);
            }
        }
        return script;
    }

    /// <summary>
    /// The invariant culture makes "0.5" read the same on machines that use a decimal comma.
    /// </summary>
    private static float F(string s) => float.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>
    /// None parses as a valid name, so it has to be refused separately.
    /// </summary>
    private static Key ParseKey(string s) =>
        Enum.TryParse<Key>(s, ignoreCase: true, out var k) && k != Key.None ? k : throw new FormatException($"unknown key '{s}'");
}
