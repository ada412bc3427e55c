namespace Pellwick.Game;

/// <summary>Spins an object about one axis; pulses pick-up items.</summary>
public class RotateAll : GameBehaviour
{
    /// <summary>Degrees per second.</summary>
    public float speed = 100f;

    public Directions Direction;

    /// <summary>Also pulse the scale, for pick-up items.</summary>
    public bool isFirstAidBag;

    /// <summary>Scale factor at the top of the pulse.</summary>
    public float AnimationScale = 1.3f;

    /// <summary>Seconds of one pulse.</summary>
    public float AnimationSpeed = 0.5f;
}
