namespace Pellwick.Platform;

/// <summary>A float from one value to another, handed to a callback every step.</summary>
internal sealed class FloatTween : Tween
{
    private readonly float from;
    private readonly float to;
    private readonly Action<float> setter;
    private float end;

    public FloatTween(World world, float from, float to, float duration, Action<float> setter, EngineObject? owner)
        : base(world, duration, owner)
    {
        this.from = from;
        this.to = to;
        this.setter = setter;
    }

    protected override void Begin() => end = IsRelative ? from + to : to;

    protected override void Apply(float p) => setter(from + (end - from) * p);
}
