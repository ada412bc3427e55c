using System.Reflection;
using System.Runtime.CompilerServices;

namespace Pellwick.Platform;

/// <summary>Compiles the game's code on background threads while the process starts, so play does not stall the
/// first time a code path runs (a door opening, a prank, the win screen). It changes nothing the game does: it
/// only makes machine code earlier than the first call would.</summary>
public static class CodeWarmup
{
    /// <summary>Starts compiling every method with a body in the given assemblies; returns at once.</summary>
    /// <param name="threads">Background threads to share the work (at least one).</param>
    public static Task Start(IEnumerable<Assembly> assemblies, int threads)
    {
        ArgumentNullException.ThrowIfNull(assemblies);
        var types = assemblies.Distinct().SelectMany(TypesOf).Where(t => !t.ContainsGenericParameters).ToArray();
        int workers = Math.Clamp(threads, 1, Math.Max(1, types.Length));
        var work = new Task[workers];
        for (int w = 0; w < workers; w++)
        {
            int first = w;
            work[w] = Task.Factory.StartNew(() =>
            {
                Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
                for (int i = first; i < types.Length; i += workers) Prepare(types[i]);
            }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        }
        return Task.WhenAll(work);
    }

    private static Type[] TypesOf(Assembly assembly)
    {
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(t => t != null).ToArray()!; }
    }

    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static void Prepare(Type type)
    {
        MethodBase[] methods;
        try { methods = [.. type.GetMethods(Declared), .. type.GetConstructors(Declared)]; }
        catch (Exception) { return; }
        foreach (var m in methods)
        {
            if (m.IsAbstract || m.ContainsGenericParameters || m.GetMethodBody() == null) continue;
            // a method the runtime cannot compile ahead (an odd signature) is simply compiled when first called
            try { RuntimeHelpers.PrepareMethod(m.MethodHandle); }
            catch (Exception) { }
        }
    }
}
