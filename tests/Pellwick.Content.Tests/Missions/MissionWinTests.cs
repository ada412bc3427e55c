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
