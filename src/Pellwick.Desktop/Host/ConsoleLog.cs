using Pellwick.Platform;

namespace Pellwick.Desktop;

/// <summary>Writes the game's log to the standard error stream: information and above, or everything when
/// PELLWICK_DEBUG is set.</summary>
internal static class ConsoleLog
{
    public static void Install()
    {
        var least = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PELLWICK_DEBUG")) ? LogLevel.Info : LogLevel.Debug;
        Log.AddSink((level, message) =>
        {
            if (level < least) return;
            Console.Error.WriteLine(level switch
            {
                LogLevel.Error => "error: " + message,
                LogLevel.Warning => "warning: " + message,
                _ => message,
            });
        });
    }
}
