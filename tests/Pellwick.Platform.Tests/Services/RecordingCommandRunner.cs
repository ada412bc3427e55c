namespace Pellwick.Platform.Tests.Services;

/// <summary>Pretends the listed programs are installed in /usr/bin and records each run instead of starting it.</summary>
internal sealed class RecordingCommandRunner(params string[] installed) : ICommandRunner
{
    private readonly HashSet<string> programs = new(installed, StringComparer.Ordinal);

    public List<(string Program, string[] Arguments, string? Input)> Runs { get; } = new();

    /// <summary>The answer each program gives; programs not listed succeed with no output.</summary>
    public Dictionary<string, CommandResult> Answers { get; } = new(StringComparer.Ordinal);

    public string? Locate(string program) => programs.Contains(program) ? "/usr/bin/" + program : null;

    public CommandResult? Run(string programPath, IReadOnlyList<string> arguments, string? standardInput = null)
    {
        string name = Path.GetFileName(programPath);
        Runs.Add((name, arguments.ToArray(), standardInput));
        return Answers.TryGetValue(name, out var answer) ? answer : new CommandResult(0, "", "");
    }
}
