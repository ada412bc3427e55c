using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

public class MissionTwelveTests
{
    // Without the distraction he never leaves his rack: a player who brings the bullets straight there is seen
    // on the way in and caught before the rack takes them.
    [Fact]
    public void The_bullets_cannot_go_into_the_rack_while_he_stands_at_it()
    {
        var m = MissionWorld.Load(savedLevel: 12);
        m.Pilot.Walkthroughs = (_, scene) => MissionTwelveWalkthrough.StraightToTheRack(scene);
        m.Pilot.BeginMission();

        Assert.True(m.PlayOut(300f) == PilotOutcome.Lost, m.Where());
        Assert.Contains("Level12:Tool2:Collected", m.DesignEvents());
        Assert.DoesNotContain("Level12:Tool2:Placed", m.DesignEvents());
        Assert.Equal(12, PreferenceManager.getLevelLockingIndex());
    }

    // The spawner gives him his gun in this mission as the player takes over: he holds it while he cleans the rest.
    [Fact]
    public void He_holds_his_gun_at_the_rack_from_the_start()
    {
        var m = MissionWorld.Load(savedLevel: 12);
        var events = m.Scene.Neighbour.GetComponentInChildren<NeighborAnimationEvents>(includeInactive: true)!;
        var body = m.Scene.Neighbour.GetComponent<EnemyAnimationController>()!;
        Assert.True(m.Host.RunUntil(() => MissionWalkthroughs.HasControls(m.Scene), 60 * 90), m.Where());
        Assert.Equal(Enemy_States.Cleaning, body.Curr_State);
        Assert.True(events.GunR.ActiveInHierarchy);
    }
}
