namespace Pellwick.Desktop.Tests;

/// <summary>A few seconds of a piloted mission 1, recorded once for the tests that spoil a replay file.</summary>
public sealed class ShortTape
{
    public ShortTape()
    {
        using var home = new TempFolder();
        string tape = home.File("short.tape");
        var recorded = GameProcess.Run(home, ["--mission", "1", "--autoplay", "--headless", "--seed", "4", "--frames", "300", "--record", tape], withDisplay: false);
        if (recorded.ExitCode != 0) throw new InvalidOperationException($"the short run did not record: {recorded.Errors}");
        Text = File.ReadAllText(tape);
    }

    public string Text { get; }
}
