namespace Pellwick.Desktop;

/// <summary>What the command line asked for. Unset options are null or false; the host picks the defaults.</summary>
public sealed class LaunchOptions
{
    public bool ShowHelp { get; set; }
    public bool ShowVersion { get; set; }

    /// <summary>Scene to start in; null means the game's own start scene.</summary>
    public string? Scene { get; set; }

    /// <summary>Story mission to start (1..12).</summary>
    public int? Mission { get; set; }

    public bool Survival { get; set; }
    public string? DataDirectory { get; set; }
    public int? WindowWidth { get; set; }
    public int? WindowHeight { get; set; }

    /// <summary>Run this many frames, then exit.</summary>
    public int? Frames { get; set; }

    public bool Headless { get; set; }

    /// <summary>PNG written after the last frame (with <see cref="Frames"/>) or when the run ends.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>Handed to the content: a bot plays instead of the keyboard.</summary>
    public bool Autoplay { get; set; }

    public bool Bench { get; set; }

    /// <summary>Writes the seed, what is started and each frame's input to this file.</summary>
    public string? RecordPath { get; set; }

    /// <summary>Plays the run recorded in this file back.</summary>
    public string? ReplayPath { get; set; }
    public int? Seed { get; set; }
}
