namespace Pellwick.Game;

/// <summary>Prank trigger on a placed tool: the neighbour walking in switches on the prank's objects.</summary>
public class PlaceObject : GameBehaviour
{
    public GameObject[] ObjectToEnable = [];

    public GameObject[] ObjectToDisable = [];

    /// <summary>Tags of objects whose first child is hidden.</summary>
    public string[] TagToDisable = [];

    /// <summary>Tags of objects whose first child is shown.</summary>
    public string[] TagToEnable = [];

    /// <summary>Seconds after the neighbour enters.</summary>
    public float delay;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Constant.TAG.ENEMY)) Invoke(nameof(EnableThings), delay);
    }

    /// <summary>Scheduled by name: switches the prank's objects.</summary>
    public void EnableThings()
    {
        foreach (var go in ObjectToEnable) go?.SetActive(true);
        foreach (var go in ObjectToDisable) go?.SetActive(false);
        foreach (var tag in TagToDisable) SetFirstChildActive(tag, false);
        foreach (var tag in TagToEnable) SetFirstChildActive(tag, true);
    }

    // A listed tag whose object is missing or childless is an authoring slip: say so and go on with the rest.
    private void SetFirstChildActive(string tag, bool active)
    {
        if (string.IsNullOrEmpty(tag)) return;
        var tagged = GameObject.FindWithTag(tag);
        if (tagged == null)
        {
            Log.Warning($"{this}: no object tagged '{tag}' to switch");
            return;
        }
        if (tagged.Transform.ChildCount == 0)
        {
            Log.Warning($"{this}: '{tagged.Name}' (tag '{tag}') has no child to switch");
            return;
        }
        tagged.Transform.GetChild(0).GameObject.SetActive(active);
    }
}
