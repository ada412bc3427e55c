using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

/// <summary>His sight with his real body: he has no view angle, and his own body never stands in the way.</summary>
public class NeighbourSightTests
{
    // In the street, away from every wall and the gate: he stands facing the house, the player somewhere around him.
    private static readonly Vector3 HisSpot = new(-0.7f, 0f, -11f);

    private static (MissionWorld M, NeighbourController Controller) StandingInTheStreet()
    {
        var m = MissionWorld.Load();
        m.Pilot.Walkthroughs = (_, _) => [PilotSteps.WaitUntil("stand still", _ => false)];
        m.Pilot.BeginMission();
        Assert.True(m.Host.RunUntil(() => MissionWalkthroughs.HasControls(m.Scene), 60 * 30));
        var route = m.Scene.Neighbour.GetComponent<WayPointMovement>()!;
        route.CancleWayPoint();
        route.isDeactive = true;
        var agent = m.Scene.Neighbour.GetComponent<NavMeshAgent>()!;
        agent.Warp(HisSpot);
        agent.ResetPath();
        m.Scene.Neighbour.Transform.Rotation = Quaternion.Identity;
        var controller = m.Scene.Neighbour.GetComponent<NeighbourController>()!;
        controller.alert.StopLookingForTarget();
        m.Host.RunFrames(1);
        Assert.True(Vector3.Distance(HisSpot, m.Scene.Neighbour.Transform.Position) < 0.1f, $"he stands at {m.Scene.Neighbour.Transform.Position}");
        return (m, controller);
    }

    private static void PutPlayer(MissionWorld m, Vector3 feet)
    {
        var body = m.Scene.Player.Player.GetComponent<CharacterController>()!;
        body.Enabled = false;
        m.Scene.Player.Player.Transform.Position = MissionKit.PlayerFeet(feet);
        body.Enabled = true;
    }

    [Theory]
    [InlineData(0f, -3f)] // right behind his back
    [InlineData(-3f, 0f)] // at his side
    [InlineData(0f, 3f)] // in front
    public void A_player_three_metres_away_on_a_clear_line_is_seen_whichever_way_he_faces(float x, float z)
    {
        var (m, controller) = StandingInTheStreet();
        PutPlayer(m, HisSpot + new Vector3(x, 0f, z));
        controller.alert.StartLookingForTarget();
        m.Host.RunSeconds(0.5f);
        Assert.True(controller.alert.foundPlayer, m.Where());
        Assert.True(controller.isAlert);
    }

    [Fact]
    public void Noticing_a_player_close_behind_him_ends_in_the_catch_not_in_losing_him()
    {
        var (m, controller) = StandingInTheStreet();
        PutPlayer(m, HisSpot + new Vector3(0f, 0f, -1.65f));
        controller.alert.StartLookingForTarget();
        Assert.True(m.Host.RunUntil(() => CarelessWalkthroughs.Caught(m.Scene), 60 * 5), m.Where());
    }
}
