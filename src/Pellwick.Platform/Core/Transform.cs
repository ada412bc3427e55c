/*
 * Stores a local pose and parent and child links, and works out the world pose only when it is
 * read. Setters write local values and mark the transform and its descendants dirty; Refresh later
 * rebuilds the cached world values, refreshing the ancestors first. World-space setters convert
 * through the parent into local values, so the local pose is the only real state. Re-parenting
 * also tells the object registry, so scenes stay in step, and the lifecycle when the active state
 * changes.
 */
using System.Numerics;

namespace Pellwick.Platform;

/// <summary>Position, rotation and scale of a scene object, local to its parent, with world values derived.
/// Axes: +X right, +Y up, +Z forward; euler angles in degrees, applied roll (Z), then pitch (X), then yaw (Y).</summary>
public sealed class Transform : Component
{
    /// <summary>
    /// List order is sibling order. Each entry's parent field must point back here, so code that
    /// changes one side must change the other.
    /// </summary>
    internal readonly List<Transform> children = new(2);
    private Transform? parent;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    /// <summary>
    /// When this is true it is true for the whole subtree as well; MarkDirty relies on that to stop
    /// early.
    /// </summary>
    private bool worldDirty = true;
    private Vector3 worldPosition;
    private Quaternion worldRotation = Quaternion.Identity;
    private Vector3 lossyScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private int poseVersion;

    // the physics world holding colliders on this object hears when the pose may have changed
    internal PhysicsWorld? physicsWatcher;
    internal int watchedColliders;

    public Transform? Parent => parent;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent != null) t = t.parent;
            return t;
        }
    }

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public IReadOnlyList<Transform> Children => children;

    // setting what is already there changes nothing derived (an animation holding a part still, a follow at rest)

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (value == localPosition) return;
            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            // Normalized before the comparison, so a scaled copy of the current rotation counts as
            // no change.
            var q = Quaternion.Normalize(value);
            if (q == localRotation) return;
            localRotation = q;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (value == localScale) return;
            localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        // Angles are derived from the quaternion, not remembered: setting X to -10 reads back as
        // about 350.
        get => Quat.ToEuler(localRotation);
        set => LocalRotation = Quat.Euler(value);
    }

    public Vector3 Position
    {
        get { Refresh(); return worldPosition; }
        // The local position depends on the parent's pose alone, so this object's own rotation and
        // scale play no part.
        set => LocalPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        // World rotation is parent times local, so the parent's inverse goes on the left to get
        // local back.
        set => LocalRotation = parent == null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Quat.ToEuler(Rotation);
        set => Rotation = Quat.Euler(value);
    }

    public Vector3 LossyScale
    {
        get { Refresh(); return lossyScale; }
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get { Refresh(); return localToWorld; }
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Quat.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right
    {
        get => Vector3.Transform(Vector3.UnitX, Rotation);
    }

    public Vector3 Up
    {
        get => Vector3.Transform(Vector3.UnitY, Rotation);
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Re-parents; by default keeps the world pose, as authored content expects.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        // The walk starts at newParent itself, so making a transform its own parent is refused
        // too. A cycle would make Root and the dirty marking run without end.
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant");

        // World pose and active state depend on the parent, so they must be read before the links
        // change. Reading them also leaves this transform clean, which lets MarkDirty below reach
        // the descendants.
        Vector3 pos = Position;
        Quaternion rot = Rotation;
        Vector3 scale = LossyScale;
        bool wasActive = GameObject.ActiveInHierarchy;

        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        // Comes after the links are set and before the lifecycle call, so the object already
        // carries its new scene when its active state is handled.
        GameObject.World.Objects.OnParentChanged(GameObject, newParent);

        if (worldPositionStays)
        {
            // Writes the fields directly, as the single MarkDirty below covers all three values.
            localPosition = newParent == null ? pos : newParent.InverseTransformPoint(pos);
            localRotation = newParent == null ? rot : Quaternion.Normalize(Quaternion.Inverse(newParent.Rotation) * rot);
            var ps = newParent?.LossyScale ?? Vector3.One;
            // A world scale of 2 under a parent whose world scale is 4 becomes a local scale of
            // 0.5.
            localScale = new Vector3(SafeDiv(scale.X, ps.X), SafeDiv(scale.Y, ps.Y), SafeDiv(scale.Z, ps.Z));
        }
        // Needed even when the local pose is kept, because the same local values give another
        // world pose under the new parent.
        MarkDirty();

        bool nowActive = GameObject.ActiveInHierarchy;
        if (wasActive != nowActive) GameObject.World.Lifecycle.OnHierarchyActiveChanged(GameObject, nowActive);
    }

    public int GetSiblingIndex() => parent == null ? 0 : parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (parent == null) return;
        parent.children.Remove(this);
        // The clamp uses the count after removal: among three siblings it is 2, so int.MaxValue
        // inserts at 2, the end.
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so a transform counts as a child of itself.
        for (var t = this; t != null; t = t.parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>Finds a descendant by name; "a/b" walks a path of children.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // The first sibling with the name wins, and the search does not come back to try a
            // later namesake if the rest of the path fails.
            foreach (var c in current.children)
                if (c.GameObject.Name == part) { next = c; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Finds a descendant with the name at any depth.</summary>
    public Transform? FindDeep(string name)
    {
        // Depth first: a child's whole subtree is searched before its next sibling, so a deep
        // match can win over a shallower one further along.
        foreach (var c in children)
        {
            if (c.GameObject.Name == name) return c;
            var found = c.FindDeep(name);
            if (found != null) return found;
        }
        return null;
    }

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        var dir = worldPoint - Position;
        // A target within about a millionth of a unit gives no usable direction, so the rotation
        // stays as it is.
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = Quat.LookRotation(dir, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    /// <summary>Rotates by euler degrees, about the object's own axes by default.</summary>
    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        var q = Quat.Euler(eulerDegrees);
        // The right-hand factor acts first. With q on the right the turn is about the object's own
        // axes; with q on the left it is about the world axes.
        if (space == Space.Self) LocalRotation = localRotation * q;
        else Rotation = q * Rotation;
    }

    public void Rotate(float x, float y, float z, Space space = Space.Self) => Rotate(new Vector3(x, y, z), space);

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Mathf.Deg2Rad);
        // Swings the offset from the point, then turns the object by the same q, so it keeps the
        // same side towards the point.
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public void Translate(Vector3 delta, Space space = Space.Self)
    {
        // TransformDirection rotates without scaling, so the distance moved is the length of delta
        // whatever the object's scale.
        Position += space == Space.Self ? TransformDirection(delta) : delta;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Refresh();
        // Undoes translation, then rotation, then scale. With position 10, no rotation and scale
        // 2, a world X of 14 gives 4, then 2.
        var d = Vector3.Transform(world - worldPosition, Quaternion.Inverse(worldRotation));
        return new Vector3(SafeDiv(d.X, lossyScale.X), SafeDiv(d.Y, lossyScale.Y), SafeDiv(d.Z, lossyScale.Z));
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>
    /// Applies rotation and scale but no translation, unlike TransformPoint, which applies all
    /// three, and TransformDirection, which only rotates.
    /// </summary>
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorldMatrix);

    /// <summary>
    /// An axis scaled to zero yields 0 instead of infinity or NaN, which would otherwise spread
    /// into local positions and scales.
    /// </summary>
    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-12f ? 0f : a / b;

    private void MarkDirty()
    {
        // Holds because Refresh cleans ancestors before descendants. It also means the physics
        // watcher hears once per dirty spell, not once per setter call.
        if (worldDirty) return; // descendants of a dirty transform are dirty already
        worldDirty = true;
        physicsWatcher?.OnTransformMoved(this);
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    private void Refresh()
    {
        if (!worldDirty) return;
        // Vectors multiply from the left, so scale applies first, then rotation, then translation;
        // another order would scale or rotate the offset.
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (parent == null)
        {
            localToWorld = local;
            worldRotation = localRotation;
            lossyScale = localScale;
        }
        else
        {
            // Reading the parent's property refreshes the chain above first, so no clean transform
            // is left below a dirty one.
            localToWorld = local * parent.LocalToWorldMatrix;
            worldRotation = Quaternion.Normalize(parent.Rotation * localRotation);
            lossyScale = parent.LossyScale * localScale;
        }
        worldPosition = localToWorld.Translation;
        worldDirty = false;
        poseVersion++;
    }

    /// <summary>Changes whenever the world pose is worked out anew (after any change to it or above it), so a cache of
    /// something derived from the pose (a world box) can tell it is still current without comparing matrices.</summary>
    internal int PoseVersion
    {
        get
        {
            // Refreshes first, so a change still pending is counted in the version returned.
            Refresh();
            return poseVersion;
        }
    }

    /// <summary>Copies the local pose of another transform (used when copying object trees).</summary>
    internal void CopyLocalPose(Transform other)
    {
        localPosition = other.localPosition;
        localRotation = other.localRotation;
        localScale = other.localScale;
        // The plain MarkDirty would return at once on a fresh transform, which starts out dirty.
        MarkDirtyForced();
    }

    private void MarkDirtyForced()
    {
        // Cleared so that MarkDirty does not stop early and does reach the watcher and the
        // children.
        worldDirty = false;
        MarkDirty();
    }

    internal void DetachFromParentForDestroy()
    {
        // Shrinks the parent's list, so a caller destroying several children must not be
        // enumerating that list directly.
        parent?.children.Remove(this);
        parent = null;
    }

    internal void AttachChildDuringCopy(Transform child)
    {
        // Links without SetParent's cycle check, pose conversion or registry and lifecycle calls.
        // The child must not have a parent yet, as no old child list is updated; its local pose is
        // kept and now reads relative to this transform.
        child.parent = this;
        children.Add(child);
        child.MarkDirtyForced();
    }
}
