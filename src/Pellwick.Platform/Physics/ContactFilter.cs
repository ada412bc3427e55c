using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Pellwick.Platform;

/// <summary>Keeps trigger volumes out of the contact solver: they report overlaps but never push anything.</summary>
internal sealed class ContactFilter : IBroadPhaseFilter, INarrowPhaseFilter
{
    private readonly Dictionary<RigidBodyShape, Collider> owners;

    public ContactFilter(Dictionary<RigidBodyShape, Collider> owners) => this.owners = owners;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is RigidBodyShape a && proxyB is RigidBodyShape b && Solid(a) && Solid(b);

    // Called per contact every step, so a collider switched to trigger at run time stops pushing at once.
    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration) =>
        Solid(shapeA) && Solid(shapeB);

    private bool Solid(RigidBodyShape shape) => owners.TryGetValue(shape, out var c) && !c.IsTrigger;
}
