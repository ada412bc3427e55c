using System.Globalization;
using Pellwick.Platform;

namespace Pellwick.Desktop;

/// <summary>A picture every few seconds of play, for looking over a whole run afterwards (a bot's mission, say).
/// Switched on by the environment variable PELLWICK_SHOTS_EVERY (seconds, unscaled game time); the files go to the
/// data folder's "shots" folder, named by the time they were taken.</summary>
internal sealed class ScreenshotSeries
{
    public const string Variable = "PELLWICK_SHOTS_EVERY";

    private readonly float every;
    private readonly string folder;
    private float due;

    private ScreenshotSeries(float every, string folder)
    {
        this.every = every;
        this.folder = folder;
    }

    /// <summary>The series the environment asks for, or null when it asks for none (or for something unusable).</summary>
    public static ScreenshotSeries? FromEnvironment(string dataDirectory)
    {
        string? text = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrWhiteSpace(text)) return null;
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds) || !(seconds >= 0.1f) || !float.IsFinite(seconds))
        {
            Log.Warning($"{Variable}='{text}' is not a number of seconds of 0.1 or more; no screenshot series");
            return null;
        }
        return new ScreenshotSeries(seconds, Path.Combine(dataDirectory, "shots"));
    }

    /// <summary>Call while the frame is drawn, before it is shown.</summary>
    public void Frame(float unscaledTime)
    {
        if (unscaledTime < due) return;
        due = unscaledTime + every;
        ScreenCapture.Save(Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"t{unscaledTime:0000.0}.png")));
    }
}
