/*
 * Begin fixes both endpoints once, after any delay, and each Apply writes a position computed from
 * them, overwriting other changes to that position.
 */
using System.Numerics;

namespace Pellwick.Platform;

/// <summary>Moves a transform to a world or local position.</summary>
internal sealed class MoveTween : Tween
{
    private readonly Transform target;
    private readonly Vector3 to;
    private readonly bool local;
    private Vector3 start;
    private Vector3 end;

    public MoveTween(Transform target, Vector3 to, float duration, bool local) : base(target.World, duration, target)
    {
        this.target = target;
        this.to = to;
        this.local = local;
    }

    protected override void Begin()
    {
        start = local ? target.LocalPosition : target.Position;
        // Relative, start x 1 and to x 2 end at 3.
        end = IsRelative ? start + to : to;
    }

    protected override void Apply(float p)
    {
        // Left unclamped so easing can overshoot: from 0 to 10, p = 1.1 gives 11.
        var value = start + (end - start) * p;
        if (local) target.LocalPosition = value;
        else target.Position = value;
    }
}
