using System.Runtime.InteropServices;

namespace Pellwick.Desktop;

/// <summary>Opens an X display the way the window library will, with the same library and the same authorization
/// (XAUTHORITY, the user's cookie), and closes it again. Connecting the socket is not enough: a server that refuses
/// the client, or a port that accepts and speaks no X, makes the window library's start crash the process.</summary>
internal static unsafe class X11Display
{
    private const string LibraryName = "libX11.so.6";

    /// <summary>How long the display may take to answer; a port that accepts and stays silent would block for ever.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    /// <summary>Null when the display opened; otherwise why not, in words for the player.</summary>
    public static string? Refusal(string display)
    {
        if (!NativeLibrary.TryLoad(LibraryName, out var library))
            return $"the X client library ({LibraryName}) is not installed, so no window can be opened on '{display}'";
        if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close))
            return $"the X client library ({LibraryName}) lacks XOpenDisplay, so no window can be opened on '{display}'";

        bool opened = false;
        // on its own thread: a display that never answers leaves that thread waiting, not the game
        var attempt = new Thread(() => opened = TryOpen(display, open, close)) { IsBackground = true, Name = "X display check" };
        attempt.Start();
        if (!attempt.Join(Patience))
            return $"the display '{display}' accepts connections but does not answer as an X server";
        return opened ? null : $"the display '{display}' refused the game (no authorization for it, as under another user or over a remote shell? check XAUTHORITY)";
    }

    private static bool TryOpen(string display, IntPtr open, IntPtr close)
    {
        var name = Marshal.StringToCoTaskMemUTF8(display);
        try
        {
            var connection = ((delegate* unmanaged<IntPtr, IntPtr>)open)(name);
            if (connection == IntPtr.Zero) return false;
            ((delegate* unmanaged<IntPtr, int>)close)(connection);
            return true;
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
        }
    }
}
