using System.Runtime.InteropServices;

namespace Pellwick.Desktop;

/// <summary>Silences what native libraries print straight to the error stream (the sound system's probing of
/// absent cards fills a screen) while a call runs, so the player sees the game's one line about it instead.</summary>
internal static partial class NativeErrorStream
{
    private const int StandardError = 2;

    public static T Silenced<T>(Func<T> action)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return action();
        int saved = -1, devNull = -1;
        try
        {
            saved = Dup(StandardError);
            devNull = Open("/dev/null", 1); // O_WRONLY
            if (saved >= 0 && devNull >= 0) Dup2(devNull, StandardError);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return action();
        }
        try
        {
            return action();
        }
        finally
        {
            if (saved >= 0)
            {
                Dup2(saved, StandardError);
                Close(saved);
            }
            if (devNull >= 0) Close(devNull);
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int fd2);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
