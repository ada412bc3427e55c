using System.Numerics;

namespace Pellwick.Platform;

/// <summary>Scales a transform's local scale to a value (or by an offset, relative).</summary>
internal sealed class ScaleTween : Tween
{
    private readonly Transform target;
    private readonly Vector3 to;
    private Vector3 start;
    private Vector3 end;

    public ScaleTween(Transform target, Vector3 to, float duration) : base(target.World, duration, target)
    {
        this.target = target;
        this.to = to;
    }

    protected override void Begin()
    {
        start = target.LocalScale;
        end = IsRelative ? start + to : to;
    }

    protected override void Apply(float p) => target.LocalScale = start + (end - start) * p;
}
