namespace Pellwick.Game;

/// <summary>Collects the owl and opens its cage.</summary>
public class OwlCollection : ToolCollection
{
    /// <summary>Local euler angles of the opened cage door.</summary>
    public static readonly Vector3 CageOpenRotation = new(0f, 120f, 180f);

    /// <summary>Seconds the cage door takes to open.</summary>
    public const float CageOpenSeconds = 1f;

    /// <summary>The door of the owl's cage.</summary>
    public GameObject cageGate = null!;

    /// <summary>Swings the cage door open, then collects as a tool.</summary>
    public override void onInteraction()
    {
        cageGate?.Transform.TweenLocalRotate(CageOpenRotation, CageOpenSeconds);
        base.onInteraction();
    }
}
