using System.Numerics;

namespace Pellwick.Platform;

/// <summary>Walks its object over the active navigation mesh to a destination, every fixed step: it speeds up and
/// brakes with <see cref="Acceleration"/>, stops <see cref="StoppingDistance"/> short of the end and turns its
/// object (yaw only) toward where it walks. Only the mesh matters: colliders never stop an agent, though a
/// collider on its object still sets off trigger volumes. A disabled agent stands still and forgets its path;
/// enabling it puts it back on the mesh.</summary>
public sealed class NavMeshAgent : Behaviour
{
    private float speed = 3.5f;
    private float acceleration = 8f;
    private float angularSpeed = 120f;
    private float stoppingDistance;
    private float radius = 0.3f;

    [NotCopied] private NavMeshPath? path;
    [NotCopied] private NavigationSystem? system;
    [NotCopied] private int nextCorner;
    [NotCopied] private bool hasPath;
    [NotCopied] private bool isStopped;
    [NotCopied] private bool onMesh;
    [NotCopied] private Vector3 meshPosition;
    [NotCopied] private Vector3 writtenPosition;
    [NotCopied] private Vector3 destination;
    [NotCopied] private Vector3 velocity;
    [NotCopied] private float currentSpeed;
    [NotCopied] private bool announced;
    [NotCopied] private bool warnedNoMesh;
    [NotCopied] private bool warnedSwitchedOff;
    [NotCopied] private bool warnedBadValue;
    [NotCopied] internal bool removing;

    /// <summary>Top walking speed in m/s.</summary>
    public float Speed
    {
        get => speed;
        set => speed = NonNegative(value, nameof(Speed));
    }

    /// <summary>How fast the agent speeds up and brakes, in m/s²; 0 changes speed at once.</summary>
    public float Acceleration
    {
        get => acceleration;
        set => acceleration = NonNegative(value, nameof(Acceleration));
    }

    /// <summary>Turning speed in degrees per second.</summary>
    public float AngularSpeed
    {
        get => angularSpeed;
        set => angularSpeed = NonNegative(value, nameof(AngularSpeed));
    }

    /// <summary>The agent stops this far (along the path) short of its destination.</summary>
    public float StoppingDistance
    {
        get => stoppingDistance;
        set => stoppingDistance = NonNegative(value, nameof(StoppingDistance));
    }

    /// <summary>Paths keep this far from the ends of doorways and corners, as far as their width allows.</summary>
    public float Radius
    {
        get => radius;
        set => radius = NonNegative(value, nameof(Radius));
    }

    /// <summary>Height of the object's origin above the mesh surface.</summary>
    public float BaseOffset { get; set; }

    /// <summary>Slow down on the way in so the agent stops where it should rather than overshooting.</summary>
    public bool AutoBraking { get; set; } = true;

    /// <summary>Turn the object toward where it walks.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Where the agent is going: the requested point, or the nearest reachable point to it.</summary>
    public Vector3 Destination
    {
        get => hasPath ? destination : Transform.Position;
        set => SetDestination(value);
    }

    /// <summary>While stopped the agent stands still but keeps its path; clearing it walks on.</summary>
    public bool IsStopped
    {
        get => isStopped;
        set
        {
            isStopped = value;
            if (value)
            {
                velocity = Vector3.Zero;
                currentSpeed = 0f;
            }
        }
    }

    public bool HasPath => hasPath;

    /// <summary>Paths are found at once, so a path is never pending.</summary>
    public bool PathPending => false;

    public NavMeshPathStatus PathStatus => hasPath && path != null ? path.Status : NavMeshPathStatus.Invalid;

    /// <summary>The current path (empty without one).</summary>
    public NavMeshPath Path => path ??= new NavMeshPath();

    /// <summary>Distance left along the path; 0 without one.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!hasPath || path == null) return 0f;
            var corners = path.corners;
            float sum = 0f;
            var at = meshPosition;
            for (int i = nextCorner; i < corners.Count; i++)
            {
                sum += Vector3.Distance(at, corners[i]);
                at = corners[i];
            }
            return sum;
        }
    }

    /// <summary>The corner the agent is walking to now.</summary>
    public Vector3 SteeringTarget => hasPath && path != null && nextCorner < path.corners.Count ? path.corners[nextCorner] : meshPosition;

    /// <summary>World-space velocity of the last step.</summary>
    public Vector3 Velocity => velocity;

    public bool IsOnNavMesh => onMesh;

    /// <summary>Finds a path to the target and starts walking; false when there is no mesh or the agent is off.</summary>
    public bool SetDestination(Vector3 target)
    {
        var mesh = MeshOrWarn();
        if (mesh == null) return false;
        if (!IsActiveAndEnabled)
        {
            if (!warnedSwitchedOff) Log.Warning($"agent on '{GameObject.Name}' was given a destination while switched off; ignored");
            warnedSwitchedOff = true;
            return false;
        }
        if (!onMesh && !PlaceOnMesh(mesh)) return false;
        var p = Path;
        if (!mesh.CalculatePath(meshPosition, target, p, radius))
        {
            ResetPath();
            return false;
        }
        hasPath = true;
        nextCorner = p.corners.Count > 1 ? 1 : 0;
        destination = p.corners[^1];
        return true;
    }

    /// <summary>Drops the path: the agent stops where it is.</summary>
    public void ResetPath()
    {
        hasPath = false;
        path?.Clear();
        nextCorner = 0;
        velocity = Vector3.Zero;
        currentSpeed = 0f;
    }

    /// <summary>Puts the agent at the nearest point of the mesh to <paramref name="position"/>, without a path.</summary>
    public bool Warp(Vector3 position)
    {
        var mesh = MeshOrWarn();
        if (mesh == null || !mesh.FindNearestPoint(position, out var hit)) return false;
        ResetPath();
        meshPosition = hit.Position;
        onMesh = true;
        WriteTransform();
        return true;
    }

    protected internal override void OnBecameLive()
    {
        system = NavigationSystem.For(World);
        system.Add(this);
        if (!announced)
        {
            announced = true;
            PhysicsWorld.Find(World)?.RefreshSubtree(Transform); // colliders below now move with the agent
        }
        onMesh = false;
        warnedSwitchedOff = false;
        if (system.ActiveMesh is { } mesh) PlaceOnMesh(mesh);
    }

    protected internal override void OnStoppedBeingLive()
    {
        system?.Remove(this);
        system = null;
        ResetPath();
        onMesh = false;
    }

    protected internal override void OnRemoved()
    {
        removing = true;
        PhysicsWorld.Find(World)?.RefreshSubtree(Transform);
    }

    /// <summary>One fixed step of walking.</summary>
    internal void Step(NavMesh? mesh, float dt)
    {
        if (mesh == null)
        {
            velocity = Vector3.Zero;
            if (hasPath) MeshOrWarn();
            return;
        }
        if (!onMesh || Transform.Position != writtenPosition)
        {
            // first step on a new mesh, or game code moved the object: carry on from where it is now
            if (!PlaceOnMesh(mesh)) return;
        }
        if (!hasPath || isStopped || dt <= 0f)
        {
            velocity = Vector3.Zero;
            return;
        }

        float toStop = RemainingDistance - stoppingDistance;
        if (toStop <= 1e-4f)
        {
            velocity = Vector3.Zero;
            currentSpeed = 0f;
            return;
        }
        float wanted = speed;
        if (AutoBraking && acceleration > 0f) wanted = MathF.Min(wanted, MathF.Sqrt(2f * acceleration * toStop));
        currentSpeed = acceleration > 0f ? Mathf.MoveTowards(currentSpeed, wanted, acceleration * dt) : wanted;
        float travel = MathF.Min(currentSpeed * dt, toStop);
        if (travel >= toStop) currentSpeed = 0f; // arrives within this step

        var before = meshPosition;
        Advance(travel);
        // follow the surface from the height we were at, so a path under another floor never jumps up to it
        var probe = new Vector3(meshPosition.X, before.Y, meshPosition.Z);
        if (mesh.FindNearestPoint(probe, out var hit)) meshPosition = hit.Position;
        velocity = (meshPosition - before) / dt;
        WriteTransform();
        Turn(dt);
    }

    private void Advance(float travel)
    {
        var corners = path!.corners;
        while (travel > 0f && nextCorner < corners.Count)
        {
            var target = corners[nextCorner];
            var d = target - meshPosition;
            float length = d.Length();
            if (length <= travel)
            {
                meshPosition = target;
                travel -= length;
                nextCorner++;
            }
            else
            {
                meshPosition += d * (travel / length);
                travel = 0f;
            }
        }
    }

    private void Turn(float dt)
    {
        if (!UpdateRotation) return;
        var way = SteeringTarget - meshPosition;
        if (way.X * way.X + way.Z * way.Z < 1e-8f) way = velocity;
        if (way.X * way.X + way.Z * way.Z < 1e-8f) return;
        float want = MathF.Atan2(way.X, way.Z) * Mathf.Rad2Deg;
        float yaw = Transform.EulerAngles.Y;
        Transform.Rotation = Quat.Euler(0f, Mathf.MoveTowardsAngle(yaw, want, angularSpeed * dt), 0f);
    }

    private bool PlaceOnMesh(NavMesh mesh)
    {
        var from = Transform.Position - new Vector3(0f, BaseOffset, 0f);
        if (!mesh.FindNearestPoint(from, out var hit)) return false;
        bool moved = onMesh && Vector3.DistanceSquared(hit.Position, meshPosition) > 1e-8f;
        meshPosition = hit.Position;
        onMesh = true;
        if (moved && hasPath) SetDestination(destination); // moved by game code while walking: find the way again
        WriteTransform();
        return true;
    }

    private void WriteTransform()
    {
        Transform.Position = meshPosition + new Vector3(0f, BaseOffset, 0f);
        writtenPosition = Transform.Position;
    }

    private NavMesh? MeshOrWarn()
    {
        var mesh = (system ?? NavigationSystem.Find(World))?.ActiveMesh;
        if (mesh != null) return mesh;
        if (!warnedNoMesh)
        {
            warnedNoMesh = true;
            Log.Warning($"agent on '{GameObject.Name}' has no navigation mesh to walk on; it stays put");
        }
        return null;
    }

    private float NonNegative(float value, string property)
    {
        if (value >= 0f && float.IsFinite(value)) return value;
        if (!warnedBadValue)
        {
            warnedBadValue = true;
            Log.Warning($"agent {property} {value} is not usable; using 0");
        }
        return 0f;
    }
}
