using System.Reflection;
using Pellwick.Platform;

namespace Pellwick.Desktop;

/// <summary>The game's own assemblies and the libraries that run in play (physics, the saved-progress store) beside
/// this program: the code worth compiling ahead (the framework comes precompiled; the window library's bindings are thin). The content is found by name at run
/// time, so the files are what tells, not this program's references.</summary>
internal static class GameAssemblies
{
    /// <summary>Compiles the game's code on background threads (half the cores: more only contend with play and with
    /// each other), so play never waits for the compiler the first time a code path runs; returns at once.</summary>
    public static void WarmUp() => CodeWarmup.Start(Load(), threads: Math.Max(1, Environment.ProcessorCount / 2));

    public static IReadOnlyList<Assembly> Load()
    {
        var found = new List<Assembly>();
        foreach (var file in Directory.EnumerateFiles(AppContext.BaseDirectory, "*.dll").Order(StringComparer.Ordinal))
        {
            string name = Path.GetFileNameWithoutExtension(file);
            if (!IsGameCode(name)) continue;
            try { found.Add(Assembly.Load(new AssemblyName(name))); }
            catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException)
            {
                Log.Warning($"code warm-up: '{name}' did not load ({e.Message}); it is compiled when first used");
            }
        }
        // lower layers first: every frame runs the engine's code, while a mission's own paths come one by one
        return found.OrderBy(Layer).ThenBy(a => a.GetName().Name, StringComparer.Ordinal).ToList();
    }

    private static int Layer(Assembly assembly) => assembly.GetName().Name switch
    {
        "Pellwick.Platform" => 0,
        "Jitter2" => 1,
        "Pellwick.Game" => 2,
        "Pellwick.Content" => 3,
        _ => 4,
    };

    private static bool IsGameCode(string name) =>
        (name.StartsWith("Pellwick.", StringComparison.Ordinal) && !name.EndsWith(".Tests", StringComparison.Ordinal)) ||
        name is "Jitter2" or "Microsoft.Data.Sqlite" || name.StartsWith("SQLitePCLRaw.", StringComparison.Ordinal);
}
