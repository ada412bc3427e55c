namespace Pellwick.Platform;

/// <summary>Steps a world's tweens once a frame, after routines and before animation. Made on first use.
/// Running tweens cost no allocations per frame.</summary>
public sealed class TweenSystem : IFrameSystem
{
    /// <summary>Frame systems run by ascending order; tweens move things before animation and audio read them.</summary>
    public const int DefaultOrder = 100;

    private readonly World world;
    private readonly List<Tween> tweens = new(64);

    private TweenSystem(World world) => this.world = world;

    public int Order => DefaultOrder;

    /// <summary>Tweens still active (neither complete nor killed).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in tweens) if (t.IsActive) n++;
            return n;
        }
    }

    /// <summary>The world's tween system, added to the world the first time it is asked for.</summary>
    public static TweenSystem Of(World world)
    {
        var system = world.GetSystem<TweenSystem>();
        if (system == null)
        {
            system = new TweenSystem(world);
            world.AddSystem(system);
        }
        return system;
    }

    internal void Add(Tween tween) => tweens.Add(tween);

    public void FrameStep(float deltaSeconds)
    {
        float unscaled = world.Clock.UnscaledDeltaTime;
        // tweens made by a callback during this pass start with the next frame
        int count = tweens.Count;
        for (int i = 0; i < count; i++) tweens[i].Step(deltaSeconds, unscaled);
        RemoveDead();
    }

    /// <summary>Kills the tweens owned by the object; for a scene object also those owned by its transform and components.</summary>
    public int KillAll(EngineObject target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        int killed = 0;
        int count = tweens.Count; // OnComplete may start new tweens; those are not killed
        for (int i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (!t.IsActive || !IsOwnedBy(t, target)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Kills every tween of the world.</summary>
    public void KillAll()
    {
        int count = tweens.Count;
        for (int i = 0; i < count; i++) tweens[i].Kill();
        RemoveDead();
    }

    private static bool IsOwnedBy(Tween t, EngineObject target)
    {
        if (t.Owner == target) return true;
        return target is GameObject go && t.Owner is Component { IsDestroyed: false } c && c.GameObject == go;
    }

    private void RemoveDead()
    {
        int write = 0;
        for (int read = 0; read < tweens.Count; read++)
        {
            var t = tweens[read];
            if (!t.IsActive) continue;
            tweens[write++] = t;
        }
        if (write < tweens.Count) tweens.RemoveRange(write, tweens.Count - write);
    }
}
