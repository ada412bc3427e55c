using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Pellwick.Platform;

/// <summary>Collide-and-slide for an upright capsule, on the physics library's capsule sweeps: each move is cut
/// into short parts; each part first steps clear of anything it overlaps, then lifts by the step height, slides
/// across, and comes down onto walkable ground (a part that would climb something too steep is redone flat).</summary>
internal sealed class CharacterMover
{
    private const int MaxSlides = 4;
    private const int MaxDescents = 3;
    private const int MaxPushOuts = 4;
    private const int MaxParts = 64;

    /// <summary>Edge probes look for a walkable face this far above and below a tilted contact.</summary>
    private const float ProbeLift = 0.05f;

    /// <summary>...and this far to either side of it.</summary>
    private const float ProbeInset = 0.02f;

    private readonly PhysicsWorld physics;
    private readonly DynamicTree.SweepCastFilterPre sweepBlocks;
    private readonly DynamicTree.RayCastFilterPre probeBlocks;
    private readonly DynamicTree.RayCastFilterPost probeOutside;
    private readonly List<IDynamicTreeProxy> candidates = new(32);

    // the move in progress
    private Transform? self;
    private CapsuleShape? capsule;
    private float radius;
    private float halfLength;
    private float skin;
    private float stepOffset;
    private float minWalkableY;

    public CharacterMover(PhysicsWorld physics)
    {
        this.physics = physics;
        sweepBlocks = Blocks;
        probeBlocks = Blocks;
        probeOutside = static r => r.Lambda > 0f || r.Normal.LengthSquared() > 0f;
    }

    private DynamicTree Tree => physics.Jitter.DynamicTree;

    public CollisionFlags Move(CharacterController controller, Vector3 motion, out Vector3 moved, out bool grounded)
    {
        controller.ReadWorldPose(out var center, out _, out var scale);
        controller.Measure(scale, out radius, out halfLength);
        capsule = (CapsuleShape)controller.primitive!;
        self = controller.Transform;
        skin = controller.SkinWidth;
        stepOffset = controller.StepOffset;
        minWalkableY = MathF.Cos(controller.SlopeLimit * Mathf.Deg2Rad) - 1e-4f;

        var start = center;
        var flags = CollisionFlags.None;
        bool onGround = controller.IsGrounded;
        // short parts keep step climbing and sliding well-behaved; the sweeps alone already stop tunnelling
        float longestPart = MathF.Max(radius * 0.5f, 0.05f);
        int parts = Math.Clamp((int)MathF.Ceiling(motion.Length() / longestPart), 1, MaxParts);
        var part = motion / parts;
        for (int i = 0; i < parts; i++)
        {
            PushOut(ref center);
            flags |= MovePart(ref center, part, onGround, out onGround);
        }

        self = null;
        capsule = null;
        moved = center - start;
        grounded = onGround;
        return flags;
    }

    private CollisionFlags MovePart(ref Vector3 center, Vector3 motion, bool wasGrounded, out bool grounded)
    {
        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        float vertical = motion.Y;
        bool walking = horizontal.LengthSquared() > 1e-12f;

        if (wasGrounded && walking && vertical <= 0f && stepOffset > 0f)
        {
            var p = center;
            var stepFlags = CollisionFlags.None;
            float lifted = Rise(ref p, stepOffset, ref stepFlags, reportCeiling: false);
            Slide(ref p, horizontal, ref stepFlags);
            bool landed = Descend(ref p, lifted - vertical, ref stepFlags);
            // ending higher without walkable ground under us means we climbed a slope that is too steep
            if (landed || p.Y <= center.Y + 1e-4f)
            {
                center = p;
                grounded = landed || SnapDown(ref center, ref stepFlags);
                return stepFlags;
            }
        }

        var flags = CollisionFlags.None;
        if (vertical > 0f) Rise(ref center, vertical, ref flags, reportCeiling: true);
        if (walking) Slide(ref center, horizontal, ref flags);
        grounded = vertical <= 0f && Descend(ref center, -vertical, ref flags);
        if (!grounded && wasGrounded && vertical <= 0f) grounded = SnapDown(ref center, ref flags);
        return flags;
    }

    /// <summary>Moves straight up as far as the ceiling allows; returns how far.</summary>
    private float Rise(ref Vector3 center, float distance, ref CollisionFlags flags, bool reportCeiling)
    {
        bool hit = Sweep(ref center, Vector3.UnitY, distance, out float travel, out _, out _);
        center.Y += travel;
        if (hit && reportCeiling) flags |= CollisionFlags.Above;
        return travel;
    }

    /// <summary>Moves across, sliding along walls (as if they were vertical) and up walkable slopes.</summary>
    private void Slide(ref Vector3 center, Vector3 motion, ref CollisionFlags flags)
    {
        var remaining = motion;
        var previous = Vector3.Zero;
        for (int i = 0; i < MaxSlides; i++)
        {
            float length = remaining.Length();
            if (length < 1e-6f) return;
            var dir = remaining / length;
            if (!Sweep(ref center, dir, length, out float travel, out var normal, out _))
            {
                center += remaining;
                return;
            }
            center += dir * travel;
            remaining = dir * (length - travel);
            if (normal.Y < minWalkableY)
            {
                flags |= normal.Y < -0.5f ? CollisionFlags.Above : CollisionFlags.Sides;
                normal = Flatten(normal, dir);
            }
            remaining -= normal * Vector3.Dot(remaining, normal);
            if (previous != Vector3.Zero && Vector3.Dot(remaining, previous) < 0f)
            {
                // pressed into a corner: only the crease of the two surfaces is left to move along
                var crease = Vector3.Cross(previous, normal);
                float c2 = crease.LengthSquared();
                remaining = c2 > 1e-8f ? crease * (Vector3.Dot(remaining, crease) / c2) : Vector3.Zero;
            }
            if (Vector3.Dot(remaining, motion) <= 0f) return; // never slide back against the wish
            previous = normal;
        }
    }

    /// <summary>Moves down (falling, or back down after the step lift); true when it ends on walkable ground.
    /// Steep surfaces met on the way are slid down.</summary>
    private bool Descend(ref Vector3 center, float distance, ref CollisionFlags flags)
    {
        var remaining = new Vector3(0f, -MathF.Max(0f, distance), 0f);
        for (int i = 0; i < MaxDescents; i++)
        {
            float length = remaining.Length();
            var dir = length > 1e-6f ? remaining / length : -Vector3.UnitY;
            // a zero-length sweep still finds ground within the skin: that is how standing still stays grounded
            if (!Sweep(ref center, dir, length, out float travel, out var normal, out var point))
            {
                center += dir * length;
                return false;
            }
            center += dir * travel;
            if (Walkable(normal, point, center))
            {
                flags |= CollisionFlags.Below;
                return true;
            }
            flags |= CollisionFlags.Sides;
            remaining = dir * (length - travel);
            remaining -= normal * Vector3.Dot(remaining, normal);
            if (remaining.Y >= -1e-6f) return false;
        }
        return false;
    }

    /// <summary>Keeps a walking capsule on the ground going down stairs and ramps: if walkable ground lies within
    /// the step height below, it moves down onto it.</summary>
    private bool SnapDown(ref Vector3 center, ref CollisionFlags flags)
    {
        if (stepOffset <= 0f) return false;
        var probe = center;
        if (!Sweep(ref probe, -Vector3.UnitY, stepOffset, out float travel, out var normal, out var point)) return false;
        probe.Y -= travel;
        if (!Walkable(normal, point, probe)) return false;
        center = probe;
        flags |= CollisionFlags.Below;
        return true;
    }

    /// <summary>Sweeps the capsule; on a hit, <paramref name="travel"/> stops the skin width short of it.
    /// A sweep that starts inside something pushes out first and tries once more.</summary>
    private bool Sweep(ref Vector3 center, Vector3 dir, float distance, out float travel, out Vector3 normal, out Vector3 point)
    {
        var orientation = JQuaternion.Identity;
        var direction = JitterMath.ToJ(dir);
        for (int attempt = 0; attempt < 2; attempt++)
        {
            var position = JitterMath.ToJ(center);
            if (!Tree.SweepCastCapsule(radius, halfLength, in orientation, in position, in direction, distance + skin,
                    sweepBlocks, null, out _, out _, out var pointB, out var n, out float lambda))
            {
                travel = distance;
                normal = point = Vector3.Zero;
                return false;
            }
            if (lambda > 0f || n.LengthSquared() > 0f)
            {
                travel = Math.Clamp(lambda - skin, 0f, distance);
                normal = -Vector3.Normalize(JitterMath.ToNumerics(n)); // the library's normal points into the obstacle
                point = JitterMath.ToNumerics(pointB);
                return true;
            }
            PushOut(ref center);
        }
        travel = 0f;
        normal = -dir;
        point = center;
        return true;
    }

    /// <summary>Moves the capsule out of whatever it overlaps (a door swung into it, a prop landed on it), leaving
    /// half the skin width of room.</summary>
    private void PushOut(ref Vector3 center)
    {
        var orientation = JQuaternion.Identity;
        float wanted = skin * 0.5f;
        for (int pass = 0; pass < MaxPushOuts; pass++)
        {
            var reach = new Vector3(radius + skin, radius + halfLength + skin, radius + skin);
            var box = new JBoundingBox(JitterMath.ToJ(center - reach), JitterMath.ToJ(center + reach));
            candidates.Clear();
            Tree.Query(candidates, in box);
            bool pushed = false;
            for (int i = 0; i < candidates.Count; i++)
            {
                if (!Blocks(candidates[i]) || candidates[i] is not RigidBodyShape shape) continue;
                var body = shape.RigidBody;
                JQuaternion other = body.Orientation;
                JVector otherPosition = body.Position, position = JitterMath.ToJ(center);
                if (!NarrowPhase.Collision(capsule!, shape, in orientation, in other, in position, in otherPosition,
                        out _, out _, out var n, out float penetration)) continue;
                float gap = -penetration;
                if (gap >= wanted) continue;
                center -= JitterMath.ToNumerics(n) * (wanted - gap); // the normal points from the capsule to the obstacle
                pushed = true;
            }
            if (!pushed) return;
        }
    }

    /// <summary>A surface is walkable when flat enough, or when a tilted contact is only the capsule's round end on
    /// the edge of a flat enough face (the nose of a stair step).</summary>
    private bool Walkable(Vector3 normal, Vector3 point, Vector3 center)
    {
        if (normal.Y >= minWalkableY) return true;
        if (normal.Y <= 0.01f) return false;
        var away = new Vector3(point.X - center.X, 0f, point.Z - center.Z);
        float length = away.Length();
        if (length < 1e-5f) return false;
        away /= length;
        return ProbeWalkable(point + away * ProbeInset) || ProbeWalkable(point - away * ProbeInset);
    }

    private bool ProbeWalkable(Vector3 at)
    {
        var origin = JitterMath.ToJ(at + Vector3.UnitY * ProbeLift);
        var down = new JVector(0f, -1f, 0f);
        return Tree.RayCast(origin, down, ProbeLift * 2f, probeBlocks, probeOutside, out _, out var n, out _) && n.Y >= minWalkableY;
    }

    /// <summary>Solid colliders other than the controller's own object and its children.</summary>
    private bool Blocks(IDynamicTreeProxy proxy) =>
        physics.TryGetCollider(proxy, out var c) && !c.IsTrigger && !c.Transform.IsChildOf(self!);

    private static Vector3 Flatten(Vector3 normal, Vector3 dir)
    {
        var flat = new Vector3(normal.X, 0f, normal.Z);
        float length = flat.Length();
        if (length > 1e-4f) return flat / length;
        var back = new Vector3(-dir.X, 0f, -dir.Z);
        float b = back.Length();
        return b > 1e-6f ? back / b : Vector3.Zero;
    }
}
