/*
 * Opens a web address by starting the platform's own launcher: rundll32 on Windows, open on macOS,
 * xdg-open elsewhere. WebAddress checks the address first, and a refused one starts no process.
 */
using System.Diagnostics;

namespace Pellwick.Platform;

/// <summary>Hands an address to the desktop's browser. The address goes as one argument, never through a shell.</summary>
public sealed class SystemBrowserOpener : IUrlOpener
{
    public bool Open(Uri address)
    {
        if (!WebAddress.TryParse(address.AbsoluteUri, out var checkedUri)) return false;
        var start = new ProcessStartInfo { UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            start.FileName = "rundll32";
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else start.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        start.ArgumentList.Add(checkedUri.AbsoluteUri);
        try
        {
            // True means only that the launcher started. It is not waited for, so its exit code
            // goes unseen.
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"could not open '{checkedUri}': {e.Message}");
            return false;
        }
    }
}
