/*
 * Loses each listed mission with the careless walkthrough, presses Retry and wins with the normal
 * one, all in the same world.
 */
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

public class PilotAfterRetryTests
{
    // Lost as a careless player loses it, retried in place, then played well: the rebuilt mission can be won.
    [Theory]
    [MemberData(nameof(Missions.WithCarelessWalkthrough), MemberType = typeof(Missions))]
    public void The_pilot_wins_a_mission_again_after_losing_it_and_retrying_in_place(int mission)
    {
        var m = MissionWorld.Load(savedLevel: mission);
        m.Pilot.Walkthroughs = CarelessWalkthroughs.For;
        m.Pilot.BeginMission();
        Assert.True(m.PlayOut(300f) == PilotOutcome.Lost, m.Where());

        // Kept to detect the rebuild: once the spawner holds a different level object the new
        // mission stands, and only then is the pilot begun again. Beginning earlier would start it
        // on the lost level.
        var before = m.Scene.Spawner.currentLevelObject;
        Assert.True(m.Pilot.Input.Press(ControlIds.Retry), "the fail screen offers Retry");
        Assert.True(m.Host.RunUntil(() => m.Scene.Spawner.currentLevelObject != before, 60 * 10), "the retry rebuilds the mission");
        Assert.Equal(mission, Constant.CurrLevel);
        m.Pilot.Walkthroughs = MissionWalkthroughs.For;
        m.Pilot.BeginMission();
        Assert.True(m.PlayOut(400f) == PilotOutcome.Won, m.Where());
    }
}
