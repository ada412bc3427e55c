using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Desktop;

/// <summary>Entry point of the desktop game. Exit codes: 0 done, 1 no display or the game failed, 2 bad command line
/// (an unusable --data-dir included). Nothing is written to the player's folders before the command line is accepted.</summary>
public static class Program
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitUsage = 2;

    public static int Main(string[] args)
    {
        var parsed = CommandLineParser.Parse(args);
        if (!parsed.IsValid)
        {
            Console.Error.WriteLine($"{Application.ProductName}: {parsed.Error}");
            Console.Error.WriteLine("run with --help to see the options");
            return ExitUsage;
        }
        var options = parsed.Options!;
        if (options.ShowHelp)
        {
            Console.WriteLine($"{Application.ProductName} {Application.Version}");
            Console.WriteLine(CommandLineParser.Usage);
            return ExitOk;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine($"{Application.ProductName} {Application.Version}");
            return ExitOk;
        }
        ConsoleLog.Install();
        try
        {
            return Run(options);
        }
        catch (Exception e)
        {
            Log.Exception(e, "the game stopped");
            return ExitFailed;
        }
    }

    private static int Run(LaunchOptions options)
    {
        // compile the game's code in the background while the world is made and the first scene builds: the
        // compiling is shared out, so the first frame comes sooner and play never waits for the compiler
        GameAssemblies.WarmUp();
        int seed = options.Seed ?? Environment.TickCount;
        var world = new World(seed);

        // the whole command line is checked, and the display opened, before the settings, the stores or the data
        // folder are touched: a refused run leaves the player's folders as they were
        var boot = GameBoot.Register(world, options);
        var scene = boot.ChooseScene(options.Scene, out var error);
        if (scene == null)
        {
            Console.Error.WriteLine($"{Application.ProductName}: {error}");
            return ExitUsage;
        }
        if (!options.Headless && DisplayProbe.MissingDisplayReason() is { } noDisplay)
        {
            Console.Error.WriteLine($"{Application.ProductName}: {noDisplay}");
            return ExitFailed;
        }
        var dataFolder = DataFolderChoice.Make(options.DataDirectory);
        if (dataFolder.Refused)
        {
            Console.Error.WriteLine($"{Application.ProductName}: --data-dir {dataFolder.Problem}; give a folder the game can write");
            return ExitUsage;
        }
        Application.DataDirectory = dataFolder.Path;

        string settingsPath = ConfigPaths.SettingsFile();
        var settings = SettingsFile.Load(settingsPath);
        if (options.Seed == null) Log.Info($"seed {seed} (pass --seed {seed} to replay this run)");
        world.Services.Register(settings);
        world.Services.Register(settings.KeyBindings); // the key caps and hints name the player's own keys
        world.Services.Register<IPlayerSettings>(new DesktopPlayerSettings(settings, settingsPath));
        // A headless run (bot, check) must never pop up a browser.
        world.Services.Register<IUrlOpener>(options.Headless ? new RecordingUrlOpener() : new SystemBrowserOpener());

        PublisherWiring.Register(world, settings, options.Headless);
        // the saved progress opens with the other services, not in the middle of the first frame that reads it
        if (!world.Services.Has<IKeyValueStore>()) world.Services.Register<IKeyValueStore>(new SqliteKeyValueStore());
        UnsavedProgressNotice.Install(world, dataFolder.Problem);

        try
        {
            if (options.Headless) return HeadlessRunner.Run(world, scene, options);
            return new DesktopHost(world, settings, settingsPath, options).Run(scene);
        }
        finally
        {
            PublisherWiring.Shutdown(world); // reminders still pending go to the system's scheduler
        }
    }
}
