/*
 * Registers a sink on construction and stores what arrives until Dispose removes it, so it
 * receives lines from any thread in the process that pass the minimum level. Collected lines
 * remain readable after disposal.
 */
namespace Pellwick.Platform;

/// <summary>Collects log lines while alive; tests use it to check what was logged.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly Action<LogLevel, string> sink;
    private readonly List<(LogLevel Level, string Message)> lines = new();

    public LogCapture()
    {
        sink = (level, message) => { lock (lines) lines.Add((level, message)); };
        Log.AddSink(sink);
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        // Returns a snapshot, so callers can enumerate it while other threads are still logging.
        get { lock (lines) return lines.ToArray(); }
    }

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public bool Contains(string fragment) => Lines.Any(l => l.Message.Contains(fragment, StringComparison.Ordinal));

    public void Dispose() => Log.RemoveSink(sink);
}
