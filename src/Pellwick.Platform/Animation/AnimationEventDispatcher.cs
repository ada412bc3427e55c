/*
 * Turns an animation event's method name into calls on the components of the animated object. Fire
 * walks the components and asks Bind for a ready delegate the first time it meets a component and
 * event pair; Bind gets the method from Find. Both results are cached, including the finding that
 * there is no method, so reflection is not repeated on later firings.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Pellwick.Platform;

/// <summary>Calls an animation event's method on every game component of the animated object that has one.
/// Methods are looked up once per component type and bound once per component; an event nobody handles is logged once.</summary>
internal sealed class AnimationEventDispatcher
{
    /// <summary>
    /// Static, so all dispatchers share it. The argument kind is part of the key because the same
    /// name can resolve to different overloads for a float and an int event.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type Type, string Name, AnimationEventArgument Argument), (MethodInfo Method, Type[] Signature)?> lookups = new();

    /// <summary>
    /// AnimationEvent has no equality of its own, so two events with equal contents get separate
    /// entries. A null value means the component has no matching method.
    /// </summary>
    private readonly Dictionary<(GameBehaviour Behaviour, AnimationEvent Event), Action?> bound = new();
    private HashSet<string>? reportedMissing;

    /// <returns>How many components handled the event.</returns>
    public int Fire(GameObject target, AnimationEvent e, AnimationClip clip)
    {
        int handled = 0;
        var components = target.components;
        for (int i = 0; i < components.Count; i++)
        {
            // Tested on each pass, so a component destroyed by an earlier handler of this event is
            // skipped.
            if (components[i] is not GameBehaviour b || b.IsDestroyed) continue;
            var key = (b, e);
            if (!bound.TryGetValue(key, out var call))
            {
                call = Bind(b, e);
                bound[key] = call;
            }
            if (call == null) continue;
            // Counted before the call, so a method that throws still counts as handled. The
            // exception is reported and the remaining components still get the event.
            handled++;
            try { call(); }
            catch (Exception ex) { target.World.ReportException(ex, b); }
        }
        if (handled == 0) ReportMissing(target, e, clip);
        return handled;
    }

    private void ReportMissing(GameObject target, AnimationEvent e, AnimationClip clip)
    {
        reportedMissing ??= new HashSet<string>(StringComparer.Ordinal);
        // Keyed by function name alone: the same missing name in a second clip stays silent for
        // this dispatcher.
        if (!reportedMissing.Add(e.FunctionName)) return;
        Log.Warning($"animation event '{e.FunctionName}' of clip '{clip.Name}' on '{target.Name}': no component there has a method '{e.FunctionName}' to call; the event is skipped");
    }

    private static Action? Bind(GameBehaviour b, AnimationEvent e)
    {
        var found = lookups.GetOrAdd((b.GetType(), e.FunctionName, e.Argument), static key => Find(key.Type, key.Name, key.Argument));
        if (found is not { } f) return null;
        var (method, signature) = f;
        if (signature.Length == 0) return (Action)Delegate.CreateDelegate(typeof(Action), b, method);
        var type = signature[0];
        if (type == typeof(AnimationEvent))
        {
            var call = (Action<AnimationEvent>)Delegate.CreateDelegate(typeof(Action<AnimationEvent>), b, method);
            return () => call(e);
        }
        if (type == typeof(float))
        {
            var call = (Action<float>)Delegate.CreateDelegate(typeof(Action<float>), b, method);
            // The argument is read once at binding, which holds because an event's properties have
            // no setters.
            float value = e.FloatParameter;
            return () => call(value);
        }
        if (type == typeof(int))
        {
            var call = (Action<int>)Delegate.CreateDelegate(typeof(Action<int>), b, method);
            int value = e.IntParameter;
            return () => call(value);
        }
        // Only string is left here, since Find returns no other one-parameter signatures than
        // those tested above.
        var callString = (Action<string?>)Delegate.CreateDelegate(typeof(Action<string?>), b, method);
        string? text = e.StringParameter;
        return () => callString(text);
    }

    /// <summary>The event's own argument type first, then the event itself, then no argument.</summary>
    private static (MethodInfo, Type[])? Find(Type type, string name, AnimationEventArgument argument)
    {
        Type? own = argument switch
        {
            AnimationEventArgument.Float => typeof(float),
            AnimationEventArgument.Int => typeof(int),
            AnimationEventArgument.String => typeof(string),
            _ => null,
        };
        // The order decides which overload wins. An Int event tries (int), then (AnimationEvent),
        // then no parameters; an event without an argument tries the parameterless method before
        // the one taking the event.
        Type[][] signatures = own == null
            ? [Type.EmptyTypes, [typeof(AnimationEvent)]]
            : [[own], [typeof(AnimationEvent)], Type.EmptyTypes];
        foreach (var signature in signatures)
        {
            var m = NamedMethod.Find(type, name, signature);
            if (m != null) return (m, signature);
        }
        return null;
    }
}
