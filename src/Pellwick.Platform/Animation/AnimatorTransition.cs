namespace Pellwick.Platform;

/// <summary>A way from one state (or from any state) to another, taken when every condition holds and, with an
/// exit time, once the source has played that far. The fluent methods return the transition.</summary>
public sealed class AnimatorTransition
{
    /// <summary>Cross-fade seconds when none are given: short enough to feel immediate, long enough to hide the cut.</summary>
    public const float DefaultDuration = 0.25f;

    private readonly AnimatorController owner;
    private readonly List<AnimatorCondition> conditions = new();
    private float duration;
    private float? exitTime;
    private bool canTransitionToSelf;

    internal AnimatorTransition(AnimatorController owner, string destination, float duration)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(destination);
        this.owner = owner;
        Destination = destination;
        Duration = duration;
    }

    public string Destination { get; }

    /// <summary>Cross-fade seconds (animator time); 0 cuts at once.</summary>
    public float Duration
    {
        get => duration;
        set
        {
            duration = float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, $"the transition to '{Destination}' needs a blend of 0 seconds or more");
            owner.Touch();
        }
    }

    public bool HasExitTime => exitTime.HasValue;

    /// <summary>Normalised time of the source state (1 = the end of one pass) from which the transition may be taken.
    /// Below 1 on a looping state it is checked once per pass.</summary>
    public float ExitTime => exitTime ?? 0f;

    /// <summary>An any-state transition normally skips the state it leads to, so a held parameter does not restart it.</summary>
    public bool CanTransitionToSelf => canTransitionToSelf;

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(parameter);
        if (!float.IsFinite(threshold)) throw new ArgumentOutOfRangeException(nameof(threshold), threshold, "a condition threshold must be a finite number");
        conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        owner.Touch();
        return this;
    }

    /// <summary>The trigger is set; taking the transition clears it.</summary>
    public AnimatorTransition WhenTrigger(string trigger) => When(trigger, AnimatorConditionMode.True);

    public AnimatorTransition WhenBool(string parameter, bool value) => When(parameter, value ? AnimatorConditionMode.True : AnimatorConditionMode.False);

    public AnimatorTransition WhenInt(string parameter, AnimatorConditionMode mode, int value) => When(parameter, mode, value);

    public AnimatorTransition WhenIntEquals(string parameter, int value) => When(parameter, AnimatorConditionMode.Equal, value);

    public AnimatorTransition WhenFloat(string parameter, AnimatorConditionMode mode, float value) => When(parameter, mode, value);

    /// <summary>Waits until the source state reaches this normalised time.</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        exitTime = float.IsFinite(normalizedTime) && normalizedTime >= 0f ? normalizedTime : throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "an exit time must be 0 or more");
        owner.Touch();
        return this;
    }

    public AnimatorTransition WithDuration(float blendSeconds)
    {
        Duration = blendSeconds;
        return this;
    }

    public AnimatorTransition AllowTransitionToSelf(bool allow = true)
    {
        canTransitionToSelf = allow;
        owner.Touch();
        return this;
    }

    public override string ToString() => $"transition to '{Destination}'";
}
