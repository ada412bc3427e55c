namespace Pellwick.Platform;

/// <summary>At a clip time, calls the named method on every game component of the animated object that has it,
/// with the event's argument. A method taking the argument's type is preferred; one taking no argument, or
/// taking the <see cref="AnimationEvent"/> itself, also serves.</summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName)
    {
        if (!float.IsFinite(time) || time < 0f) throw new ArgumentOutOfRangeException(nameof(time), time, "an animation event needs a clip time of 0 or more");
        ArgumentException.ThrowIfNullOrWhiteSpace(functionName);
        Time = time;
        FunctionName = functionName;
    }

    public AnimationEvent(float time, string functionName, float value) : this(time, functionName)
    {
        Argument = AnimationEventArgument.Float;
        FloatParameter = value;
    }

    public AnimationEvent(float time, string functionName, int value) : this(time, functionName)
    {
        Argument = AnimationEventArgument.Int;
        IntParameter = value;
    }

    public AnimationEvent(float time, string functionName, string value) : this(time, functionName)
    {
        Argument = AnimationEventArgument.String;
        StringParameter = value;
    }

    /// <summary>Clip time in seconds.</summary>
    public float Time { get; }

    public string FunctionName { get; }

    public AnimationEventArgument Argument { get; }

    public float FloatParameter { get; }

    public int IntParameter { get; }

    public string? StringParameter { get; }

    public override string ToString() => Argument switch
    {
        AnimationEventArgument.Float => $"{FunctionName}({FloatParameter}) at {Time}s",
        AnimationEventArgument.Int => $"{FunctionName}({IntParameter}) at {Time}s",
        AnimationEventArgument.String => $"{FunctionName}(\"{StringParameter}\") at {Time}s",
        _ => $"{FunctionName}() at {Time}s",
    };
}
