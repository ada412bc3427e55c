/*
 * Removes listeners by building a new array, never editing the old one, so an Invoke already
 * looping over it is undisturbed.
 */
namespace Pellwick.Platform;

/// <summary>Shared listener bookkeeping of the UI events.</summary>
internal static class UiEventListeners
{
    public static TDelegate[] Without<TDelegate>(TDelegate[] listeners, TDelegate listener) where TDelegate : Delegate
    {
        int keep = 0;
        foreach (var l in listeners) if (!l.Equals(listener)) keep++;
        if (keep == listeners.Length) return listeners;
        var next = new TDelegate[keep];
        int i = 0;
        foreach (var l in listeners) if (!l.Equals(listener)) next[i++] = l;
        return next;
    }

    public static void Report(Exception e, Delegate listener)
    {
        // A static method's delegate usually has no target, so its method name serves as the
        // context.
        object context = listener.Target ?? listener.Method.Name;
        if (World.HasCurrent) World.Current.ReportException(e, context);
        else Log.Exception(e, context);
    }
}
