using System.Reflection;

namespace Pellwick.Game.Tests;

/// <summary>Every prop of the animation-event receiver as an object named after its field (two for each list), the gift box
/// with its closed cap, the match stick with its flame, the dye on its shelf (tagged "Dye") and the pie on the table.</summary>
internal sealed class NeighbourProps
{
    private readonly Dictionary<string, GameObject> byName = new(StringComparer.Ordinal);

    public NeighbourProps(NeighborAnimationEvents events)
    {
        foreach (var f in typeof(NeighborAnimationEvents).GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (f.FieldType == typeof(GameObject)) f.SetValue(events, Make(f.Name));
            else if (f.FieldType == typeof(GameObject[])) f.SetValue(events, new[] { Make(f.Name + "/0"), Make(f.Name + "/1") });
        }
        Child(events.giftBoxToOpen, "giftBoxToOpen/cap");
        Child(events.matchStick, "matchStick/flame");
        events.matchStick.AddComponent<SphereCollider>(s => s.Radius = 0.02f);
        var shelf = Make("Dye");
        shelf.Tag = NeighborAnimationEvents.DyeTag;
        Child(shelf, "Dye/bottle");
        var pie = Make("Pie");
        Child(pie, "Pie/slice");
        pie.AddComponent<PiePiece>(p => p.tablePiePiece = byName["Pie/slice"]);
        Model = events.GameObject;
        foreach (var name in new[] { "teeth", "dustParticle", "piePiece", "plant", "matchStick" }) byName[name].Transform.SetParent(Model.Transform, false);
    }

    /// <summary>Shows and hides as a real rig is built: the props he uses hidden, his hair and the scene's own objects shown.</summary>
    public void AsARealRig()
    {
        foreach (var (name, go) in byName) go.SetActive(ShownAsBuilt.Contains(name));
    }

    /// <summary>What the rig shows when it is built: his hair and the objects that are not his props.</summary>
    public static readonly IReadOnlySet<string> ShownAsBuilt = new HashSet<string>(StringComparer.Ordinal)
    {
        "neighborHair/0", "neighborHair/1", "book", "bat", "secondaryCamera", "giftBoxOpenTarget", "NeighborMat",
        "giftBoxToOpen/cap", "matchStick/flame", "Dye", "Dye/bottle", "Pie", "Pie/slice",
    };

    public GameObject Model { get; }

    public GameObject this[string name] => byName[name];

    /// <summary>Every prop and whether it is active now.</summary>
    public Dictionary<string, bool> Snapshot() => byName.ToDictionary(p => p.Key, p => p.Value.ActiveSelf);

    public void SetAll(bool active)
    {
        foreach (var go in byName.Values) go.SetActive(active);
    }

    private GameObject Make(string name)
    {
        var go = new GameObject(name);
        byName[name] = go;
        return go;
    }

    private void Child(GameObject parent, string name) => Make(name).Transform.SetParent(parent.Transform, false);
}
