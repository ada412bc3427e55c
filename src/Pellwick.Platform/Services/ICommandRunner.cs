namespace Pellwick.Platform;

/// <summary>Runs system programs for the desktop services; tests put a recording double here so they never run one.</summary>
public interface ICommandRunner
{
    /// <summary>The full path of a program on the search path, or null when it is not installed.</summary>
    string? Locate(string program);

    /// <summary>Runs the program with each argument passed as it is (never through a shell); null when it could not start.</summary>
    CommandResult? Run(string programPath, IReadOnlyList<string> arguments, string? standardInput = null);
}
