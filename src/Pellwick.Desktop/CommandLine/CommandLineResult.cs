namespace Pellwick.Desktop;

/// <summary>Either options to run with, or the reason the command line was refused.</summary>
public sealed class CommandLineResult
{
    private CommandLineResult(LaunchOptions? options, string? error)
    {
        Options = options;
        Error = error;
    }

    public LaunchOptions? Options { get; }

    /// <summary>One sentence saying what was wrong, naming the option.</summary>
    public string? Error { get; }

    public bool IsValid => Error == null;

    public static CommandLineResult Valid(LaunchOptions options) => new(options, null);

    public static CommandLineResult Invalid(string error) => new(null, error);
}
