namespace Pellwick.Game;

/// <summary>Collects a tool: lifts and hides it, advances the hint and lights the next spot.</summary>
public class ToolCollection : Interactable
{
    /// <summary>Moves the hint on, then collects as the base does.</summary>
    public override void onInteraction()
    {
        mHint?.UpdateHint();
        base.onInteraction();
    }
}
