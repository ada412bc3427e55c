using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Pellwick.Platform;
using Raylib_cs;

namespace Pellwick.Desktop;

/// <summary>Routes the window library's log into the game's log. Installing a callback also stops the
/// library from ending the process on a fatal message, so the host can say what went wrong instead.</summary>
internal static unsafe class RaylibLog
{
    private static volatile bool fatalSeen;
    private static string? lastFatal;
    private static int quietDepth;

    /// <summary>True once the library reported a fatal error (for example no OpenGL 3.3 context).</summary>
    public static bool FatalSeen => fatalSeen;

    public static string? LastFatal => lastFatal;

    /// <summary>The OpenGL renderer's name as the library reported it when the window opened; null before that.</summary>
    public static string? GraphicsRenderer { get; private set; }

    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    /// <summary>Runs <paramref name="action"/> with the library's warnings and errors demoted to debug lines, for calls
    /// whose failure the host reports itself in one line (opening the sound device).</summary>
    public static T Quietly<T>(Func<T> action)
    {
        quietDepth++;
        try { return action(); }
        finally { quietDepth--; }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        try
        {
            string line = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
            string message = "raylib: " + line;
            const string rendererTag = "> Renderer:";
            int at = line.IndexOf(rendererTag, StringComparison.Ordinal);
            if (at >= 0) GraphicsRenderer = line[(at + rendererTag.Length)..].Trim();
            var kind = (TraceLogLevel)level;
            if (kind >= TraceLogLevel.Fatal)
            {
                lastFatal = message;
                fatalSeen = true;
            }
            var ours = kind switch
            {
                >= TraceLogLevel.Error => LogLevel.Error,
                TraceLogLevel.Warning => LogLevel.Warning,
                _ => LogLevel.Debug,
            };
            if (quietDepth > 0) ours = LogLevel.Debug;
            Log.Write(ours, message);
        }
        catch (Exception)
        {
            // An exception must never cross back into native code; a lost log line is the lesser harm.
        }
    }
}
