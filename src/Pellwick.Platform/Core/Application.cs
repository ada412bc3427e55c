using System.Reflection;

namespace Pellwick.Platform;

/// <summary>Facts about the running game and the few things it asks of the operating system.</summary>
public static class Application
{
    private static string? dataDirectory;

    public const string ProductName = "Pellwick Pranks";
    public const string Identifier = "com.pellwick.pranks";
    public const string CompanyName = "Pellwick";

    public static string Version { get; } =
        typeof(Application).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0]
        ?? typeof(Application).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";

    /// <summary>Where saved progress and settings live; the host may point it elsewhere (--data-dir).</summary>
    public static string DataDirectory
    {
        get => dataDirectory ??= DataPaths.DefaultDataDirectory();
        set => dataDirectory = string.IsNullOrWhiteSpace(value) ? null : Path.GetFullPath(value);
    }

    public static bool IsHeadless => !World.HasCurrent || World.Current.IsHeadless;

    /// <summary>Asks the host to end the game after this frame; components hear OnApplicationQuit first.</summary>
    public static void Quit()
    {
        var world = World.Current;
        if (world.QuitRequested) return;
        world.NotifyQuit();
        world.QuitRequested = true;
    }

    /// <summary>Opens a web address in the system browser. Only absolute http and https addresses are
    /// accepted; anything else is refused with a log line and false.</summary>
    public static bool OpenURL(string? address)
    {
        if (!WebAddress.TryParse(address, out var uri))
        {
            Log.Warning($"refused to open '{address}': only http and https addresses are opened");
            return false;
        }
        var opener = World.Current.Services.Find<IUrlOpener>();
        if (opener == null)
        {
            Log.Warning($"no address opener is registered; '{uri}' was not opened");
            return false;
        }
        return opener.Open(uri);
    }
}
