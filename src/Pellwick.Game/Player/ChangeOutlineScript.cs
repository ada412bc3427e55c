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
}
