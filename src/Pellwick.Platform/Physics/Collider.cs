using System.Numerics;
using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Pellwick.Platform;

/// <summary>Base of the box, sphere and capsule colliders: a shape on its object's transform,
/// solid or a trigger volume. A collider is static unless a <see cref="Rigidbody"/>, a
/// <see cref="CharacterController"/> or a <see cref="NavMeshAgent"/> on its object or a parent moves it.</summary>
public abstract class Collider : Behaviour
{
    private Vector3 center;
    private bool isTrigger;
    [NotCopied] private bool warnedBadValue;

    // Runtime state kept by the physics world while the collider is live.
    [NotCopied] internal PhysicsWorld? physics;
    [NotCopied] internal ColliderMotion motion;
    [NotCopied] internal JBody? ownBody;
    [NotCopied] internal RigidBodyShape? primitive;
    [NotCopied] internal RigidBodyShape? proxy;
    [NotCopied] internal Rigidbody? dynamicOwner;
    [NotCopied] internal Transform? motionRoot;
    [NotCopied] internal Transform? syncedParent;
    [NotCopied] internal Vector3 syncedCenter;
    [NotCopied] internal Quaternion syncedRotation;
    [NotCopied] internal Vector3 syncedScale;
    /// <summary>The transform's pose version the body was last matched to; a body whose transform has not moved is not read again.</summary>
    [NotCopied] internal int syncedPose = -1;
    /// <summary>When it joined the physics world (the order bodies are followed in), and whether its pose waits to be followed.</summary>
    [NotCopied] internal long registration;
    [NotCopied] internal bool followQueued;

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            if (center == value) return;
            center = value;
            ShapeChanged();
        }
    }

    /// <summary>Trigger volumes report enter and leave notices and never block movement or rays.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            physics?.Rebuild(this); // fresh contact pairs, so a wall turned solid again blocks at once
        }
    }

    /// <summary>The shape's world-space bounding box, from the transform as it is now.</summary>
    public Bounds Bounds
    {
        get
        {
            ReadWorldPose(out var c, out var r, out var s);
            return ComputeBounds(c, r, s);
        }
    }

    /// <summary>The rigid body on this object or a parent, if any.</summary>
    public Rigidbody? AttachedRigidbody => IsAttached ? GetComponentInParent<Rigidbody>() : null;

    /// <summary>True while the physics world holds this collider (live and enabled).</summary>
    internal bool IsRegistered => physics != null;

    protected internal override void OnBecameLive() => PhysicsWorld.For(World).Register(this);

    protected internal override void OnStoppedBeingLive() => physics?.Unregister(this);

    protected internal override void OnRemoved() => physics?.Unregister(this);

    /// <summary>Shape centre, rotation and absolute scale in world space.</summary>
    internal virtual void ReadWorldPose(out Vector3 worldCenter, out Quaternion rotation, out Vector3 scale)
    {
        var t = Transform;
        worldCenter = t.TransformPoint(center);
        rotation = t.Rotation;
        scale = JitterMath.Abs(t.LossyScale);
    }

    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    internal abstract void ResizeShape(RigidBodyShape shape, Vector3 scale);

    internal abstract Bounds ComputeBounds(Vector3 worldCenter, Quaternion rotation, Vector3 scale);

    /// <summary>A size or offset changed: rebuild the shape if the physics world holds it.</summary>
    protected void ShapeChanged() => physics?.Rebuild(this);

    /// <summary>Stores a shape setting and rebuilds the shape, only when the setting really changed.
    /// Sizes come here cleaned by <see cref="NonNegative(float, string)"/>, so no NaN reaches the comparison.</summary>
    protected void SetShape<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        ShapeChanged();
    }

    /// <summary>Negative or non-numeric sizes become 0, with one warning per collider.</summary>
    protected float NonNegative(float value, string property)
    {
        if (value >= 0f && float.IsFinite(value)) return value;
        WarnOnce($"{GetType().Name} {property} {value} is not a usable size; using 0");
        return 0f;
    }

    protected Vector3 NonNegative(Vector3 value, string property)
    {
        if (value.X >= 0f && value.Y >= 0f && value.Z >= 0f && float.IsFinite(value.X + value.Y + value.Z)) return value;
        WarnOnce($"{GetType().Name} {property} {value} is not a usable size; negative parts become 0");
        static float Fix(float f) => f >= 0f && float.IsFinite(f) ? f : 0f;
        return new Vector3(Fix(value.X), Fix(value.Y), Fix(value.Z));
    }

    /// <summary>A transform with broken numbers (a failed calculation in game code) is held where it was, with one warning.</summary>
    internal bool PoseIsUsable(Vector3 worldCenter, Quaternion rotation, Vector3 scale)
    {
        if (float.IsFinite(worldCenter.X + worldCenter.Y + worldCenter.Z + rotation.X + rotation.Y + rotation.Z + rotation.W + scale.X + scale.Y + scale.Z)) return true;
        WarnOnce($"{GetType().Name} has a transform that is not a number; the physics keeps its last good pose");
        return false;
    }

    private void WarnOnce(string message)
    {
        if (warnedBadValue) return;
        warnedBadValue = true;
        Log.Warning(IsAttached ? $"{message} (on '{GameObject.Name}')" : message);
    }
}
