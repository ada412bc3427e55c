namespace Pellwick.Game;

/// <summary>Collects the owl and opens its cage.</summary>
public class OwlCollection : ToolCollection
{
    /// <summary>The door of the owl's cage.</summary>
    public GameObject cageGate = null!;

    /// <summary>Swings the cage door open, then collects as a tool.</summary>
    public override void onInteraction() => throw new NotImplementedException();
}
