using System.Reflection;
using Pellwick.Platform;

namespace Pellwick.Desktop;

/// <summary>Registers the game's scenes and picks the first one. The desktop's own test scene is always there;
/// the game content joins through a static <c>Pellwick.Content.ContentEntry.Register(World world, int mission,
/// bool survival, bool autoplay)</c> returning its start scene's name (mission 0 = none), once the content has one.</summary>
internal sealed class GameBoot
{
    public const string ContentEntryType = "Pellwick.Content.ContentEntry";
    public const string ContentEntryMethod = "Register";

    private GameBoot(World world, string startScene, bool hasContent)
    {
        World = world;
        StartScene = startScene;
        HasContent = hasContent;
    }

    public World World { get; }

    /// <summary>Where the game starts without --scene: the content's start scene, or the test scene.</summary>
    public string StartScene { get; }

    public bool HasContent { get; }

    public IReadOnlyCollection<string> SceneNames => World.Scenes.RegisteredNames;

    public static GameBoot Register(World world, LaunchOptions options)
    {
        DesktopTestScene.Register(world);
        var entry = FindContentEntry();
        if (entry == null)
        {
            Log.Info($"the game content has no entry yet; the start scene is {DesktopTestScene.Name}");
            if (options.Mission != null || options.Survival || options.Autoplay)
                Log.Warning("--mission, --survival and --autoplay are handed to the game content, which has no entry yet; they do nothing");
            return new GameBoot(world, DesktopTestScene.Name, false);
        }
        var start = entry.Invoke(null, [world, options.Mission ?? 0, options.Survival, options.Autoplay]) as string;
        if (string.IsNullOrEmpty(start) || !world.Scenes.IsRegistered(start))
        {
            Log.Error($"the content's start scene '{start}' is not registered; starting in {DesktopTestScene.Name}");
            return new GameBoot(world, DesktopTestScene.Name, true);
        }
        return new GameBoot(world, start, true);
    }

    /// <summary>The scene to load: the one asked for, or the start scene. Null with a message when the name is unknown.</summary>
    public string? ChooseScene(string? requested, out string? error)
    {
        error = null;
        if (requested == null) return StartScene;
        if (World.Scenes.IsRegistered(requested)) return requested;
        var known = SceneNames.OrderBy(n => n, StringComparer.Ordinal);
        error = $"--scene: there is no scene named '{requested}'; known scenes: {string.Join(", ", known)}";
        return null;
    }

    private static MethodInfo? FindContentEntry()
    {
        Assembly content;
        try { content = Assembly.Load(new AssemblyName("Pellwick.Content")); }
        catch (IOException) { return null; }
        var type = content.GetType(ContentEntryType);
        var method = type?.GetMethod(ContentEntryMethod, BindingFlags.Public | BindingFlags.Static,
            [typeof(World), typeof(int), typeof(bool), typeof(bool)]);
        return method != null && method.ReturnType == typeof(string) ? method : null;
    }
}
