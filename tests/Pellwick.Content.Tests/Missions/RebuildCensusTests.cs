/*
 * Checks that rebuilding a mission in place leaves the world as a fresh load would, after retries,
 * after restarts in mid-chase and after Next. Each test takes a census of a freshly loaded mission
 * at the moment the player gets the controls, brings a second world to that same moment through
 * rebuilds, and compares the two. The helpers in Rebuilds drive the losing, retrying and
 * restarting, and WorldCensus does the counting.
 */
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

public class RebuildCensusTests
{
    /// <summary>
    /// Something left behind by each rebuild would add up over this many; the first and the last
    /// attempt are the ones compared.
    /// </summary>
    private const int Attempts = 50;

    [Theory]
    [MemberData(nameof(Missions.Written), MemberType = typeof(Missions))]
    public void Fifty_retries_after_a_loss_leave_the_world_a_fresh_load_of_the_mission_has(int mission)
    {
        // Taken before the second world is loaded, because loading resets the statics that both
        // worlds share.
        var fresh = WorldCensus.Take(Rebuilds.FreshAtControls(mission).World);
        var m = Rebuilds.FreshAtControls(mission);
        int pooledAfterFirst = 0;
        for (int attempt = 1; attempt <= Attempts; attempt++)
        {
            m.Host.RunSeconds(Rebuilds.PlaySeconds);
            Rebuilds.LoseByCatch(m);
            // the attempts between the compared ones skip the start cinematic, as a player may
            Rebuilds.Retry(m, skipCinematic: attempt is not (1 or Attempts));
            // A retry must stay on the same mission, on the uncompared attempts as well.
            Assert.Equal(mission, Constant.CurrLevel);
            if (attempt is not (1 or Attempts)) continue;
            var census = WorldCensus.Take(m.World);
            Rebuilds.AssertSameAsFresh(census, fresh, $"after retry {attempt} of mission {mission}");
            // The pool of one-shot sources is measured against its size after the first retry:
            // from then on it may shrink or stay level but not grow.
            if (attempt == 1) pooledAfterFirst = census.PooledSources;
            else Assert.True(census.PooledSources <= pooledAfterFirst, $"the one-shot pool grew from {pooledAfterFirst} to {census.PooledSources} sources");
        }
    }

    // Restarted in the middle of a chase: the chase must not outlive the attempt either.
    [Theory]
    [MemberData(nameof(Missions.Written), MemberType = typeof(Missions))]
    public void Fifty_restarts_from_pause_during_a_chase_leave_the_world_a_fresh_load_of_the_mission_has(int mission)
    {
        var fresh = WorldCensus.Take(Rebuilds.FreshAtControls(mission).World);
        var m = Rebuilds.FreshAtControls(mission);
        for (int attempt = 1; attempt <= Attempts; attempt++)
        {
            m.Host.RunSeconds(Rebuilds.PlaySeconds);
            // Starts the chase directly instead of waiting for him to notice the player, and the
            // second that follows lets it get under way before the restart.
            m.Scene.Neighbour.GetComponent<NeighbourController>()!.Alert(m.Scene.Player.Player);
            m.Host.RunSeconds(1f);
            Rebuilds.RestartFromPause(m, skipCinematic: attempt is not (1 or Attempts));
            Assert.Equal(mission, Constant.CurrLevel);
            if (attempt is 1 or Attempts) Rebuilds.AssertSameAsFresh(WorldCensus.Take(m.World), fresh, $"after restart {attempt} of mission {mission}");
        }
    }

    /// <summary>
    /// Keeps the missions whose predecessor is written too, since the test has to win that one
    /// first. With 1, 2 and 4 written only 2 remains: 4 has no written 3 before it.
    /// </summary>
    public static TheoryData<int> ReachedByNext =>
        [.. MissionCatalogue.Written.Select(e => e.Number).Where(n => MissionCatalogue.Find(n - 1)?.IsWritten == true)];

    [Theory]
    [MemberData(nameof(ReachedByNext))]
    public void Next_after_a_win_leaves_the_world_a_fresh_load_of_the_next_mission_has(int mission)
    {
        var fresh = WorldCensus.Take(Rebuilds.FreshAtControls(mission).World);
        var m = MissionWorld.Load(savedLevel: mission - 1);
        Assert.True(m.PlayOut(400f) == PilotOutcome.Won, m.Where());
        // Remembered before the press, because a changed level object is the sign that the rebuild
        // has happened.
        var before = m.Scene.Spawner.currentLevelObject;
        Assert.True(m.Pilot.Input.Press(ControlIds.Next), "the win screen offers Next");
        Assert.True(m.Host.RunUntil(() => m.Scene.Spawner.currentLevelObject != before, 60 * 60), "Next rebuilds in place");
        // The pilot has to begin again on the new mission and reach the controls, so that the
        // census is taken at the same moment as the fresh one.
        m.Pilot.BeginMission();
        Rebuilds.ToControls(m);
        Assert.Equal(mission, Constant.CurrLevel);
        Rebuilds.AssertSameAsFresh(WorldCensus.Take(m.World), fresh, $"after Next to mission {mission}");
    }
}
