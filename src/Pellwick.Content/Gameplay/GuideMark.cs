using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Marks a place the player is sent to (a tool, a spot to leave it, a hiding place to run to). While its object
/// is active it is a candidate for the on-screen guide; the one switched on last is the current step.</summary>
public sealed class GuideMark : GameBehaviour
{
    /// <summary>What the guide calls the place ("the present", "his bed").</summary>
    public string Label = "";

    protected override void OnEnable() => GuideMarks.Of(World).Add(this);

    protected override void OnDisable() => GuideMarks.Of(World).Remove(this);
}
