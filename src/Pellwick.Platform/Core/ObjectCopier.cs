/*
 * Clones an object tree in two phases that share a map from each original to its copy. CopyTree
 * first builds the objects and shallow component clones; RemapFields then walks the clones' fields
 * by reflection and, through Map, swaps references into the tree for their copies and duplicates
 * collections and data classes. Only after that do OnCopied, parenting, posing and waking follow,
 * so callbacks see finished fields. The map compares by reference, which keeps shared references
 * shared and lets cycles end.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Pellwick.Platform;

/// <summary>Copies object trees for Instantiate. Component fields that point into the copied tree are pointed
/// at the copies; lists, arrays, dictionaries and [Serializable] data classes are copied so a copy never
/// shares mutable state with its original; [NotCopied] fields start at their default.</summary>
internal static class ObjectCopier
{
    /// <summary>
    /// MemberwiseClone is protected, so it is bound once by reflection as a delegate that takes the
    /// instance as its argument. It copies fields without running a constructor.
    /// </summary>
    private static readonly Func<object, object> memberwiseClone = (Func<object, object>)Delegate.CreateDelegate(
        typeof(Func<object, object>), typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!);

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldsByType = new();

    public static T Instantiate<T>(T original, Transform? parent, Vector3? position, Quaternion? rotation) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed) throw new InvalidOperationException($"cannot copy destroyed {original}");
        var sourceRoot = original switch
        {
            GameObject go => go,
            Component c => c.GameObject,
            _ => throw new ArgumentException($"cannot copy a {original.GetType().Name}", nameof(original)),
        };
        var world = sourceRoot.World;
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        // With a parent the copy is made in the parent's scene, otherwise in the scene that
        // currently receives new objects.
        var scene = parent != null ? parent.GameObject.Scene : world.Scenes.SceneForNewObjects;

        var rootCopy = CopyTree(sourceRoot, scene, world, map);
        // Iterates over an array because RemapFields adds the lists and data objects it copies to
        // the map. Remapping has to wait until the whole tree exists, since a field may point at
        // an object copied later. Transforms are left out, as CopyTree sets up their pose and
        // links directly.
        foreach (var (from, to) in map.ToArray())
            if (from is Component && from is not Transform) RemapFields(to, map, world);
        foreach (var copy in map.Values)
            if (copy is Component c && c is not Transform)
            {
                try { c.OnCopied(); } catch (Exception e) { world.ReportException(e, c); }
            }

        var t = rootCopy.Transform;
        // Keeps the copied local pose relative to the new parent; an explicit position or rotation
        // is applied afterwards so that it has the last word.
        if (parent != null) t.SetParent(parent, worldPositionStays: false);
        if (position.HasValue) t.Position = position.Value;
        if (rotation.HasValue) t.Rotation = rotation.Value;
        // Waking comes last, so Awake and OnEnable already find the parent, the pose and the
        // remapped fields in place.
        if (rootCopy.Scene is { IsLoaded: true }) world.Lifecycle.WakeTree(rootCopy);

        // A caller who passed a component gets the matching component of the copy, not its object.
        return original is GameObject ? (T)(EngineObject)rootCopy : (T)map[original];
    }

    private static GameObject CopyTree(GameObject source, Scene? scene, World world, Dictionary<object, object> map)
    {
        var copy = new GameObject(source.Name, world, scene);
        map[source] = copy;
        // A Transform comes with the new object instead of being cloned, so it is mapped here for
        // fields that refer to it.
        map[source.Transform] = copy.Transform;
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.HideAndDontSave = source.HideAndDontSave;
        copy.SetActiveSilently(source.ActiveSelf);
        copy.Transform.CopyLocalPose(source.Transform);
        foreach (var c in source.components)
        {
            if (c is Transform || c.IsDestroyed) continue;
            var cc = (Component)memberwiseClone(c);
            // The clone also took over the original's lifecycle state and owner, so it is reset
            // and tied to the new object before anything can wake it. Until RemapFields runs, its
            // reference fields still point at the original's data.
            cc.ResetLifecycleForCopy(copy);
            cc.executionOrder = world.Lifecycle.ExecutionOrderOf(cc.GetType());
            copy.components.Add(cc);
            // Components are added straight to the list here, so the object's count of visibility
            // listeners has to be kept up by hand.
            if (cc is GameBehaviour && VisibilitySystem.ListensToVisibility(cc.GetType())) copy.visibilityListeners++;
            map[c] = cc;
        }
        foreach (var child in source.Transform.children)
        {
            if (child.GameObject.IsDestroyed) continue;
            var childCopy = CopyTree(child.GameObject, scene, world, map);
            copy.Transform.AttachChildDuringCopy(childCopy.Transform);
        }
        return copy;
    }

    private static void RemapFields(object target, Dictionary<object, object> map, World world)
    {
        foreach (var f in FieldsOf(target.GetType()))
        {
            if (f.IsDefined(typeof(NotCopiedAttribute)))
            {
                // Reference fields become null even if they have an initialiser, because no
                // constructor runs on a clone; the component must cope with that or create them
                // again itself.
                f.SetValue(target, f.FieldType.IsValueType ? Activator.CreateInstance(f.FieldType) : null);
                continue;
            }
            if (f.FieldType.IsValueType && !f.FieldType.IsGenericType) continue; // plain values copy as they are
            var value = f.GetValue(target);
            var mapped = Map(value, map, world);
            if (!ReferenceEquals(mapped, value)) f.SetValue(target, mapped);
        }
    }

    private static object? Map(object? value, Dictionary<object, object> map, World world)
    {
        if (value == null || value is string || value.GetType().IsPrimitive || value is Type) return value;
        // Hits both tree members and data already copied, so two fields that held the same list in
        // the original hold one common list in the copy.
        if (map.TryGetValue(value, out var known)) return known;
        switch (value)
        {
            case EngineObject: return value; // outside the copied tree: keep pointing at the original
            case Delegate d: return MapDelegate(d, map);
            case Array array: return MapArray(array, map, world);
        }
        var type = value.GetType();
        if (type.IsGenericType && type.Namespace == "System.Collections.Generic") return MapCollection(value, type, map, world);
        // Classes without their own [Serializable] stay shared with the original; the attribute on
        // a base class does not count.
        if (type.IsValueType || !type.IsDefined(typeof(SerializableAttribute), inherit: false)) return value;
        var copy = memberwiseClone(value);
        // Recorded before its fields are visited, so an object that leads back to itself finds
        // this copy instead of recursing without end.
        map[value] = copy;
        RemapFields(copy, map, world);
        return copy;
    }

    private static Delegate MapDelegate(Delegate d, Dictionary<object, object> map)
    {
        // Each handler is treated separately: one whose target was copied is bound to the copy,
        // while static handlers and those on outside objects stay. With no such target the same
        // delegate is returned.
        var parts = d.GetInvocationList();
        bool changed = false;
        for (int i = 0; i < parts.Length; i++)
        {
            var p = parts[i];
            if (p.Target != null && map.TryGetValue(p.Target, out var newTarget))
            {
                parts[i] = Delegate.CreateDelegate(p.GetType(), newTarget, p.Method);
                changed = true;
            }
        }
        return changed ? Delegate.Combine(parts)! : d;
    }

    private static Array MapArray(Array array, Dictionary<object, object> map, World world)
    {
        var copy = (Array)array.Clone();
        map[array] = copy;
        var elementType = array.GetType().GetElementType()!;
        // The clone is already complete for plain value elements such as int; other elements are
        // still the original's references and go through Map.
        if (elementType.IsValueType && !elementType.IsGenericType) return copy;
        for (int i = 0; i < copy.Length; i++) copy.SetValue(Map(copy.GetValue(i), map, world), i);
        return copy;
    }

    private static object MapCollection(object value, Type type, Dictionary<object, object> map, World world)
    {
        var def = type.GetGenericTypeDefinition();
        if (value is IDictionary dict)
        {
            var copy = (IDictionary)CreateLike(value, type);
            map[value] = copy;
            // Keys are mapped as well as values, so a dictionary keyed by components of the tree
            // is keyed by their copies.
            foreach (DictionaryEntry e in dict) copy[Map(e.Key, map, world)!] = Map(e.Value, map, world);
            return copy;
        }
        if (value is IList list && def == typeof(List<>))
        {
            var copy = (IList)Activator.CreateInstance(type, list.Count)!;
            // Recorded before filling, so an item that refers back to this list gets the copy.
            map[value] = copy;
            foreach (var item in list) copy.Add(Map(item, map, world));
            return copy;
        }
        if (def == typeof(HashSet<>) || def == typeof(Queue<>) || def == typeof(Stack<>) || def == typeof(LinkedList<>))
        {
            var items = ((IEnumerable)value).Cast<object?>().Select(i => Map(i, map, world)).ToList();
            if (def == typeof(Stack<>)) items.Reverse(); // a stack enumerates top first
            var copy = CreateLike(value, type);
            map[value] = copy;
            // These types share no non-generic interface for adding, so the method is found by
            // name. The argument type is needed to pick the LinkedList overload that takes a value
            // rather than a node.
            var add = type.GetMethod(def == typeof(Queue<>) ? "Enqueue" : def == typeof(Stack<>) ? "Push" : def == typeof(LinkedList<>) ? "AddLast" : "Add",
                [type.GetGenericArguments()[0]])!;
            foreach (var item in items) add.Invoke(copy, [item]);
            return copy;
        }
        return value;
    }

    /// <summary>A new empty collection of the same type that keeps the original's key comparer.</summary>
    private static object CreateLike(object value, Type type)
    {
        // Losing the comparer would change lookups: a dictionary that ignores case would suddenly
        // tell "Key" from "key". Types without a Comparer property, such as Queue, use their plain
        // constructor.
        var property = type.GetProperty("Comparer");
        var comparer = property?.GetValue(value);
        if (comparer != null && type.GetConstructor([property!.PropertyType]) is { } ctor) return ctor.Invoke([comparer]);
        return Activator.CreateInstance(type)!;
    }

    private static FieldInfo[] FieldsOf(Type type) => fieldsByType.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        // Goes up level by level with DeclaredOnly because reflection does not return private
        // fields of base classes from a derived type. It stops at Component and EngineObject,
        // whose own fields hold engine state that must not be remapped here.
        for (var x = t; x != null && x != typeof(Component) && x != typeof(EngineObject) && x != typeof(object); x = x.BaseType)
            foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                list.Add(f);
        return list.ToArray();
    });
}
