using System.Globalization;
using System.Text;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Desktop;

/// <summary>The command line's --record: opens the file once the command line and the data folder are accepted,
/// registers the world's recorder, and closes the tape (with its frame count) however the run ends.</summary>
internal static class RecordFile
{
    public static InputRecorder? Open(World world, LaunchOptions options, int seed, string scene, out string problem)
    {
        problem = "";
        StreamWriter writer;
        try
        {
            writer = new StreamWriter(options.RecordPath!, append: false, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"cannot be written ({e.Message})";
            return null;
        }
        var store = world.Services.Find<IKeyValueStore>();
        var prefs = store == null ? [] : SavedProgressKeys.All.Select(k => InputTapePref.Read(store, k)).OfType<InputTapePref>().ToList();
        var recorder = new InputRecorder(writer, seed, scene, MissionPlayed(world, options, scene), options.Survival, prefs);
        world.Services.Register(recorder);
        return recorder;
    }

    public static void Close(World world, InputRecorder recorder, string path)
    {
        recorder.Dispose();
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"recorded {recorder.FramesWritten} frames, {world.Clock.FrameSeconds:R} s of game time, to {path}"));
    }

    // the bot without --mission plays the saved mission; the tape names it, since a replay starts from fresh progress
    private static int MissionPlayed(World world, LaunchOptions options, string scene)
    {
        if (options.Mission is { } mission) return mission;
        if (options.Survival || scene != Constant.SCENE.GAME_PLAY) return 0;
        world.MakeCurrent();
        return PreferenceManager.getCurrentLevel();
    }
}
