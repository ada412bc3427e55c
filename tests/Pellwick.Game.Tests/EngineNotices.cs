using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Pellwick.Game.Tests;

/// <summary>Delivers the engine's notices (trigger enter and leave, became visible) to the behaviours of an object, as the
/// physics and render systems do, for components whose tests need no real bodies.</summary>
internal static class EngineNotices
{
    private const BindingFlags Internal = BindingFlags.Instance | BindingFlags.NonPublic;
    private static readonly MethodInfo enter = typeof(GameBehaviour).GetMethod("CallOnTriggerEnter", Internal)!;
    private static readonly MethodInfo exit = typeof(GameBehaviour).GetMethod("CallOnTriggerExit", Internal)!;

    public static void TriggerEnter(GameObject volume, Collider visitor) => Send(volume, enter, visitor);

    public static void TriggerExit(GameObject volume, Collider visitor) => Send(volume, exit, visitor);

    /// <summary>A collider on a new object with the given tag, to walk into volumes.</summary>
    public static Collider Visitor(string tag, string name = "visitor")
    {
        var go = new GameObject(name) { Tag = tag };
        return go.AddComponent<SphereCollider>();
    }

    private static void Send(GameObject volume, MethodInfo notice, Collider visitor)
    {
        foreach (var behaviour in volume.GetComponents<GameBehaviour>())
        {
            try { notice.Invoke(behaviour, [visitor]); }
            catch (TargetInvocationException e) when (e.InnerException != null) { ExceptionDispatchInfo.Capture(e.InnerException).Throw(); }
        }
    }
}
