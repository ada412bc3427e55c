/*
 * Starts the game through GameProcess.Run, each time with its own temporary home and no display,
 * and judges it by exit code, printed text and files. Code 0 means the run or the request
 * succeeded, 1 that no window could be opened, and 2 that the command line was refused. Help and
 * version text is read from Output, while run reports and complaints are read from Errors.
 */
namespace Pellwick.Desktop.Tests;

/// <summary>The built executable, run as a player or a script would run it.</summary>
public sealed class GameProcessTests
{
    [Fact]
    public void A_headless_run_needs_no_display_and_ends_after_its_frames()
    {
        using var home = new TempFolder();

        var result = GameProcess.Run(home, ["--headless", "--frames", "600", "--seed", "3"], withDisplay: false);

        Assert.True(result.ExitCode == 0, result.Errors);
        Assert.Contains("after 600 frames", result.Errors);
        Assert.True(File.Exists(Path.Combine(home.Path, "config", "pellwick-pranks", "settings.json")));
    }

    /// <summary>
    /// The first two lines already fail in the parser. The third is well formed and fails only when
    /// the scene name is looked up, so its message lists the known scenes.
    /// </summary>
    [Theory]
    [InlineData("--mission x", "--mission")]
    [InlineData("--size 0x0", "--size")]
    [InlineData("--scene NoSuchScene --headless", "known scenes: DesktopTestScene")]
    public void A_bad_command_line_exits_with_code_2_and_says_why(string line, string message)
    {
        using var home = new TempFolder();

        var result = GameProcess.Run(home, line.Split(' '), withDisplay: false);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains(message, result.Errors);
    }

    [Theory]
    [InlineData("--help", "--screenshot FILE")]
    [InlineData("--version", "Pellwick Pranks")]
    public void Help_and_version_print_and_exit_0(string option, string expected)
    {
        using var home = new TempFolder();

        var result = GameProcess.Run(home, [option], withDisplay: false);

        Assert.Equal(0, result.ExitCode);
        Assert.Contains(expected, result.Output);
    }

    [Fact]
    public void Without_a_display_a_windowed_run_says_so_and_exits_with_code_1()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var home = new TempFolder();

        // The line is valid but lacks --headless, so the missing display is the only obstacle and
        // the code must be 1, not the 2 of a refused line.
        var result = GameProcess.Run(home, ["--frames", "5"], withDisplay: false);

        Assert.Equal(1, result.ExitCode);
        Assert.Contains("no display", result.Errors);
    }
}
