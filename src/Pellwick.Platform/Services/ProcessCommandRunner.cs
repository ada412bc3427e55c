/*
 * Finds a program on the PATH and runs it as a child process, collecting its exit code and both
 * output streams. Locate turns a bare name into a full path, and Run takes a program path with its
 * arguments and optional input text. Run gives null when the program could not be started but a
 * result with exit code -1 when it ran too long and was stopped, so a caller can tell the two
 * apart. Nothing is remembered between calls.
 */
using System.Diagnostics;

namespace Pellwick.Platform;

/// <summary>Runs programs as child processes with their arguments in a list (no shell), each given a few seconds at most.</summary>
public sealed class ProcessCommandRunner : ICommandRunner
{
    /// <summary>Scheduling and notification tools answer at once; one that hangs must not hold the game.</summary>
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    public string? Locate(string program)
    {
        // Only a bare name is looked up: "at" is searched for, while "tools/at" gives null at
        // once.
        if (string.IsNullOrWhiteSpace(program) || program.Contains(Path.DirectorySeparatorChar) || program.Contains('/')) return null;
        var searchPath = Environment.GetEnvironmentVariable("PATH");
        if (string.IsNullOrEmpty(searchPath)) return null;
        foreach (var folder in searchPath.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (!Path.IsPathRooted(folder)) continue; // a relative entry would run whatever sits in the current folder
            var candidate = Path.Combine(folder, program);
            if (IsExecutable(candidate)) return candidate;
            // The exact name is tried first, then the .exe form in the same folder, so an earlier
            // folder wins over a later one either way.
            if (OperatingSystem.IsWindows() && IsExecutable(candidate + ".exe")) return candidate + ".exe";
        }
        return null;
    }

    public CommandResult? Run(string programPath, IReadOnlyList<string> arguments, string? standardInput = null)
    {
        var start = new ProcessStartInfo(programPath)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = standardInput != null,
            CreateNoWindow = true,
        };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        Process? process;
        try { process = Process.Start(start); }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning($"could not start {programPath}: {e.Message}");
            return null;
        }
        if (process == null) return null;
        using (process)
        {
            // Both reads start before the wait, because a child that fills a pipe nobody empties
            // would block and never exit.
            var output = process.StandardOutput.ReadToEndAsync();
            var error = process.StandardError.ReadToEndAsync();
            if (standardInput != null)
            {
                try
                {
                    process.StandardInput.Write(standardInput);
                    // Closing the stream marks the end of the input; a program that reads to the
                    // end would otherwise keep waiting.
                    process.StandardInput.Close();
                }
                catch (IOException) { } // the program ended without reading; its exit code says the rest
            }
            if (!process.WaitForExit(Timeout))
            {
                try { process.Kill(entireProcessTree: true); }
                catch (InvalidOperationException) { } // it ended just now
                Log.Warning($"{Path.GetFileName(programPath)} did not finish within {Timeout.TotalSeconds:0} s and was stopped");
                return new CommandResult(-1, "", "timed out");
            }
            return new CommandResult(process.ExitCode, output.GetAwaiter().GetResult(), error.GetAwaiter().GetResult());
        }
    }

    private static bool IsExecutable(string path)
    {
        if (!File.Exists(path)) return false;
        if (OperatingSystem.IsWindows()) return true;
        // One execute bit of the three is enough, whoever it belongs to: mode 644 gives false, 744
        // gives true. Windows has returned already, as this call is not supported there.
        var mode = File.GetUnixFileMode(path);
        return (mode & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0;
    }
}
