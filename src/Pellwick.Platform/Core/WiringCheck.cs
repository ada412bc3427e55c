using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Pellwick.Platform;

/// <summary>Finds references that content left unset: a public field of a component declared non-nullable (and each
/// element of such an array or list) that holds nothing when its scene or template is built. A field the behaviour
/// can do without says so by its type (<c>T?</c>); so the check needs no list of its own to keep up.</summary>
public static class WiringCheck
{
    private static readonly ConcurrentDictionary<Type, WiredField[]> fieldsByType = new();

    /// <summary>Throws one message naming, for every unset reference under <paramref name="roots"/>, the object,
    /// the component and the field. <paramref name="what"/> says what was built ("scene 'GamePlay'").</summary>
    public static void Require(IEnumerable<GameObject> roots, string what)
    {
        var faults = Find(roots);
        if (faults.Count > 0) throw new InvalidOperationException($"{what} is missing wiring: {string.Join("; ", faults)}");
    }

    /// <summary>Every unset reference under the roots (inactive objects included), one line each.</summary>
    public static IReadOnlyList<string> Find(IEnumerable<GameObject> roots)
    {
        ArgumentNullException.ThrowIfNull(roots);
        var faults = new List<string>();
        foreach (var root in roots) Walk(root, faults);
        return faults;
    }

    private static void Walk(GameObject go, List<string> faults)
    {
        if (go.IsDestroyed) return;
        foreach (var component in go.Components)
        {
            if (component is Transform || component.IsDestroyed) continue;
            foreach (var field in FieldsOf(component.GetType()))
            {
                string? missing = field.Missing(field.Info.GetValue(component));
                if (missing != null) faults.Add($"'{PathOf(go)}' {component.GetType().Name}.{field.Info.Name}{missing}");
            }
        }
        foreach (var child in go.Transform.children) Walk(child.GameObject, faults);
    }

    private static string PathOf(GameObject go)
    {
        var parent = go.Transform.Parent;
        return parent == null ? go.Name : PathOf(parent.GameObject) + "/" + go.Name;
    }

    private static WiredField[] FieldsOf(Type type) => fieldsByType.GetOrAdd(type, static t =>
    {
        var context = new NullabilityInfoContext();
        var list = new List<WiredField>();
        foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (f.IsInitOnly || f.FieldType.IsValueType || f.IsDefined(typeof(SetInPlayAttribute)) || f.IsDefined(typeof(NotCopiedAttribute))) continue;
            var info = context.Create(f);
            bool required = info.ReadState == NullabilityState.NotNull;
            bool elementsRequired = ElementNullability(f.FieldType, info) == NullabilityState.NotNull;
            if (required || elementsRequired) list.Add(new WiredField(f, required, elementsRequired));
        }
        return list.ToArray();
    });

    private static NullabilityState ElementNullability(Type type, NullabilityInfo info)
    {
        if (type.IsArray) return info.ElementType is { } e && !type.GetElementType()!.IsValueType ? e.ReadState : NullabilityState.Unknown;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) && !type.GetGenericArguments()[0].IsValueType)
            return info.GenericTypeArguments[0].ReadState;
        return NullabilityState.Unknown;
    }

    private sealed record WiredField(FieldInfo Info, bool Required, bool ElementsRequired)
    {
        /// <summary>What is wrong with the value, as the tail of a fault line, or null when it is wired.</summary>
        public string? Missing(object? value)
        {
            if (value == null) return Required ? " is not set" : null;
            if (value is EngineObject { IsDestroyed: true }) return " points at a destroyed object";
            if (!ElementsRequired || value is not IList list) return null;
            for (int i = 0; i < list.Count; i++)
            {
                var item = list[i];
                if (item == null) return $"[{i}] is not set";
                if (item is EngineObject { IsDestroyed: true }) return $"[{i}] points at a destroyed object";
            }
            return null;
        }
    }
}
