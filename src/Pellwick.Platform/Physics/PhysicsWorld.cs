using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace Pellwick.Platform;

/// <summary>The physics of one world: every live collider as a body of the physics library, rigid bodies simulated
/// each fixed step, trigger notices, ray casts and character moves. Added to the world on first use.</summary>
public sealed class PhysicsWorld : IFixedStepSystem, IDisposable
{
    /// <summary>Runs after agents (which move their colliders) and other movers of the fixed step.</summary>
    public const int SystemOrder = 100;

    /// <summary>The library wants steps of at most 1/60 s; the 0.02 s fixed step is split into two.</summary>
    private const float LongestSolverStep = 1f / 60f;

    private readonly World world;
    private readonly JWorld jitter;
    private readonly Dictionary<RigidBodyShape, Collider> owners = new(ReferenceEqualityComparer.Instance);
    private readonly List<Collider> colliders = new(256);
    private readonly List<Collider> followQueue = new(64);
    private long registrations;
    private readonly List<Collider> movers = new(32);
    private readonly List<Rigidbody> simulated = new(16);
    private readonly List<IDynamicTreeProxy> candidates = new(64);
    private readonly TriggerTracker triggers = new();
    private readonly CharacterMover characterMover;
    private readonly RaycastHitComparer hitOrder = new();

    private readonly DynamicTree.RayCastFilterPre rayAccepts;
    private readonly DynamicTree.RayCastFilterPost rayOutsideOnly;
    private readonly DynamicTree.RayCastFilterPost rayGather;
    private readonly List<RaycastHit> gathered = new(16);
    private readonly long unmanagedBytes;
    private int rayMask;
    private Vector3 rayOrigin;
    private Vector3 rayDirection;

    private static readonly Action<GameBehaviour, Collider> enterNotice = static (b, other) =>
    {
        try { b.CallOnTriggerEnter(other); }
        catch (Exception e) { b.World.ReportException(e, b); }
    };

    private static readonly Action<GameBehaviour, Collider> exitNotice = static (b, other) =>
    {
        try { b.CallOnTriggerExit(other); }
        catch (Exception e) { b.World.ReportException(e, b); }
    };

    private static readonly Action<GameBehaviour, int> pointerDownNotice = static (b, _) =>
    {
        try { b.CallOnPointerDown(); }
        catch (Exception e) { b.World.ReportException(e, b); }
    };

    private PhysicsWorld(World world)
    {
        this.world = world;
        jitter = new JWorld();
        // the library's buffers live outside the managed heap; let the collector know they are there
        unmanagedBytes = Math.Max(1, jitter.RawData.TotalBytesAllocated);
        GC.AddMemoryPressure(unmanagedBytes);
        var filter = new ContactFilter(owners);
        jitter.BroadPhaseFilter = filter;
        jitter.NarrowPhaseFilter = filter;
        characterMover = new CharacterMover(this);
        rayAccepts = RayAccepts;
        rayOutsideOnly = static r => r.Lambda > 0f || r.Normal.LengthSquared() > 0f;
        rayGather = GatherHit;
    }

    ~PhysicsWorld() => Release();

    /// <summary>The physics of a world, made and added to it on first use.</summary>
    public static PhysicsWorld For(World world)
    {
        var physics = world.GetSystem<PhysicsWorld>();
        if (physics != null) return physics;
        physics = new PhysicsWorld(world);
        world.AddSystem(physics);
        return physics;
    }

    /// <summary>The physics of a world if anything has used it yet.</summary>
    public static PhysicsWorld? Find(World world) => world.GetSystem<PhysicsWorld>();

    public int Order => SystemOrder;

    public Vector3 Gravity
    {
        get => JitterMath.ToNumerics(jitter.Gravity);
        set => jitter.Gravity = JitterMath.ToJ(value);
    }

    /// <summary>Live colliders held (static, kinematic and dynamic).</summary>
    public int ColliderCount => colliders.Count;

    /// <summary>Collider pairs currently inside a trigger volume.</summary>
    public int TouchingPairCount => triggers.PairCount;

    internal JWorld Jitter => jitter;

    public void FixedStep(float fixedDeltaSeconds)
    {
        if (jitter.IsDisposed) return;
        FollowTransforms();
        if (simulated.Count > 0 && fixedDeltaSeconds > 0f)
        {
            for (int i = 0; i < simulated.Count; i++) simulated[i].ApplyPendingForce(fixedDeltaSeconds);
            int steps = SolverSteps(fixedDeltaSeconds);
            float h = fixedDeltaSeconds / steps;
            for (int i = 0; i < steps; i++) jitter.Step(h, multiThread: false);
            WriteBackBodies();
        }
        UpdateTriggers();
    }

    /// <summary>Frees the library's buffers at once (otherwise they go when the world is collected).</summary>
    public void Dispose()
    {
        Release();
        GC.SuppressFinalize(this);
    }

    private void Release()
    {
        if (jitter.IsDisposed) return;
        jitter.Dispose();
        GC.RemoveMemoryPressure(unmanagedBytes);
    }

    private static int SolverSteps(float dt) => Math.Max(1, (int)MathF.Ceiling(dt / LongestSolverStep - 1e-4f));

    // ---- registration -------------------------------------------------------------------------------------

    internal void Register(Collider c)
    {
        if (c.physics == this || jitter.IsDisposed) return;
        c.physics = this;
        c.registration = ++registrations;
        colliders.Add(c);
        var t = c.Transform;
        if (t.watchedColliders++ == 0) t.physicsWatcher = this;
        AddBody(c);
    }

    internal void Unregister(Collider c)
    {
        if (c.physics != this) return;
        RemoveBody(c);
        colliders.Remove(c);
        triggers.Forget(c);
        var t = c.Transform;
        if (--t.watchedColliders == 0) t.physicsWatcher = null;
        if (c.followQueued)
        {
            c.followQueued = false;
            followQueue.Remove(c);
        }
        c.physics = null;
    }

    /// <summary>A transform with colliders here was marked as moved (its own pose, a parent's, or its parent):
    /// its colliders are followed in the next step. Only those are looked at, not every collider of the house.</summary>
    internal void OnTransformMoved(Transform t)
    {
        var components = t.GameObject.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider c || c.physics != this || c.followQueued) continue;
            c.followQueued = true;
            followQueue.Add(c);
        }
    }

    /// <summary>Rebuilds a collider's body after its shape or what moves it changed; touching pairs stay.</summary>
    internal void Rebuild(Collider c)
    {
        if (c.physics != this) return;
        RemoveBody(c);
        AddBody(c);
    }

    /// <summary>Something that decides how colliders move (a rigid body, a controller, an agent) came or went.</summary>
    internal void RefreshSubtree(Transform root)
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.Transform.IsChildOf(root)) Rebuild(c);
        }
    }

    internal bool TryGetCollider(IDynamicTreeProxy? proxy, out Collider collider)
    {
        if (proxy is RigidBodyShape shape)
        {
            // a static or kinematic body carries its collider; a simulated body's shapes are looked up
            if (shape.RigidBody?.Tag is Collider own)
            {
                collider = own;
                return true;
            }
            if (owners.TryGetValue(shape, out collider!)) return true;
        }
        collider = null!;
        return false;
    }

    private void AddBody(Collider c)
    {
        c.motion = Classify(c, out var owner, out var root);
        c.motionRoot = root;
        c.ReadWorldPose(out var center, out var rotation, out var scale);
        if (!c.PoseIsUsable(center, rotation, scale))
        {
            center = Vector3.Zero;
            rotation = Quaternion.Identity;
            scale = Vector3.One;
        }
        c.primitive = c.CreateShape(scale);
        c.syncedCenter = center;
        c.syncedRotation = rotation;
        c.syncedScale = scale;
        c.syncedParent = c.Transform.Parent;
        c.syncedPose = c.Transform.PoseVersion;

        if (c.motion == ColliderMotion.Dynamic && owner != null)
        {
            var body = SimulatedBody(owner);
            var rbPosition = owner.Transform.Position;
            var inverse = Quaternion.Conjugate(owner.Transform.Rotation);
            var offset = Vector3.Transform(center - rbPosition, inverse);
            var relative = Quaternion.Normalize(inverse * rotation);
            bool aligned = offset.LengthSquared() < 1e-10f && MathF.Abs(relative.W) > 0.999999f;
            c.proxy = aligned ? c.primitive
                : new TransformedShape(c.primitive, JitterMath.ToJ(offset), JMatrix.CreateFromQuaternion(JitterMath.ToJ(relative)));
            c.dynamicOwner = owner;
            owners[c.proxy] = c;
            body.AddShape(c.proxy, MassInertiaUpdateMode.Preserve);
            ApplyMass(owner);
        }
        else
        {
            var body = jitter.CreateRigidBody();
            body.Tag = c;
            c.proxy = c.primitive;
            owners[c.proxy] = c;
            body.AddShape(c.proxy, MassInertiaUpdateMode.Preserve);
            body.MotionType = c.motion == ColliderMotion.Static ? MotionType.Static : MotionType.Kinematic;
            body.Position = JitterMath.ToJ(center);
            body.Orientation = JitterMath.ToJ(rotation);
            c.ownBody = body;
        }
        if (c.motion != ColliderMotion.Static) movers.Add(c);
    }

    private void RemoveBody(Collider c)
    {
        if (c.proxy == null) return;
        owners.Remove(c.proxy);
        if (c.motion != ColliderMotion.Static) movers.Remove(c);
        if (c.ownBody != null)
        {
            jitter.Remove(c.ownBody);
            c.ownBody = null;
        }
        else if (c.dynamicOwner is { body: { } body } owner)
        {
            body.RemoveShape(c.proxy, MassInertiaUpdateMode.Preserve);
            if (body.Shapes.Count == 0)
            {
                owner.RememberVelocity(body);
                jitter.Remove(body);
                owner.body = null;
                owner.physics = null;
                simulated.Remove(owner);
            }
            else ApplyMass(owner);
        }
        c.proxy = c.primitive = null;
        c.dynamicOwner = null;
        c.motionRoot = null;
    }

    /// <summary>Walks up from the collider: the first controller, agent or rigid body found decides how it moves.</summary>
    private static ColliderMotion Classify(Collider c, out Rigidbody? owner, out Transform? root)
    {
        owner = null;
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.components;
            for (int i = 0; i < components.Count; i++)
            {
                // presence, not the enabled flag, decides: an agent switched off for a warp must not turn its collider static
                if (components[i] is CharacterController { removing: false, IsDestroyed: false } or NavMeshAgent { removing: false, IsDestroyed: false })
                {
                    root = t;
                    return ColliderMotion.Kinematic;
                }
            }
            var rb = t.GameObject.GetComponent<Rigidbody>();
            if (rb is { removing: false, enabledInWorld: true })
            {
                root = t;
                if (rb.IsKinematic) return ColliderMotion.Kinematic;
                owner = rb;
                return ColliderMotion.Dynamic;
            }
        }
        root = null;
        return ColliderMotion.Static;
    }

    private JBody SimulatedBody(Rigidbody rb)
    {
        if (rb.body != null) return rb.body;
        var body = jitter.CreateRigidBody();
        body.Tag = rb;
        var t = rb.Transform;
        body.Position = JitterMath.ToJ(t.Position);
        body.Orientation = JitterMath.ToJ(t.Rotation);
        rb.writtenPosition = t.Position;
        rb.writtenRotation = t.Rotation;
        rb.body = body;
        rb.physics = this;
        rb.ConfigureNewBody(body);
        ApplyDamping(rb);
        simulated.Add(rb);
        return body;
    }

    internal void ApplyMass(Rigidbody rb)
    {
        if (rb.body == null) return;
        try { rb.body.SetMassInertia(rb.Mass); }
        catch (ArgumentException e) { Log.Warning($"rigid body on '{rb.GameObject.Name}' has unusable mass properties: {e.Message}"); }
    }

    internal void ApplyDamping(Rigidbody rb)
    {
        if (rb.body == null) return;
        float h = world.Clock.FixedDeltaTime / SolverSteps(world.Clock.FixedDeltaTime);
        rb.body.Damping = (Math.Clamp(rb.Drag * h, 0f, 1f), Math.Clamp(rb.AngularDrag * h, 0f, 1f));
    }

    // ---- the fixed step -----------------------------------------------------------------------------------

    /// <summary>Static and kinematic bodies take their transform's pose; a simulated body whose transform was
    /// set by game code since the last step is moved there.</summary>
    private void FollowTransforms()
    {
        // in the order they joined, as a walk over every collider would meet them
        var queue = followQueue;
        for (int i = 1; i < queue.Count; i++)
        {
            var q = queue[i];
            int j = i - 1;
            while (j >= 0 && queue[j].registration > q.registration) { queue[j + 1] = queue[j]; j--; }
            queue[j + 1] = q;
        }
        for (int i = 0; i < queue.Count; i++)
        {
            var c = queue[i];
            c.followQueued = false;
            if (c.physics != this) continue;
            // seeing the pose now means its next change is heard again
            _ = c.Transform.PoseVersion;
            if (c.Transform.Parent != c.syncedParent)
            {
                Rebuild(c); // re-parented: what moves it may have changed
                continue;
            }
            if (c.ownBody != null) SyncOwnBody(c);
        }
        queue.Clear();
        for (int i = 0; i < simulated.Count; i++)
        {
            var rb = simulated[i];
            var t = rb.Transform;
            var position = t.Position;
            var rotation = t.Rotation;
            if (position == rb.writtenPosition && rotation == rb.writtenRotation) continue;
            if (!float.IsFinite(position.X + position.Y + position.Z + rotation.X + rotation.Y + rotation.Z + rotation.W)) continue;
            rb.body!.Position = JitterMath.ToJ(position);
            rb.body.Orientation = JitterMath.ToJ(rotation);
            rb.writtenPosition = position;
            rb.writtenRotation = rotation;
        }
    }

    /// <summary>Moves a static or kinematic collider's body to its transform's pose if that changed.</summary>
    internal void SyncOwnBody(Collider c)
    {
        var body = c.ownBody;
        if (body == null) return;
        // the centre, size and direction are the collider's own; changing them rebuilds the body
        int pose = c.Transform.PoseVersion;
        if (pose == c.syncedPose) return;
        c.syncedPose = pose;
        c.ReadWorldPose(out var center, out var rotation, out var scale);
        if (!c.PoseIsUsable(center, rotation, scale)) return;
        bool resized = scale != c.syncedScale;
        if (resized)
        {
            c.ResizeShape(c.primitive!, scale);
            c.syncedScale = scale;
        }
        if (!resized && center == c.syncedCenter && rotation == c.syncedRotation) return;
        body.Position = JitterMath.ToJ(center);
        body.Orientation = JitterMath.ToJ(rotation);
        c.syncedCenter = center;
        c.syncedRotation = rotation;
    }

    private void WriteBackBodies()
    {
        for (int i = 0; i < simulated.Count; i++)
        {
            var rb = simulated[i];
            var body = rb.body!;
            if (!body.IsActive) continue;
            var t = rb.Transform;
            t.SetPositionAndRotation(JitterMath.ToNumerics(body.Position), JitterMath.ToNumerics(body.Orientation));
            // read back: the transform may round through its parent, and a mismatch would look like a teleport
            rb.writtenPosition = t.Position;
            rb.writtenRotation = t.Rotation;
        }
    }

    /// <summary>Finds every pair of a moving collider and another collider where one is a trigger volume,
    /// then sends the notices for pairs that started or stopped touching.</summary>
    private void UpdateTriggers()
    {
        triggers.BeginStep();
        for (int i = 0; i < movers.Count; i++)
        {
            var m = movers[i];
            var box = m.proxy!.WorldBoundingBox;
            candidates.Clear();
            jitter.DynamicTree.Query(candidates, in box);
            for (int k = 0; k < candidates.Count; k++)
            {
                if (!TryGetCollider(candidates[k], out var other) || other == m) continue;
                if (!m.IsTrigger && !other.IsTrigger) continue;
                if (m.motionRoot != null && m.motionRoot == other.motionRoot) continue; // parts of one mover
                if (triggers.SeenThisStep(m, other)) continue;
                if (Overlaps(m, other)) triggers.Touch(m, other);
            }
        }
        triggers.EndStep();

        var notices = triggers.Notices;
        for (int i = 0; i < notices.Count; i++)
        {
            var n = notices[i];
            // an earlier notice may have switched one of them off: that ends the pair without a word
            if (!n.A.IsRegistered || !n.B.IsRegistered) continue;
            var notice = n.Enter ? enterNotice : exitNotice;
            n.A.GameObject.ForEachBehaviour(notice, n.B);
            n.B.GameObject.ForEachBehaviour(notice, n.A);
        }
    }

    private static bool Overlaps(Collider a, Collider b)
    {
        RigidBodyShape sa = a.proxy!, sb = b.proxy!;
        JBody ba = sa.RigidBody, bb = sb.RigidBody;
        JQuaternion oa = ba.Orientation, ob = bb.Orientation;
        JVector pa = ba.Position, pb = bb.Position;
        return NarrowPhase.Overlap(sa, sb, in oa, in ob, in pa, in pb);
    }

    // ---- queries ------------------------------------------------------------------------------------------

    /// <summary>The first solid collider on the ray within the distance; trigger volumes and colliders the ray
    /// starts inside are passed through.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Physics.AllLayers)
    {
        hit = default;
        if (!PrepareRay(origin, ref direction, maxDistance, layerMask)) return false;
        if (!jitter.DynamicTree.RayCast(JitterMath.ToJ(origin), JitterMath.ToJ(direction), maxDistance, rayAccepts, rayOutsideOnly,
                out var proxy, out var normal, out float lambda)) return false;
        if (!TryGetCollider(proxy, out var collider)) return false;
        hit = new RaycastHit(collider, origin + direction * lambda, JitterMath.ToNumerics(normal), lambda);
        return true;
    }

    /// <summary>Every solid collider on the ray, nearest first, written into <paramref name="results"/>; returns how many.</summary>
    public int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = Physics.AllLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        GatherAll(origin, direction, maxDistance, layerMask);
        int n = Math.Min(results.Length, gathered.Count);
        for (int i = 0; i < n; i++) results[i] = gathered[i];
        gathered.Clear();
        return n;
    }

    /// <summary>Every solid collider on the ray, nearest first.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = Physics.AllLayers)
    {
        GatherAll(origin, direction, maxDistance, layerMask);
        var all = gathered.ToArray();
        gathered.Clear();
        return all;
    }

    /// <summary>Casts the ray and sends a pointer-down notice to every behaviour on the object of the first collider hit.</summary>
    public bool DeliverPointerDown(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = Physics.AllLayers)
    {
        if (!Raycast(ray.Origin, ray.Direction, out var hit, maxDistance, layerMask)) return false;
        hit.Collider.GameObject.ForEachBehaviour(pointerDownNotice, 0);
        return true;
    }

    internal CollisionFlags MoveCharacter(CharacterController controller, Vector3 motion, out Vector3 moved, out bool grounded) =>
        characterMover.Move(controller, motion, out moved, out grounded);

    private void GatherAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask)
    {
        gathered.Clear();
        if (!PrepareRay(origin, ref direction, maxDistance, layerMask)) return;
        rayOrigin = origin;
        rayDirection = direction;
        // the gathering filter keeps every hit and refuses it, so the search visits all of them
        jitter.DynamicTree.RayCast(JitterMath.ToJ(origin), JitterMath.ToJ(direction), maxDistance, rayAccepts, rayGather, out _, out _, out _);
        gathered.Sort(hitOrder);
    }

    private bool PrepareRay(Vector3 origin, ref Vector3 direction, float maxDistance, int layerMask)
    {
        if (!float.IsFinite(origin.X + origin.Y + origin.Z) || !(maxDistance > 0f) || jitter.IsDisposed) return false;
        float length = direction.Length();
        if (!(length > 1e-12f) || !float.IsFinite(length)) return false;
        direction /= length;
        rayMask = layerMask;
        return true;
    }

    private bool RayAccepts(IDynamicTreeProxy proxy)
    {
        if (!TryGetCollider(proxy, out var c) || c.IsTrigger) return false;
        if (rayMask == Physics.AllLayers) return true;
        int layer = c.GameObject.Layer;
        return (uint)layer < 32u && (rayMask & (1 << layer)) != 0;
    }

    private bool GatherHit(DynamicTree.RayCastResult result)
    {
        if (result.Lambda <= 0f && result.Normal.LengthSquared() == 0f) return false; // the ray starts inside it
        if (TryGetCollider(result.Entity, out var c))
            gathered.Add(new RaycastHit(c, rayOrigin + rayDirection * result.Lambda, JitterMath.ToNumerics(result.Normal), result.Lambda));
        return false;
    }

    private sealed class RaycastHitComparer : IComparer<RaycastHit>
    {
        public int Compare(RaycastHit x, RaycastHit y) => x.Distance.CompareTo(y.Distance);
    }
}
