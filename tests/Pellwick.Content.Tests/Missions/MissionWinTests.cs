using Pellwick.Game;

namespace Pellwick.Content.Tests;

public class MissionWinTests
{
    [Theory]
    [InlineData(2, "Level2:Tutorial:OpenDoor:End")]
    [InlineData(3, "Level3:Tool1:Placed")]
    public void The_pilot_wins_the_mission_through_its_prank_and_the_next_one_unlocks(int mission, string eventOnTheWay)
    {
        var m = MissionWorld.Load(savedLevel: mission);
        Assert.Equal(mission, Constant.CurrLevel);

        var outcome = m.PlayOut(300f);

        Assert.True(outcome == PilotOutcome.Won, $"{outcome}: {m.Where()}");
        Assert.Contains(eventOnTheWay, m.DesignEvents());
        // every step moved the hint on once: the last one is showing, not "Good Job!"
        string[] hints = mission == 2 ? MissionTwo.Hints : MissionThree.Hints;
        Assert.Equal(hints[^1], m.Scene.Hud.Hints.HintText.Content);
        Assert.Equal(mission + 1, PreferenceManager.getLevelLockingIndex());
        Assert.Equal(mission + 1, PreferenceManager.getCurrentLevel());
    }
}

public class PrankVoiceTests
{
    // Once the prank's station has claimed him, his shouts are heard and his jaw follows them.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void His_mouth_moves_with_the_voice_lines_of_the_prank(int mission)
    {
        var m = MissionWorld.Load(savedLevel: mission);
        var route = m.Scene.Neighbour.GetComponent<WayPointMovement>()!;
        var lips = m.Scene.Neighbour.GetComponentInChildren<Pellwick.Platform.LipSyncPlayer>(includeInactive: true)!;
        float widest = 0f;
        var heard = new HashSet<string>();
        m.Host.RunUntil(() =>
        {
            if (route.isDeactive)
            {
                widest = MathF.Max(widest, lips.MouthOpen);
                if (lips.Clip is { } clip && lips.MouthOpen > 0f) heard.Add(clip.Name);
            }
            return m.Pilot.Outcome != PilotOutcome.Playing;
        }, 60 * 300);

        Assert.Equal(PilotOutcome.Won, m.Pilot.Outcome);
        Assert.True(widest > 0.5f, $"mission {mission}: his mouth opened at most {widest:F2} during the prank (lines {string.Join(", ", heard)})");
        Assert.NotEmpty(heard);
    }
}
