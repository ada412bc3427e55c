using Pellwick.Game;
using Pellwick.Platform;
using static Pellwick.Content.PilotSteps;

namespace Pellwick.Content;

/// <summary>Mission 9: in the dark to the kitchen for the itch powder while he soaks, up to his dresser to mix it into
/// the talcum, and into the wardrobe before he comes to get ready.</summary>
public static class MissionNineWalkthrough
{
    public static IReadOnlyList<PilotStep> Steps(GamePlayObjects scene) =>
    [
        WaitUntil("the cinematic hands over", _ => MissionWalkthroughs.HasControls(scene)),
        WalkTo("to the kitchen", MissionNine.ItchPowderReach, p => p.Input.CanPress(ControlIds.Action)),
        Press(ControlIds.Action),
        WalkTo("upstairs to his dresser", MissionNine.TalcumReach, p => p.Input.CanPress(ControlIds.Action)),
        Press(ControlIds.Action),
        WalkTo("to the wardrobe", MissionNine.Hide.VolumeCenter with { Y = Spots.UpperFloor }, p => p.Input.CanPress(ControlIds.Hide)),
        Press(ControlIds.Hide),
        WaitUntil("the talcum does its work", _ => false),
    ];
}
