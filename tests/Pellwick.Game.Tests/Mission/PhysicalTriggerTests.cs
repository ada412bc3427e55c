/*
 * Lets real colliders meet, so the trigger notices come from the physics step and not from direct
 * calls. The neighbour is moved by his navigation agent and the player by a character controller
 * moved once per frame. RunUntil gives up after a set limit and returns false, so a body that gets
 * stuck fails the test.
 */
namespace Pellwick.Game.Tests;

/// <summary>Trigger-driven mission pieces with real bodies: the physics step sends the notices.</summary>
public class PhysicalTriggerTests
{
    [Fact]
    public void The_neighbour_walking_into_the_level_end_wins_the_mission_after_its_time()
    {
        var test = GameTest.Create();
        // Set before the scene is built and wide enough for the whole walk, from (-7, 0, 5) for
        // mission 7 to (4, 0, 5).
        NavMesh.Active = new NavMeshBuilder().AddBox(-12f, 0f, 12f, 10f, 0f).Build();
        var p = MissionScene.Create(test, configure: p =>
            p.Neighbour.AddComponent<CapsuleCollider>(c => { c.Radius = 0.3f; c.Height = 1.8f; c.Center = new Vector3(0f, 0.9f, 0f); })).Play(7);
        var volume = new GameObject("LevelEnd");
        volume.Transform.Position = new Vector3(0f, 1f, 5f);
        volume.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(2f, 2f, 2f); });
        volume.AddComponent<LevelEnd>(l => l.time = 2f);

        p.Agent.SetDestination(new Vector3(4f, 0f, 5f));
        // The volume spans x from -1 to 1 and the capsule has radius 0.3, so he touches it at
        // about x = -1.3. At x = -1 he is inside, but the 2 s have not passed, so the mission is
        // not won yet.
        Assert.True(test.Host.RunUntil(() => p.Neighbour.Transform.Position.X > -1f, 60 * 10));
        Assert.False(p.Hud.isLevelWon);
        test.RunSeconds(2.5f);

        Assert.True(p.Hud.isLevelWon);
        Assert.True(p.Win.GameObject.ActiveSelf);
        Assert.Equal("Complete:Neighbour:MissionStart:Mission7", test.ProgressionEvents[^1]);
    }

    [Fact]
    public void The_player_crossing_the_threshold_moves_the_ambience_indoors_and_back()
    {
        var test = GameTest.Create();
        var p = MissionScene.Create(test).Play(2);
        var floor = new GameObject("Floor");
        // Half of the 1 unit height puts the top of the floor at y = 0, where the player starts.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>(b => b.Size = new Vector3(40f, 1f, 40f));
        p.Ambience.Transform.Position = new Vector3(6f, 1f, 1f);
        p.Ambience.GameObject.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(2f, 2f, 4f); });
        var body = p.Player.GetComponent<CharacterController>()!;
        test.RunFrames(2);
        Assert.True(p.Ambience.exteriorSound.GameObject.ActiveSelf);

        // Walks at 3 units per second from x = 2 into the volume, which spans x from 5 to 7. The
        // small downward part keeps the body on the floor.
        Assert.True(test.Host.RunUntil(() => { body.Move(new Vector3(3f * Time.DeltaTime, -0.1f, 0f)); return p.Player.Transform.Position.X > 6f; }, 60 * 5));
        Assert.True(p.Ambience.interiorSound.GameObject.ActiveSelf);
        Assert.False(p.Ambience.exteriorSound.GameObject.ActiveSelf);

        // By x = 9 the body is well clear of the far side, so the leave notice has switched the
        // sounds back.
        Assert.True(test.Host.RunUntil(() => { body.Move(new Vector3(3f * Time.DeltaTime, -0.1f, 0f)); return p.Player.Transform.Position.X > 9f; }, 60 * 5));
        test.RunFrames(2);
        Assert.True(p.Ambience.exteriorSound.GameObject.ActiveSelf);
        Assert.False(p.Ambience.interiorSound.GameObject.ActiveSelf);
    }
}
