namespace Pellwick.Game;

/// <summary>Pulses the outline of a tool.</summary>
public class ChangeOutlineScript : GameBehaviour
{
    public bool shouldAnimate;

    /// <summary>Running phase of the pulse.</summary>
    public float magnitude;

    public float speed;

    /// <summary>Largest outline value of the pulse.</summary>
    public float limit = 0.1f;

    [NotCopied] private MeshRenderer? outlined;

    protected override void Start() => outlined = GetComponent<MeshRenderer>();

    protected override void Update()
    {
        if (!shouldAnimate || outlined == null) return;
        magnitude += Time.DeltaTime * speed;
        // This tool's own copy of the material, so its pulse leaves every other user of the asset alone.
        outlined.MaterialInstance.SetFloat(Material.OutlineParameter, limit > 0f ? Mathf.PingPong(magnitude, limit) : 0f);
    }
}
