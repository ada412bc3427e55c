using System.Reflection;
using System.Runtime.CompilerServices;

namespace Pellwick.Platform;

/// <summary>Compiles the game's code on background threads while the process starts, so play does not stall the
/// first time a code path runs (a door opening, a prank, the win screen). It changes nothing the game does: it
/// only makes machine code earlier than the first call would. Besides every method with a body it compiles the
/// closed generic types the fields hold (a dictionary keyed by numbers, a list of structs), whose code is made per
/// instantiation and so comes precompiled with neither the framework nor the game, and the shared code of generic
/// methods over reference types (a component lookup by type).</summary>
public static class CodeWarmup
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Starts compiling the given assemblies' code; returns at once.</summary>
    /// <param name="threads">Background threads to share the work (at least one).</param>
    public static Task Start(IEnumerable<Assembly> assemblies, int threads)
    {
        ArgumentNullException.ThrowIfNull(assemblies);
        // per-frame code first (components, the engine's systems and the routines they run) and the collections
        // their fields hold: that is what play needs soonest; then the rest (builders, menus, the libraries' unused parts)
        var all = assemblies.Distinct().SelectMany(TypesOf).Where(t => !t.ContainsGenericParameters).ToList();
        var frameTypes = all.Where(RunsEachFrame).ToList();
        structsByAssembly = all.Where(t => t.IsValueType && !t.IsEnum && !t.IsGenericType).ToLookup(t => t.Assembly);
        var held = new HashSet<Type>();
        foreach (var type in frameTypes) CollectHeldTypes(type, held);
        var later = new HashSet<Type>();
        foreach (var type in all) CollectHeldTypes(type, later);
        later.ExceptWith(held);
        var types = frameTypes.Concat(held).Concat(all.Where(t => !RunsEachFrame(t))).Concat(later).ToList();
        int workers = Math.Clamp(threads, 1, Math.Max(1, types.Count));
        var work = new Task[workers];
        for (int w = 0; w < workers; w++)
        {
            int first = w;
            work[w] = Task.Factory.StartNew(() =>
            {
                Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
                for (int i = first; i < types.Count; i += workers) Prepare(types[i]);
            }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        }
        return Task.WhenAll(work);
    }

    // the value types of each assembly, to instantiate its generic methods over (a shape in a sweep, a sink in a query)
    private static ILookup<Assembly, Type> structsByAssembly = Array.Empty<Type>().ToLookup(t => t.Assembly);

    /// <summary>The engine (which every frame runs), and elsewhere the components, systems and the routines they run.</summary>
    private static bool RunsEachFrame(Type type)
    {
        if (type.Assembly == typeof(CodeWarmup).Assembly) return true;
        for (var t = type; t != null; t = t.DeclaringType)
            if (typeof(Component).IsAssignableFrom(t) || typeof(IFrameSystem).IsAssignableFrom(t) || typeof(IFixedStepSystem).IsAssignableFrom(t)) return true;
        return false;
    }

    private static Type[] TypesOf(Assembly assembly)
    {
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(t => t != null).ToArray()!; }
    }

    private static void CollectHeldTypes(Type type, HashSet<Type> held)
    {
        try
        {
            foreach (var field in type.GetFields(Declared))
                if (field.FieldType is { IsConstructedGenericType: true, ContainsGenericParameters: false } f) held.Add(f);
        }
        catch (Exception e) when (e is TypeLoadException or FileNotFoundException or NotSupportedException) { }
    }

    private static void Prepare(Type type)
    {
        MethodBase[] methods;
        try { methods = [.. type.GetMethods(Declared), .. type.GetConstructors(Declared)]; }
        catch (Exception) { return; }
        var typeArguments = type.IsConstructedGenericType ? type.GenericTypeArguments : [];
        // a collection keyed by a struct makes that struct's equality comparer on first use, with reflection
        foreach (var argument in typeArguments)
            if (argument.IsValueType && !argument.ContainsGenericParameters) MakeComparer(argument);
        foreach (var m in methods)
        {
            // a method the runtime cannot compile ahead (abstract, native, generic over a value type) is simply
            // compiled when first called
            try
            {
                if (m.IsAbstract || m.GetMethodBody() == null) continue;
                if (m.IsGenericMethodDefinition)
                {
                    var parameters = m.GetGenericArguments();
                    if (SharedInstantiation(parameters) is { } shared) PrepareGeneric((MethodInfo)m, typeArguments, shared);
                    if (parameters.Length == 1)
                        foreach (var value in ValueTypesMeeting(parameters[0], m.DeclaringType!.Assembly)) PrepareGeneric((MethodInfo)m, typeArguments, [value]);
                    continue;
                }
                if (m.ContainsGenericParameters) continue;
                Prepare(m, typeArguments);
            }
            catch (Exception) { }
        }
    }

    private static void MakeComparer(Type type)
    {
        try { _ = typeof(EqualityComparer<>).MakeGenericType(type).GetProperty(nameof(EqualityComparer<int>.Default))!.GetValue(null); }
        catch (Exception) { }
    }

    /// <summary>A generic method over the given arguments (its open form has no entry point to ask for).</summary>
    private static void PrepareGeneric(MethodInfo m, Type[] typeArguments, Type[] methodArguments)
    {
        try
        {
            var closed = m.MakeGenericMethod(methodArguments);
            _ = closed.MethodHandle.GetFunctionPointer();
            if (typeArguments.Length == 0) RuntimeHelpers.PrepareMethod(closed.MethodHandle);
            else RuntimeHelpers.PrepareMethod(closed.MethodHandle, [.. typeArguments.Select(a => a.TypeHandle), .. methodArguments.Select(a => a.TypeHandle)]);
        }
        catch (Exception) { }
    }

    private static void Prepare(MethodBase m, Type[] instantiation)
    {
        try
        {
            // asking for the entry point first gives an interface method's implementation (an update step, an
            // iterator's MoveNext) the stub that preparing replaces; without it preparing leaves it alone
            _ = m.MethodHandle.GetFunctionPointer();
            if (instantiation.Length == 0) RuntimeHelpers.PrepareMethod(m.MethodHandle);
            else RuntimeHelpers.PrepareMethod(m.MethodHandle, instantiation.Select(a => a.TypeHandle).ToArray());
        }
        catch (Exception) { }
    }

    /// <summary>A method's own value types that meet a parameter's interface constraints: a library's generic code
    /// over its own structs (a sweep per shape) is made once per struct, and these are the ones it can be made for.</summary>
    private static IEnumerable<Type> ValueTypesMeeting(Type parameter, Assembly assembly)
    {
        var special = parameter.GenericParameterAttributes & GenericParameterAttributes.SpecialConstraintMask;
        if ((special & GenericParameterAttributes.ReferenceTypeConstraint) != 0) return [];
        var constraints = parameter.GetGenericParameterConstraints();
        if (constraints.Length == 0 || constraints.Any(c => !c.IsInterface || c.ContainsGenericParameters)) return [];
        return structsByAssembly[assembly].Where(t => constraints.All(c => c.IsAssignableFrom(t))).Take(MaxValueInstantiations);
    }

    private const int MaxValueInstantiations = 8;

    /// <summary>Reference types meeting each parameter's constraints (its class constraint, or object): the code for
    /// any reference type is shared, so one instantiation compiles it for all. Null when a parameter needs a value
    /// type or a parameterless constructor.</summary>
    private static Type[]? SharedInstantiation(Type[] parameters)
    {
        var chosen = new Type[parameters.Length];
        for (int i = 0; i < parameters.Length; i++)
        {
            var p = parameters[i];
            var special = p.GenericParameterAttributes & GenericParameterAttributes.SpecialConstraintMask;
            if ((special & (GenericParameterAttributes.NotNullableValueTypeConstraint | GenericParameterAttributes.DefaultConstructorConstraint)) != 0) return null;
            var constraints = p.GetGenericParameterConstraints();
            var classConstraint = constraints.FirstOrDefault(c => c.IsClass && !c.ContainsGenericParameters);
            var interfaces = constraints.Where(c => c.IsInterface).ToArray();
            if (constraints.Any(c => c.ContainsGenericParameters)) return null;
            chosen[i] = classConstraint ?? (interfaces.Length == 1 ? interfaces[0] : typeof(object));
        }
        return chosen;
    }
}
