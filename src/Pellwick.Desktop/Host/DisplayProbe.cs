using System.Net.Sockets;

namespace Pellwick.Desktop;

/// <summary>Tells, before the window library is touched, whether a window can be opened at all. The window library
/// crashes the process when the display it is pointed at does not answer, so the server is knocked on first.</summary>
public static class DisplayProbe
{
    /// <summary>Null when a display is there and answers; otherwise why not, in words for the player.</summary>
    public static string? MissingDisplayReason()
    {
        var missing = MissingDisplayReason(Environment.GetEnvironmentVariable);
        if (missing != null) return missing;
        return DisplayAnswers(Environment.GetEnvironmentVariable)
            ? null
            : $"the display '{Environment.GetEnvironmentVariable("DISPLAY") ?? Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")}' does not answer; "
              + "start a desktop session or a virtual screen (xvfb-run), or run with --headless";
    }

    public static string? MissingDisplayReason(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        if (!string.IsNullOrWhiteSpace(environment("DISPLAY")) || !string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"))) return null;
        return "no display is available (neither DISPLAY nor WAYLAND_DISPLAY is set); run inside a desktop session, under a virtual screen (xvfb-run), or with --headless";
    }

    /// <summary>Whether the X server or Wayland compositor named by the environment accepts a connection.</summary>
    public static bool DisplayAnswers(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux()) return true;
        var wayland = environment("WAYLAND_DISPLAY");
        if (!string.IsNullOrWhiteSpace(wayland))
        {
            var path = Path.IsPathRooted(wayland) ? wayland : Path.Combine(environment("XDG_RUNTIME_DIR") ?? "/run/user/0", wayland);
            if (File.Exists(path) && CanConnect(new UnixDomainSocketEndPoint(path))) return true;
        }
        var display = environment("DISPLAY");
        if (string.IsNullOrWhiteSpace(display)) return false;
        return X11Answers(display.Trim());
    }

    private static bool X11Answers(string display)
    {
        int colon = display.LastIndexOf(':');
        if (colon < 0) return false;
        string host = display[..colon];
        string rest = display[(colon + 1)..];
        int dot = rest.IndexOf('.');
        if (!int.TryParse(dot < 0 ? rest : rest[..dot], out int number) || number < 0 || number > 65535 - 6000) return false;
        if (host.Length == 0 || host == "unix")
        {
            var socket = $"/tmp/.X11-unix/X{number}";
            return CanConnect(new UnixDomainSocketEndPoint(socket)) || CanConnect(new UnixDomainSocketEndPoint("\0" + socket));
        }
        if (host.StartsWith('/')) return true; // a launcher-provided socket path: trust it
        try
        {
            using var client = new TcpClient();
            return client.ConnectAsync(host, 6000 + number).Wait(TimeSpan.FromSeconds(1)) && client.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException) { return false; }
    }

    private static bool CanConnect(UnixDomainSocketEndPoint endPoint)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(endPoint);
            return true;
        }
        catch (SocketException) { return false; }
    }
}
