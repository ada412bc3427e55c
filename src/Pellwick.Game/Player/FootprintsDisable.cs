namespace Pellwick.Game;

/// <summary>Hands over to the next footprint trail once its tool has been collected.</summary>
public class FootprintsDisable : GameBehaviour
{
    /// <summary>Normally a tool.</summary>
    public GameObject relatedObject = null!;

    /// <summary>The next trail.</summary>
    public GameObject nextFootprints = null!;

    protected override void Update()
    {
        if (relatedObject == null || relatedObject.ActiveSelf) return;
        nextFootprints?.SetActive(true);
        GameObject.SetActive(false);
    }
}
