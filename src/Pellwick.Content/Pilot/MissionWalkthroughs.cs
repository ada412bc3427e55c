namespace Pellwick.Content;

/// <summary>The pilot's walkthrough of each mission it can play.</summary>
public static class MissionWalkthroughs
{
    public static IReadOnlyList<PilotStep>? For(int mission, GamePlayObjects scene) => mission switch
    {
        1 => MissionOneWalkthrough.Steps(scene),
        _ => null,
    };
}
