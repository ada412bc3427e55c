namespace Pellwick.Platform;

/// <summary>The order components wake and start in: by execution order, then by creation. A comparison delegate
/// made once: sorting with it allocates nothing (sorting with an IComparer makes a new delegate each time).</summary>
internal static class WakeOrder
{
    public static readonly Comparison<Component> Compare = static (a, b) =>
    {
        int c = a.executionOrder.CompareTo(b.executionOrder);
        return c != 0 ? c : a.InstanceId.CompareTo(b.InstanceId);
    };
}
