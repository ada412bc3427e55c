using System.Numerics;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Pellwick.Platform;

/// <summary>Makes its object a dynamic body moved by gravity, forces and impulses; the body's pose is written back
/// to the transform every physics step. The colliders on the object and its children form the body's shape.
/// On an object moved by a <see cref="CharacterController"/> or a <see cref="NavMeshAgent"/> (or with
/// <see cref="IsKinematic"/> set) it simulates nothing and its colliders move with the transform.</summary>
public sealed class Rigidbody : Component
{
    private float mass = 1f;
    private bool useGravity = true;
    private bool isKinematic;
    private bool freezeRotation;
    private float drag = DefaultDrag;
    private float angularDrag = DefaultAngularDrag;

    /// <summary>Per-second velocity loss; about what the physics library uses by default, so props settle.</summary>
    public const float DefaultDrag = 0.2f;
    public const float DefaultAngularDrag = 0.5f;

    [NotCopied] private bool warnedBadValue;
    [NotCopied] private Vector3 pendingVelocity;
    [NotCopied] private Vector3 pendingAngularVelocity;
    [NotCopied] private Vector3 pendingForce;
    [NotCopied] internal PhysicsWorld? physics;
    [NotCopied] internal JBody? body;
    [NotCopied] internal Vector3 writtenPosition;
    [NotCopied] internal Quaternion writtenRotation;
    [NotCopied] internal bool removing;

    /// <summary>Mass in kilograms; must be positive.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                WarnOnce($"Rigidbody mass {value} must be positive; keeping {mass}");
                return;
            }
            mass = value;
            physics?.ApplyMass(this);
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (body != null) body.AffectedByGravity = value;
        }
    }

    /// <summary>A kinematic body is not simulated: its colliders follow the transform like an agent's.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (enabledInWorld) PhysicsWorld.Find(World)?.RefreshSubtree(Transform);
        }
    }

    /// <summary>Keeps the body upright: contacts and forces move it but never turn it.</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            freezeRotation = value;
            if (body != null) body.AllowedMotion = value ? MotionAxes.Linear : MotionAxes.All;
        }
    }

    /// <summary>Linear velocity loss per second.</summary>
    public float Drag
    {
        get => drag;
        set
        {
            drag = value >= 0f && float.IsFinite(value) ? value : 0f;
            physics?.ApplyDamping(this);
        }
    }

    /// <summary>Angular velocity loss per second.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = value >= 0f && float.IsFinite(value) ? value : 0f;
            physics?.ApplyDamping(this);
        }
    }

    /// <summary>World-space velocity in m/s.</summary>
    public Vector3 Velocity
    {
        get => body != null ? JitterMath.ToNumerics(body.Velocity) : pendingVelocity;
        set
        {
            if (!Usable(value, nameof(Velocity))) return;
            if (body != null) body.Velocity = JitterMath.ToJ(value);
            else pendingVelocity = value;
        }
    }

    /// <summary>World-space angular velocity in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => body != null ? JitterMath.ToNumerics(body.AngularVelocity) : pendingAngularVelocity;
        set
        {
            if (!Usable(value, nameof(AngularVelocity))) return;
            if (body != null) body.AngularVelocity = JitterMath.ToJ(value);
            else pendingAngularVelocity = value;
        }
    }

    /// <summary>True while the body rests and the simulation skips it (or there is no simulated body).</summary>
    public bool IsSleeping => body == null || !body.IsActive;

    /// <summary>True while the physics world simulates this body (it has colliders and nothing else moves it).</summary>
    public bool IsSimulated => body != null;

    public void WakeUp() => body?.SetActivationState(true);

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Usable(force, "force")) return;
        if (body == null)
        {
            pendingVelocity += mode switch
            {
                ForceMode.Force => force / mass * World.Clock.FixedDeltaTime,
                ForceMode.Acceleration => force * World.Clock.FixedDeltaTime,
                ForceMode.Impulse => force / mass,
                _ => force,
            };
            return;
        }
        switch (mode)
        {
            // forces gather until the next fixed step, which turns them into a velocity change over its whole length
            case ForceMode.Force: pendingForce += force; break;
            case ForceMode.Acceleration: pendingForce += force * mass; break;
            case ForceMode.Impulse: body.ApplyImpulse(JitterMath.ToJ(force)); break;
            default:
                body.Velocity += JitterMath.ToJ(force);
                body.SetActivationState(true);
                break;
        }
    }

    /// <summary>Turns the forces gathered since the last step into a velocity change over <paramref name="dt"/>.</summary>
    internal void ApplyPendingForce(float dt)
    {
        if (body == null || pendingForce == Vector3.Zero) return;
        body.Velocity += JitterMath.ToJ(pendingForce / mass * dt);
        body.SetActivationState(true);
        pendingForce = Vector3.Zero;
    }

    protected internal override void OnBecameLive() => PhysicsWorld.For(World).RefreshSubtree(Transform);

    protected internal override void OnStoppedBeingLive() => PhysicsWorld.Find(World)?.RefreshSubtree(Transform);

    protected internal override void OnRemoved()
    {
        removing = true;
        PhysicsWorld.Find(World)?.RefreshSubtree(Transform);
    }

    /// <summary>Starting values for a freshly made simulated body.</summary>
    internal void ConfigureNewBody(JBody newBody)
    {
        newBody.AffectedByGravity = useGravity;
        newBody.AllowedMotion = freezeRotation ? MotionAxes.Linear : MotionAxes.All;
        newBody.Velocity = JitterMath.ToJ(pendingVelocity);
        newBody.AngularVelocity = JitterMath.ToJ(pendingAngularVelocity);
        pendingVelocity = pendingAngularVelocity = Vector3.Zero;
    }

    /// <summary>Keeps the velocity when the simulated body is taken away (the object is re-parented, a collider turns off).</summary>
    internal void RememberVelocity(JBody oldBody)
    {
        pendingVelocity = JitterMath.ToNumerics(oldBody.Velocity);
        pendingAngularVelocity = JitterMath.ToNumerics(oldBody.AngularVelocity);
    }

    private bool Usable(Vector3 value, string what)
    {
        if (float.IsFinite(value.X + value.Y + value.Z)) return true;
        WarnOnce($"Rigidbody {what} {value} is not a number; ignored");
        return false;
    }

    private void WarnOnce(string message)
    {
        if (warnedBadValue) return;
        warnedBadValue = true;
        Log.Warning(IsAttached ? $"{message} (on '{GameObject.Name}')" : message);
    }
}
