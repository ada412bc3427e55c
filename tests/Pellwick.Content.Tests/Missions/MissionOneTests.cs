/*
 * Plays mission 1 from a fresh load to its end, once to check the win and what it unlocks, and
 * once to compare the design events it reported with the expected order of the tutorial.
 */
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

public class MissionOneTests
{
    /// <summary>
    /// The whole list is compared, so a missing, repeated or extra tutorial event fails as surely
    /// as one out of order.
    /// </summary>
    private static readonly string[] TutorialOrder =
    [
        "Level1:Tutorial:MoveForward:Start",
        "Level1:Tutorial:MoveForward:End",
        "Level1:Tutorial:SwipeOnScreen:Start",
        // seeing the look target switches the collect step on before the swipe step reports its end
        "Level1:Tutorial:Collection:Start",
        "Level1:Tutorial:SwipeOnScreen:End",
        "Level1:Tutorial:Collection:End",
        "Level1:Tutorial:Placing:Start",
        "Level1:Tutorial:Placing:End",
    ];

    [Fact]
    public void The_pilot_wins_mission_1_with_the_present_and_the_next_mission_unlocks()
    {
        var m = MissionWorld.Load();
        Assert.Equal(1, Constant.CurrLevel);

        var outcome = m.PlayOut();

        Assert.True(outcome == PilotOutcome.Won, $"{outcome}: {m.Where()}");
        // Next is not pressed here: the win by itself moves both the unlocked and the current
        // level from 1 to 2.
        Assert.Equal(2, PreferenceManager.getLevelLockingIndex());
        Assert.Equal(2, PreferenceManager.getCurrentLevel());
        Assert.Equal(MissionOne.Hints[^1], m.Scene.Hud.Hints.HintText.Content);
    }

    [Fact]
    public void Mission_1_teaches_its_steps_in_order()
    {
        var m = MissionWorld.Load();
        m.PlayOut();

        // Other events are filtered out first, so they may fall between the tutorial's steps
        // without upsetting the comparison.
        var tutorial = m.DesignEvents().Where(e => e.StartsWith("Level1:Tutorial:", StringComparison.Ordinal)).ToList();
        Assert.Equal(TutorialOrder, tutorial);
        Assert.Contains("Level1:Tool1:Collected", m.DesignEvents());
        Assert.Contains("Level1:Tool1:Placed", m.DesignEvents());
    }
}
