using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

public class StationChainTests
{
    // A later stop at the very place of the one before (he sprinkles, then looks himself over where he stands) comes
    // on around him: it claims him all the same, and the last stop wins.
    [Fact]
    public void A_later_stop_claims_him_where_he_already_stands_and_the_last_one_wins()
    {
        var m = MissionWorld.Load(savedLevel: 3);
        m.Pilot.Walkthroughs = (_, _) => [PilotSteps.WaitUntil("stand still", _ => false)];
        m.Pilot.BeginMission();
        Assert.True(m.Host.RunUntil(() => MissionWalkthroughs.HasControls(m.Scene), 60 * 60));
        var body = m.Scene.Neighbour.GetComponent<EnemyAnimationController>()!;
        var here = Spots.LandingSouth.Floor;
        var parent = new GameObject("Prank");
        parent.SetActive(false);
        var stations = MissionKit.Chain(parent, winDelay: 1f,
            new StationStop("First", here, 0f, Enemy_States.Searching) { NextAfter = 1f },
            new StationStop("Second", here, 0f, Enemy_States.Clapping) { NextAfter = 1f },
            new StationStop("Third", here, 90f, Enemy_States.Yelling));
        m.Scene.Neighbour.GetComponent<NavMeshAgent>()!.Warp(here);

        parent.SetActive(true);
        var seen = new List<Enemy_States>();
        Assert.True(m.Host.RunUntil(() =>
        {
            if (seen.Count == 0 || seen[^1] != body.Curr_State) seen.Add(body.Curr_State);
            return m.Scene.Hud.Hud.isLevelWon;
        }, 60 * 20), string.Join(", ", seen));
        Assert.True(PrankLog.InOrder(seen, Enemy_States.Searching, Enemy_States.Clapping, Enemy_States.Yelling), string.Join(", ", seen));
        Assert.All(stations, s => Assert.False(s.GetComponent<Collider>()!.Enabled));
    }
}
