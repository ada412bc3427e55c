using System.Net;
using System.Net.Sockets;

namespace Pellwick.Desktop.Tests;

/// <summary>A display that is there but cannot be used gets a message and exit 1, never the window library's crash.</summary>
public sealed class RefusedDisplayTests
{
    [Fact]
    public void A_display_that_refuses_the_game_without_its_cookie_is_no_display()
    {
        if (!OperatingSystem.IsLinux() || RefusingXServer.Program() == null) return; // needs a virtual X server
        using var home = new TempFolder();
        using var server = RefusingXServer.Start(home);
        Assert.NotNull(server);

        var refused = GameProcess.Run(home, ["--frames", "5"], environment: new Dictionary<string, string>
        {
            ["DISPLAY"] = server.Display,
            ["XAUTHORITY"] = home.File("no-cookie"),
        });

        Assert.True(refused.ExitCode == 1, $"exit {refused.ExitCode}: {refused.Errors}");
        Assert.Contains($"the display '{server.Display}' refused the game", refused.Errors);
        Assert.Contains("--headless", refused.Errors);

        // with the cookie the same server lets the game open its window
        var admitted = GameProcess.Run(home, ["--frames", "5"], environment: new Dictionary<string, string>
        {
            ["DISPLAY"] = server.Display,
            ["XAUTHORITY"] = server.CookieFile,
        });
        Assert.True(admitted.ExitCode == 0, $"exit {admitted.ExitCode}: {admitted.Errors}");
    }

    [Fact]
    public void A_port_that_accepts_and_speaks_no_x_is_no_display()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var home = new TempFolder();
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        try
        {
            int port = ((IPEndPoint)listener.LocalEndpoint).Port;
            if (port < 6000 || port > 6000 + 59999) return; // not reachable as an X display number
            // the kernel completes the connection; nobody ever answers on it
            var silent = GameProcess.Run(home, ["--frames", "5"], environment: new Dictionary<string, string>
            {
                ["DISPLAY"] = $"127.0.0.1:{port - 6000}",
            });

            Assert.True(silent.ExitCode == 1, $"exit {silent.ExitCode}: {silent.Errors}");
            Assert.Contains("does not answer as an X server", silent.Errors);
        }
        finally
        {
            listener.Stop();
        }
    }
}
