/*
 * Starts the game as a child process, collects both of its output streams while it runs and
 * returns them with the exit code; a run past the limit is killed and reported as a
 * TimeoutException.
 */
using System.Diagnostics;

namespace Pellwick.Desktop.Tests;

/// <summary>Runs the built game executable (dotnet exec of the Desktop dll) with its config and data kept in a
/// temporary folder, so tests never touch the player's own settings.</summary>
internal static class GameProcess
{
    private const int SafetyLimitMs = 180_000; // only ends a hung process; no test asserts on time

    public sealed record Result(int ExitCode, string Output, string Errors);

    public static Result Run(TempFolder home, IEnumerable<string> args, bool withDisplay = true, IReadOnlyDictionary<string, string>? environment = null)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        // An unset variable or a path to no existing file falls back to the dotnet found through
        // PATH.
        if (string.IsNullOrEmpty(dotnet) || !File.Exists(dotnet)) dotnet = "dotnet";
        var start = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = home.Path,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Pellwick.Desktop.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(home.Path, "config");
        start.Environment["XDG_DATA_HOME"] = Path.Combine(home.Path, "data");
        if (!withDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        // Applied last, so a caller can override the folders set above or bring back a display
        // variable that was just removed.
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the game process did not start");
        // Both reads start before the wait: a child that fills an unread pipe blocks on writing
        // and would never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(SafetyLimitMs))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not exit: {string.Join(' ', args)}");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, output.Result, errors.Result);
    }
}
