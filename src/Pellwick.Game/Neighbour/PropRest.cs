namespace Pellwick.Game;

/// <summary>Where a prop sits on the neighbour as built (its parent, local pose and active flag, and whether it had
/// a rigid body), so a prop the animation events dropped or threw can be put back.</summary>
public sealed class PropRest
{
    private readonly GameObject prop;
    private readonly Transform? parent;
    private readonly Vector3 localPosition;
    private readonly Quaternion localRotation;
    private readonly Vector3 localScale;
    private readonly bool active;
    private readonly bool hadBody;

    public PropRest(GameObject prop)
    {
        this.prop = prop;
        var t = prop.Transform;
        parent = t.Parent;
        localPosition = t.LocalPosition;
        localRotation = t.LocalRotation;
        localScale = t.LocalScale;
        active = prop.ActiveSelf;
        hadBody = prop.GetComponent<Rigidbody>() != null;
    }

    public GameObject Prop => prop;

    /// <summary>Back on its parent, in its place, with its built active flag and without a body it was given since.</summary>
    public void Restore()
    {
        if (prop.IsDestroyed) return;
        if (!hadBody && prop.GetComponent<Rigidbody>() is { } body) EngineObject.DestroyImmediate(body);
        var t = prop.Transform;
        if (t.Parent != parent && parent is not { IsDestroyed: true }) t.SetParent(parent, worldPositionStays: false);
        t.LocalPosition = localPosition;
        t.LocalRotation = localRotation;
        t.LocalScale = localScale;
        prop.SetActive(active);
    }
}
