using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Pellwick.Platform;

/// <summary>Compiles the game's code on background threads while the process starts, so play does not stall the
/// first time a code path runs (a door opening, a prank, the win screen). It changes nothing the game does: it
/// only makes machine code earlier than the first call would. Besides every method with a body it compiles the
/// closed generic types the fields hold (a dictionary keyed by numbers, a list of structs), whose code is made per
/// instantiation and so comes precompiled with neither the framework nor the game.</summary>
public static class CodeWarmup
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Starts compiling the given assemblies' code; returns at once.</summary>
    /// <param name="threads">Background threads to share the work (at least one).</param>
    public static Task Start(IEnumerable<Assembly> assemblies, int threads)
    {
        ArgumentNullException.ThrowIfNull(assemblies);
        // per-frame code first (components, the engine's systems and the routines they run): that is what play
        // needs soonest, while the rest (builders, menus, the library's unused parts) waits its turn
        var types = assemblies.Distinct().SelectMany(TypesOf).Where(t => !t.ContainsGenericParameters)
            .OrderBy(t => RunsEachFrame(t) ? 0 : 1).ToArray();
        var held = new ConcurrentDictionary<Type, bool>();
        int workers = Math.Clamp(threads, 1, Math.Max(1, types.Length));
        var work = new Task[workers];
        for (int w = 0; w < workers; w++)
        {
            int first = w;
            work[w] = Task.Factory.StartNew(() =>
            {
                Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
                for (int i = first; i < types.Length; i += workers) Prepare(types[i], held);
            }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        }
        // the instantiations are known once the fields have been seen
        return Task.WhenAll(work).ContinueWith(_ =>
        {
            foreach (var type in held.Keys) Prepare(type, null);
        }, CancellationToken.None, TaskContinuationOptions.LongRunning, TaskScheduler.Default);
    }

    private static bool RunsEachFrame(Type type)
    {
        for (var t = type; t != null; t = t.DeclaringType)
            if (typeof(Component).IsAssignableFrom(t) || typeof(IFrameSystem).IsAssignableFrom(t) || typeof(IFixedStepSystem).IsAssignableFrom(t)) return true;
        return false;
    }

    private static Type[] TypesOf(Assembly assembly)
    {
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(t => t != null).ToArray()!; }
    }

    private static void Prepare(Type type, ConcurrentDictionary<Type, bool>? held)
    {
        MethodBase[] methods;
        try
        {
            methods = [.. type.GetMethods(Declared), .. type.GetConstructors(Declared)];
            if (held != null)
                foreach (var field in type.GetFields(Declared))
                    if (field.FieldType is { IsConstructedGenericType: true, ContainsGenericParameters: false } f) held.TryAdd(f, true);
        }
        catch (Exception) { return; }
        var instantiation = type.IsConstructedGenericType ? type.GenericTypeArguments.Select(a => a.TypeHandle).ToArray() : null;
        foreach (var m in methods)
        {
            // a method the runtime cannot compile ahead (generic, abstract, native) is simply compiled when first called
            try
            {
                if (m.IsAbstract || m.ContainsGenericParameters || m.GetMethodBody() == null) continue;
                // asking for the entry point first gives an interface method's implementation (an update step, an
                // iterator's MoveNext) the stub that preparing replaces; without it preparing leaves it alone
                _ = m.MethodHandle.GetFunctionPointer();
                if (instantiation == null) RuntimeHelpers.PrepareMethod(m.MethodHandle);
                else RuntimeHelpers.PrepareMethod(m.MethodHandle, instantiation);
            }
            catch (Exception) { }
        }
    }
}
