using System.Numerics;

namespace Pellwick.Platform;

/// <summary>Turns a transform to a world or local rotation given in euler degrees, along the shortest way.
/// Relative, it turns by the euler angles about the object's own axes (local) or the world axes, so a
/// relative turn of 360 degrees spins all the way round.</summary>
internal sealed class RotateTween : Tween
{
    private readonly Transform target;
    private readonly Vector3 eulerTo;
    private readonly bool local;
    private Quaternion start;
    private Quaternion end;

    public RotateTween(Transform target, Vector3 eulerTo, float duration, bool local) : base(target.World, duration, target)
    {
        this.target = target;
        this.eulerTo = eulerTo;
        this.local = local;
    }

    protected override void Begin()
    {
        start = local ? target.LocalRotation : target.Rotation;
        end = Quat.Euler(eulerTo);
    }

    protected override void Apply(float p)
    {
        Quaternion value;
        if (IsRelative)
        {
            var turn = Quat.Euler(eulerTo * p);
            value = local ? start * turn : turn * start;
        }
        else value = Quaternion.Slerp(start, end, p);
        if (local) target.LocalRotation = value;
        else target.Rotation = value;
    }
}
