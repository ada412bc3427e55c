namespace Pellwick.Platform;

/// <summary>A value animated over time by the world's <see cref="TweenSystem"/>. Made by <see cref="Float(float, float, float, Action{float})"/>
/// or the transform extensions (<see cref="TransformTweens"/>), configured fluently before its first step:
/// <code>door.TweenLocalRotate(new Vector3(0, 90, 0), 0.6f).SetEase(Ease.OutBack).OnComplete(PlayThud);</code>
/// A tween advances by every frame delta it sees, starting with the frame it was made in (or the next one, when it is
/// made inside the tween pass). Start values are read when it starts playing, after its delay. Once complete or killed
/// it stays dead; make a new one to play again.</summary>
public abstract class Tween
{
    private readonly World world;
    private readonly float duration;
    private Ease ease = Ease.Linear;
    private LoopType loopType = LoopType.None;
    private int loops = 1;
    private float delay;
    private float delayLeft;
    private double elapsed;
    private bool started;
    private bool paused;
    private bool unscaled;
    private Action? onComplete;
    private Action? onUpdate;
    private TweenState state = TweenState.Active;

    private enum TweenState { Active, Completed, Killed }

    protected Tween(World world, float duration, EngineObject? owner)
    {
        if (!(duration >= 0f) || !float.IsFinite(duration))
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "a tween's duration must be a finite number of seconds, 0 or more");
        this.world = world;
        this.duration = duration;
        Owner = owner;
        TweenSystem.Of(world).Add(this);
    }

    /// <summary>The object this tween belongs to; when it is destroyed the tween dies silently.</summary>
    public EngineObject? Owner { get; private set; }

    public float Duration => duration;
    public float Delay => delay;
    public Ease Ease => ease;
    public LoopType LoopType => loopType;

    /// <summary>Number of plays; -1 repeats forever.</summary>
    public int Loops => loops;

    public bool IsRelative { get; private set; }
    public bool IsUnscaled => unscaled;

    /// <summary>Seconds played after the delay, over all loops.</summary>
    public float Elapsed => (float)elapsed;

    /// <summary>Still owned by the system: neither complete nor killed.</summary>
    public bool IsActive => state == TweenState.Active;

    /// <summary>Active and not paused (waiting out the delay counts as playing).</summary>
    public bool IsPlaying => state == TweenState.Active && !paused;

    /// <summary>Reached its end, by playing or by <c>Kill(complete: true)</c>.</summary>
    public bool IsComplete => state == TweenState.Completed;

    /// <summary>Whether the start values have been read (the delay is over).</summary>
    public bool HasStarted => started;

    /// <summary>Shakes pass linear progress: they have their own fade.</summary>
    protected virtual bool UsesEase => true;

    public Tween SetEase(Ease value)
    {
        ease = value;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> times (-1 forever), restarting (Loop) or running back and forth (PingPong).
    /// LoopType.None plays once whatever the count; a count of 0 also plays once.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Loop)
    {
        if (count < -1) throw new ArgumentOutOfRangeException(nameof(count), count, "loop count must be -1 (forever) or 0 or more");
        loopType = type;
        loops = type == LoopType.None || count == 0 ? 1 : count;
        return this;
    }

    /// <summary>Waits this many seconds before starting; the wait happens once, not per loop.</summary>
    public Tween SetDelay(float seconds)
    {
        if (!(seconds >= 0f) || !float.IsFinite(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a tween's delay must be a finite number of seconds, 0 or more");
        RequireNotStarted(nameof(SetDelay));
        delay = delayLeft = seconds;
        return this;
    }

    /// <summary>Runs in real time, ignoring the time scale (menus, pause screens).</summary>
    public Tween SetUnscaled(bool value = true)
    {
        unscaled = value;
        return this;
    }

    /// <summary>The end value is an offset from the start value instead of an absolute value.</summary>
    public Tween SetRelative(bool value = true)
    {
        RequireNotStarted(nameof(SetRelative));
        IsRelative = value;
        return this;
    }

    /// <summary>Ties the tween to an object, so it dies with it (float tweens with a callback have no owner by default).</summary>
    public Tween SetOwner(EngineObject? owner)
    {
        Owner = owner;
        return this;
    }

    /// <summary>Sets the callback run once when the tween completes (not when killed without completing).</summary>
    public Tween OnComplete(Action? callback)
    {
        onComplete = callback;
        return this;
    }

    /// <summary>Sets the callback run after every step that changed the value.</summary>
    public Tween OnUpdate(Action? callback)
    {
        onUpdate = callback;
        return this;
    }

    public Tween Pause()
    {
        paused = true;
        return this;
    }

    public Tween Play()
    {
        paused = false;
        return this;
    }

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end value and runs OnComplete.</summary>
    public void Kill(bool complete = false)
    {
        if (state != TweenState.Active) return;
        if (complete && !OwnerIsGone) Finish();
        else state = TweenState.Killed;
    }

    /// <summary>Kills every tween of the current world owned by the object (or, for a scene object, by its components).</summary>
    public static int KillAll(EngineObject target, bool complete = false) => TweenSystem.Of(World.Current).KillAll(target, complete);

    /// <summary>Tweens a float, handing every new value to <paramref name="onUpdate"/>.</summary>
    public static Tween Float(float from, float to, float duration, Action<float> onUpdate) =>
        new FloatTween(World.Current, from, to, duration, onUpdate ?? throw new ArgumentNullException(nameof(onUpdate)), null);

    /// <summary>Tweens a float into a method of a component taking one float; the tween dies with the component.</summary>
    /// <exception cref="ArgumentException">The component has no such method.</exception>
    public static Tween Float(GameBehaviour target, float from, float to, float duration, string methodName)
    {
        ArgumentNullException.ThrowIfNull(target);
        var method = NamedMethod.Bind<float>(target, methodName)
            ?? throw new ArgumentException($"{target.GetType().Name} has no method '{methodName}' taking one float", nameof(methodName));
        return new FloatTween(target.World, from, to, duration, method, target);
    }

    /// <summary>Reads the start values; called once, when the delay is over.</summary>
    protected abstract void Begin();

    /// <summary>Sets the value for progress <paramref name="p"/> (eased, so it may leave [0, 1]).</summary>
    protected abstract void Apply(float p);

    private bool OwnerIsGone => Owner is { IsDestroyed: true };

    internal void Step(float deltaTime, float unscaledDeltaTime)
    {
        if (state != TweenState.Active || paused) return;
        if (OwnerIsGone)
        {
            state = TweenState.Killed;
            return;
        }
        try { Advance(unscaled ? unscaledDeltaTime : deltaTime); }
        catch (Exception e)
        {
            // a tween whose value or callback fails would fail every frame: report it once and stop it
            state = TweenState.Killed;
            world.ReportException(e, this);
        }
    }

    private void Advance(float dt)
    {
        if (delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > 0f) return;
            dt = -delayLeft; // the part of the frame after the delay counts
            delayLeft = 0f;
        }
        if (!started)
        {
            started = true;
            Begin();
        }
        elapsed += dt;
        if (duration <= 0f || (loops > 0 && elapsed >= (double)duration * loops))
        {
            Finish();
            return;
        }
        long cycle = (long)(elapsed / duration);
        float local = (float)((elapsed - cycle * (double)duration) / duration);
        SetProgress(loopType == LoopType.PingPong && (cycle & 1) == 1 ? 1f - local : local);
    }

    private void Finish()
    {
        if (!started)
        {
            started = true;
            Begin();
        }
        // a ping-pong played an even number of times ends where it began
        bool endsAtStart = loopType == LoopType.PingPong && loops > 0 && loops % 2 == 0;
        if (loops > 0) elapsed = (double)duration * loops;
        state = TweenState.Completed;
        SetProgress(endsAtStart ? 0f : 1f);
        onComplete?.Invoke();
    }

    private void SetProgress(float linear)
    {
        Apply(UsesEase ? Easing.Evaluate(ease, linear) : linear);
        onUpdate?.Invoke();
    }

    private void RequireNotStarted(string what)
    {
        if (started) throw new InvalidOperationException($"{what} must be called before the tween starts playing");
    }

    public override string ToString() => Owner == null ? GetType().Name : $"{GetType().Name} of {Owner}";
}
