/*
 * Passes messages at or above MinimumLevel to the registered sinks, in the order they were added
 * and on the thread that logs. One lock covers both the sink list and delivery, so sinks are never
 * called from two threads at once.
 */
namespace Pellwick.Platform;

public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>The engine's diagnostic log. Lines carry no behaviour; hosts decide where they go.</summary>
public static class Log
{
    private static readonly object gate = new();
    private static readonly List<Action<LogLevel, string>> sinks = new();

    /// <summary>Least level passed to sinks.</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    public static void AddSink(Action<LogLevel, string> sink)
    {
        lock (gate) sinks.Add(sink);
    }

    public static void RemoveSink(Action<LogLevel, string> sink)
    {
        lock (gate) sinks.Remove(sink);
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception e, object? context = null) =>
        Write(LogLevel.Error, context == null ? e.ToString() : $"{context}: {e}");

    public static void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        // Sinks run while the lock is held, so a slow one delays other logging threads. A sink
        // must not add or remove sinks during its call, as that would change the list being
        // enumerated.
        lock (gate)
        {
            foreach (var sink in sinks) sink(level, message);
        }
    }
}
