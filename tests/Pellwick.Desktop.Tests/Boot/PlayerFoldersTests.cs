/*
 * Runs the game as a separate process against a temporary home folder and checks what it leaves on
 * disk. Tests of refused runs take a Snapshot after all their preparation and compare it with a
 * second one after the process has ended, so that only the game can account for a difference. The
 * remaining test checks that an accepted run puts its store in the folder it was given.
 */
namespace Pellwick.Desktop.Tests;

/// <summary>The player's folders are written only by a run whose command line was accepted, into a folder that can keep them.</summary>
public sealed class PlayerFoldersTests
{
    /// <summary>
    /// Describes each entry by relative path, size and last write time, with -1 as the size of a
    /// folder. Files added, removed, resized or rewritten therefore all show up. Ordinal sorting
    /// keeps the order in which the file system lists entries from mattering.
    /// </summary>
    private static string[] Snapshot(TempFolder home) =>
        Directory.GetFileSystemEntries(home.Path, "*", SearchOption.AllDirectories)
            .Select(p => $"{Path.GetRelativePath(home.Path, p)} {(File.Exists(p) ? new FileInfo(p).Length : -1)} {File.GetLastWriteTimeUtc(p):O}")
            .Order(StringComparer.Ordinal).ToArray();

    [Theory]
    [InlineData("file", "is not a folder")]
    [InlineData("under-file", "which is not a folder")]
    [InlineData("device", "is not a folder")]
    [InlineData("too-long", "too long a path")]
    [InlineData("read-only", "cannot be written")]
    public void An_unusable_data_dir_is_refused_with_exit_2_and_nothing_is_written(string kind, string message)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var home = new TempFolder();
        File.WriteAllText(home.File("a-file"), "not a folder");
        string dataDir = kind switch
        {
            "file" => home.File("a-file"),
            "under-file" => Path.Combine(home.File("a-file"), "saves"),
            "device" => "/dev/null",
            "too-long" => Path.Combine(home.Path, string.Join('/', Enumerable.Repeat(new string('d', 120), 4))),
            _ => home.File("read-only"),
        };
        if (kind == "read-only")
        {
            Directory.CreateDirectory(dataDir);
            // Without the write bit the folder can be listed and entered, but nothing can be
            // created in it.
            File.SetUnixFileMode(dataDir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            if (CanWriteIn(dataDir)) return; // a user who may write anywhere (root) has no read-only folders
        }
        var before = Snapshot(home);

        var result = GameProcess.Run(home, ["--headless", "--frames", "5", "--data-dir", dataDir], withDisplay: false);

        Assert.True(result.ExitCode == 2, $"exit {result.ExitCode}: {result.Errors}");
        Assert.Contains("--data-dir", result.Errors);
        Assert.Contains(message, result.Errors);
        Assert.Equal(before, Snapshot(home));
    }

    /// <summary>
    /// Finds out by creating and deleting a file, which also covers users whom the mode bits do not
    /// bind. Only a refusal of access gives false; any other I/O error escapes and fails the test.
    /// </summary>
    private static bool CanWriteIn(string folder)
    {
        try
        {
            File.WriteAllText(Path.Combine(folder, "probe"), "");
            File.Delete(Path.Combine(folder, "probe"));
            return true;
        }
        catch (UnauthorizedAccessException) { return false; }
    }

    [Theory]
    [InlineData("--scene NoSuchScene --headless")]
    [InlineData("--mission 99 --headless")]
    public void A_refused_command_line_leaves_the_settings_the_events_and_a_damaged_store_as_they_were(string line)
    {
        using var home = new TempFolder();
        // Neither command line passes --data-dir, so the damaged store is planted under the home's
        // own data folder. A run that opened the store before refusing could replace or move it,
        // and the snapshot would show that.
        var data = Path.Combine(home.Path, "data", "pellwick-pranks");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "store.db"), "this is not a database");
        var before = Snapshot(home);

        var result = GameProcess.Run(home, line.Split(' '), withDisplay: false);

        Assert.Equal(2, result.ExitCode);
        Assert.Equal(before, Snapshot(home)); // no settings file, no event store, the damaged store still in its place
    }

    [Fact]
    public void An_accepted_command_line_with_a_usable_data_dir_keeps_its_files_there()
    {
        using var home = new TempFolder();
        // Neither "new" nor "saves" exists yet, so the run has to create both levels.
        var dataDir = Path.Combine(home.Path, "new", "saves");

        var result = GameProcess.Run(home, ["--headless", "--frames", "5", "--data-dir", dataDir], withDisplay: false);

        Assert.True(result.ExitCode == 0, result.Errors);
        Assert.True(File.Exists(Path.Combine(dataDir, "store.db")), string.Join(", ", Directory.GetFileSystemEntries(dataDir)));
        // Trying out whether the folder can be written must leave no probe file behind.
        Assert.Empty(Directory.GetFiles(dataDir, ".write-check-*"));
    }
}
