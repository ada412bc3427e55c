using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

public class MissionFlowTests
{
    // The rebuilt mission walks at 3 m/s, not the 5 of a freshly built player: the pilot must still end its walks
    // inside the volumes it heads for.
    [Fact]
    public void Next_after_mission_1_plays_mission_2_in_place_with_nothing_of_mission_1_left()
    {
        var m = MissionWorld.Load();
        Assert.Equal(PilotOutcome.Won, m.PlayOut());
        var scene = m.World.Scenes.Active;

        Assert.True(m.Pilot.Input.Press(ControlIds.Next), "the win screen offers Next");
        Assert.True(m.Host.RunUntil(() => Constant.CurrLevel == 2 && MissionWalkthroughs.HasControls(m.Scene), 60 * 60), "mission 2 hands over");

        Assert.Same(scene, m.World.Scenes.Active);
        Assert.Null(GameObject.Find("Mission 1 The Present"));
        Assert.Null(m.World.AllObjects.OfType<GameObject>().FirstOrDefault(g => g.Name.StartsWith("Mission 1", StringComparison.Ordinal) && !g.IsDestroyed));
        Assert.All(TutorialOverlays.For(m.Scene).All, o => Assert.False(o.ActiveSelf, o.Name));
        Assert.DoesNotContain(m.World.FindObjectsOfType<MoveForwardTutorial>(), t => !t.IsDestroyed);

        Assert.True(m.Scene.Player.LookPivot.GetComponent<Collider>()!.Enabled, "the player's camera collider is on again after the reset");
        m.Pilot.BeginMission();
        Assert.True(m.PlayOut(300f) == PilotOutcome.Won, m.Where());
        Assert.Equal(3, PreferenceManager.getLevelLockingIndex());
    }

    [Fact]
    public void A_careless_player_is_chased_and_caught_the_fail_screen_follows_and_retry_plays_again()
    {
        var m = MissionWorld.Load();
        m.Pilot.Walkthroughs = (mission, scene) => CarelessWalkthroughs.MissionOne(scene);
        m.Pilot.BeginMission();

        Assert.True(m.Host.RunUntil(() => CarelessWalkthroughs.Caught(m.Scene), 60 * 240), m.Where());
        float caughtAt = m.World.Clock.UnscaledTime;
        Assert.True(m.PlayOut() == PilotOutcome.Lost, m.Where());
        Assert.InRange(m.World.Clock.UnscaledTime - caughtAt, 3.4f, 3.6f);
        Assert.Equal(1, PreferenceManager.getLevelLockingIndex());

        Assert.True(m.Pilot.Input.Press(ControlIds.Retry), "the fail screen offers Retry");
        Assert.True(m.Host.RunUntil(() => !m.Scene.Hud.FailPanel.ActiveInHierarchy && MissionWalkthroughs.HasControls(m.Scene), 60 * 60), "mission 1 starts again");
        Assert.Equal(1, Constant.CurrLevel);
        m.Pilot.Walkthroughs = MissionWalkthroughs.For;
        m.Pilot.BeginMission();
        Assert.True(m.PlayOut() == PilotOutcome.Won, m.Where());
    }

    // The catch measures 2 m between the two origins and the player's origin lies 0.57 m under his feet, so he must
    // stop closer than 2 m on the flat for a player who stands still to be caught.
    [Fact]
    public void A_player_standing_still_in_front_of_him_is_caught()
    {
        var m = MissionWorld.Load();
        m.Pilot.Walkthroughs = (_, _) => [PilotSteps.WaitUntil("stand still", _ => false)];
        m.Pilot.BeginMission();
        Assert.True(m.Host.RunUntil(() => MissionWalkthroughs.HasControls(m.Scene), 60 * 30));
        var player = m.Scene.Player.Player;
        var body = player.GetComponent<CharacterController>()!;
        body.Enabled = false;
        player.Transform.Position = MissionKit.PlayerFeet(new System.Numerics.Vector3(-0.7f, 0f, -3f));
        body.Enabled = true;
        m.Scene.Neighbour.GetComponent<NavMeshAgent>()!.Warp(new System.Numerics.Vector3(-0.7f, 0f, -7f));

        m.Scene.Neighbour.GetComponent<NeighbourController>()!.Alert(player);

        Assert.True(m.Host.RunUntil(() => CarelessWalkthroughs.Caught(m.Scene), 60 * 10), m.Where());
    }

    // Mission 2: dawdling by his bed wakes him (the watch zone downstairs sends him) and he sees the player on his
    // way over. Mission 3: the top of the stairs is in his sight when he crosses the landing to the bath.
    [Theory]
    [MemberData(nameof(Missions.WithCarelessWalkthrough), MemberType = typeof(Missions))]
    public void A_careless_player_is_caught(int mission)
    {
        var m = MissionWorld.Load(savedLevel: mission);
        m.Pilot.Walkthroughs = CarelessWalkthroughs.For;
        m.Pilot.BeginMission();

        Assert.True(m.PlayOut(300f) == PilotOutcome.Lost, m.Where());
        Assert.Equal(mission, PreferenceManager.getLevelLockingIndex());
    }
}
