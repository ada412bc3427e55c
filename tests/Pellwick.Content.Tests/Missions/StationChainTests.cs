using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

public class StationChainTests
{
    // A chain's stops can share a place (he eats, then the chilli burns him, in the same chair): a stop that comes
    // on while he already stands in its volume claims him there, as one he walks into does.
    [Fact]
    public void A_stop_that_comes_on_where_he_already_stands_claims_him_and_the_last_one_wins()
    {
        var m = MissionWorld.Load();
        Assert.True(m.Host.RunUntil(() => MissionWalkthroughs.HasControls(m.Scene), 60 * 60));
        var body = m.Scene.Neighbour.GetComponent<EnemyAnimationController>()!;
        var here = m.Scene.Neighbour.Transform.Position;
        var prop = new GameObject("ChainProp");
        prop.SetActive(false);
        var stations = MissionKit.Chain(prop, 1f,
            new StationStop("First", here, 90f, Enemy_States.Searching) { NextAfter = 1f },
            new StationStop("Second", here, 90f, Enemy_States.Yelling) { OnTheWay = Enemy_States.Searching });

        prop.SetActive(true);
        Assert.True(m.Host.RunUntil(() => body.Curr_State == Enemy_States.Searching, 60), "the first stop claims him where he stands");
        Assert.True(m.Host.RunUntil(() => body.Curr_State == Enemy_States.Yelling, 60 * 3), "the second stop claims him without a step");
        Assert.True(Vector3.Distance(here, m.Scene.Neighbour.Transform.Position) < 0.1f);
        Assert.True(m.Host.RunUntil(() => m.Scene.Hud.WinPanel.ActiveInHierarchy, 60 * 5), "arriving at the last stop wins");
        Assert.False(stations[1].GetComponent<BoxCollider>()!.Enabled);
    }
}
