using System.Reflection;

namespace Pellwick.Platform;

/// <summary>Binds methods looked up by name, as scheduled calls and animation events name them.</summary>
public static class NamedMethod
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>A delegate for the parameterless method, or null when the type has none by that name.</summary>
    public static Action? Bind(object target, string name)
    {
        var method = Find(target.GetType(), name, Type.EmptyTypes);
        return method == null ? null : (Action)Delegate.CreateDelegate(typeof(Action), target, method);
    }

    /// <summary>A delegate for a one-argument method, or null when the type has none by that name.</summary>
    public static Action<T>? Bind<T>(object target, string name)
    {
        var method = Find(target.GetType(), name, [typeof(T)]);
        return method == null ? null : (Action<T>)Delegate.CreateDelegate(typeof(Action<T>), target, method);
    }

    /// <summary>Finds a method by name and argument types on the type or its bases, private ones included.</summary>
    public static MethodInfo? Find(Type type, string name, Type[] argumentTypes)
    {
        for (var t = type; t != null; t = t.BaseType)
        {
            var m = t.GetMethod(name, Flags | BindingFlags.DeclaredOnly, null, argumentTypes, null);
            if (m != null && m.ReturnType == typeof(void)) return m;
        }
        return null;
    }
}
