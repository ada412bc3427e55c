using System.Globalization;
using Pellwick.Content;
using Pellwick.Platform;

namespace Pellwick.Desktop;

/// <summary>The command line's --replay: reads the file before anything is made, starts what it recorded, and
/// ends the way the recorded mission ended (exit 0 for a win, 3 for a loss, as the pilot does).</summary>
internal static class ReplayFile
{
    public static InputTape? Open(string path, out string refusal)
    {
        refusal = "";
        try
        {
            return InputTape.Load(path);
        }
        catch (InputTapeException e)
        {
            refusal = e.Message;
            return null;
        }
    }

    /// <summary>Starts what the tape started, in a window of the recorded size.</summary>
    public static void Apply(InputTape tape, LaunchOptions options)
    {
        options.Scene = tape.Scene.Length > 0 ? tape.Scene : null;
        options.Mission = tape.Mission > 0 ? tape.Mission : null;
        options.Survival = tape.Survival;
        options.WindowWidth ??= tape.ScreenWidth;
        options.WindowHeight ??= tape.ScreenHeight;
        if (tape.GameVersion != Application.Version)
            Log.Info($"replay: recorded by version {tape.GameVersion}, played by {Application.Version}");
    }

    /// <summary>A store of its own holding the saved values the recorded run started from.</summary>
    public static IKeyValueStore SavedProgress(InputTape tape)
    {
        var store = new InMemoryKeyValueStore();
        foreach (var pref in tape.Prefs) pref.WriteTo(store);
        return store;
    }

    public static int Finish(World world, InputTape tape)
    {
        var misses = world.Services.Find<ReplayInputSource>()?.Misses ?? 0;
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"replay: played {world.FrameCount} of {tape.Frames.Count} frames, {world.Clock.FrameSeconds:R} s of game time{(misses > 0 ? $", {misses} steps found nothing to act on" : "")}"));
        var result = world.Services.Find<TapePlaybackResult>();
        return result is { Ended: true } ? result.ExitCode : Program.ExitOk;
    }
}
