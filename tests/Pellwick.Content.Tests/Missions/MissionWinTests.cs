/*
 * Plays whole missions headlessly and checks the win with its unlock, his jaw moving during the
 * prank, and the order of the prank's animation events. Each test loads its own MissionWorld for a
 * mission number supplied by Missions and lets the pilot play until its outcome leaves Playing or
 * 300 seconds' worth of frames are used up. The voice test samples him while the mission runs; the
 * other two look at what was left behind once it has ended.
 */
using Pellwick.Game;

namespace Pellwick.Content.Tests;

public class MissionWinTests
{
    [Theory]
    [MemberData(nameof(Missions.Written), MemberType = typeof(Missions))]
    public void The_pilot_wins_the_mission_through_its_prank_and_the_next_one_unlocks(int mission)
    {
        // The entry holds what the catalogue expects of this mission; the checks after the run
        // compare the world with it.
        var entry = MissionCatalogue.Find(mission)!;
        var m = MissionWorld.Load(savedLevel: mission);
        Assert.Equal(mission, Constant.CurrLevel);

        var outcome = m.PlayOut(300f);

        Assert.True(outcome == PilotOutcome.Won, $"{outcome}: {m.Where()}");
        if (entry.EventOnTheWay is { } onTheWay) Assert.Contains(onTheWay, m.DesignEvents());
        // every step moved the hint on once: the last one is showing, not "Good Job!"
        Assert.Equal(entry.Hints[^1], m.Scene.Hud.Hints.HintText.Content);
        // Load has put the player on this mission, so a win on mission 3 must move both the
        // unlocked and the current level to 4.
        Assert.Equal(mission + 1, PreferenceManager.getLevelLockingIndex());
        Assert.Equal(mission + 1, PreferenceManager.getCurrentLevel());
    }
}

public class PrankVoiceTests
{
    // Once the prank's station has claimed him, his shouts are heard and his jaw follows them.
    [Theory]
    [MemberData(nameof(Missions.Written), MemberType = typeof(Missions))]
    public void His_mouth_moves_with_the_voice_lines_of_the_prank(int mission)
    {
        var m = MissionWorld.Load(savedLevel: mission);
        var route = m.Scene.Neighbour.GetComponent<WayPointMovement>()!;
        var lips = m.Scene.Neighbour.GetComponentInChildren<Pellwick.Platform.LipSyncPlayer>(includeInactive: true)!;
        float widest = 0f;
        var heard = new HashSet<string>();
        m.Host.RunUntil(() =>
        {
            // Sampling happens inside RunUntil's condition and only while his route is
            // deactivated, so anything he shouts on his rounds before the prank does not count.
            if (route.isDeactive)
            {
                widest = MathF.Max(widest, lips.MouthOpen);
                // A clip counts as heard only if his mouth is open while it is set, so a line with
                // a still jaw leaves the set empty and fails the test.
                if (lips.Clip is { } clip && lips.MouthOpen > 0f) heard.Add(clip.Name);
            }
            return m.Pilot.Outcome != PilotOutcome.Playing;
        }, 60 * 300);

        Assert.Equal(PilotOutcome.Won, m.Pilot.Outcome);
        Assert.True(widest > 0.5f, $"mission {mission}: his mouth opened at most {widest:F2} during the prank (lines {string.Join(", ", heard)})");
        Assert.NotEmpty(heard);
    }
}

public class PrankEventTests
{
    // The prank's animation events reach him in the order the mission's script gives them, before the win.
    [Theory]
    [MemberData(nameof(Missions.WithPrankEvents), MemberType = typeof(Missions))]
    public void The_pranks_events_arrive_in_order(int mission)
    {
        var m = MissionWorld.Load(savedLevel: mission);
        var events = m.Scene.Neighbour.GetComponentInChildren<NeighborAnimationEvents>(includeInactive: true)!;
        // The log has to sit on the same object as his animation events, and be there before play
        // starts, to receive what his clips send.
        var log = events.GameObject.AddComponent<PrankEventLog>();

        Assert.True(m.PlayOut(300f) == PilotOutcome.Won, m.Where());

        var expected = MissionCatalogue.Find(mission)!.PrankEvents;
        // Walks both lists with one index, letting other events come between. Expecting A, B and
        // hearing A, X, B moves it 0, 1, 1, 2 and passes; hearing B, A stops at 1 and fails.
        int at = 0;
        foreach (var heard in log.Heard)
            if (at < expected.Count && heard == expected[at]) at++;
        Assert.True(at == expected.Count, $"mission {mission} heard {string.Join(", ", log.Heard)}; expected in order {string.Join(", ", expected)}");
    }
}
