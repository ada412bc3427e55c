/*
 * Tests DoorManual through the HUD buttons, the neighbour, an auto-opening volume and the door
 * tutorial. Create builds three colliders: a trigger volume that notices visitors, a solid blocker
 * in the doorway, and a wing that swings on its hinge. Opening switches both solid colliders off
 * at once; closing restores the wing at once and the blocker only when the swing is over. The
 * tutorial depends on the mission number and a saved status, both static, so Create writes them
 * before it builds the door.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Game.Tests.Player;

public class ManualDoorTests
{
    /// <summary>
    /// Euler angles for the open hinge; the 100 degree yaw is what WingYaw is compared with.
    /// </summary>
    private static readonly Vector3 Open = new(0f, 100f, 0f);

    private sealed record Fixture(PlayWorld Play, HUD Hud, DoorManual Door, BoxCollider Doorway, BoxCollider Wing, GameObject Camera, GameObject Neighbour);

    /// <summary>A one-wing door at the origin: its volume (tagged "leftDoor"), the doorway blocker and the wing on its hinge.</summary>
    private static Fixture Create(int mission = 3, int tutorialStatus = 2)
    {
        var play = new PlayWorld();
        Constant.CurrLevel = mission;
        // The status runs from 0 (not shown) through 1 (approached) to 2 (finished). The default
        // of 2 keeps the tutorial out of tests that are not about it.
        PreferenceManager.setDoortutorialWatchedStatus(tutorialStatus);
        var hud = PlayScenery.Hud();
        PlayScenery.Sounds();
        var volume = PlayScenery.Volume("door", "leftDoor", Vector3.Zero, new Vector3(3f));
        var doorway = PlayScenery.Volume("doorway", "Untagged", new Vector3(0f, 0f, 0f), new Vector3(1f, 2f, 0.2f), trigger: false);
        var hinge = new GameObject("hinge");
        hinge.Transform.Position = new Vector3(-0.5f, 0f, 0f);
        // The hinge stands at x = -0.5 and the box is centred 0.5 further on, so the closed wing
        // fills the doorway from -0.5 to 0.5 and turns about its left edge.
        var wing = hinge.AddComponent<BoxCollider>(b => { b.Size = new Vector3(1f, 2f, 0.05f); b.Center = new Vector3(0.5f, 0f, 0f); });
        var door = volume.GameObject.AddComponent<DoorManual>(d =>
        {
            d.doorCollider = doorway;
            d.doorPivot = hinge;
            d.doorPivotOpenValue = Open;
            d.doorPivotCloseValue = Vector3.Zero;
        });
        var camera = PlayScenery.Visitor(Constant.TAG.PLAYER_CAM, name: "player camera");
        var neighbour = PlayScenery.Visitor(Constant.TAG.ENEMY, name: "neighbour");
        play.Settle();
        return new Fixture(play, hud, door, doorway, wing, camera, neighbour);
    }

    /// <summary>
    /// Reads from 0 to 360, so a closed wing is checked with AngleBetween in case it reads just
    /// under 360.
    /// </summary>
    private static float WingYaw(Fixture f) => f.Wing.Transform.LocalEulerAngles.Y;

    [Fact]
    public void The_player_opens_and_closes_the_door_with_the_hud_buttons()
    {
        var f = Create();
        f.Play.MoveTo(f.Camera, new Vector3(0f, 0f, 1f));
        Assert.True(f.Hud.doorOpenBtn.ActiveSelf);
        Assert.Same(f.Door, f.Hud.doorManual);

        // Goes through the HUD, which acts on the door that registered itself in doorManual when
        // the camera came in.
        f.Hud.OpenDoor();
        Assert.True(f.Door.isOpen);
        Assert.False(f.Doorway.Enabled);
        Assert.False(f.Wing.Enabled);
        Assert.False(f.Hud.doorOpenBtn.ActiveSelf);
        Assert.True(f.Hud.doorCloseBtn.ActiveSelf);
        f.Play.RunSeconds(1.05f);
        Assert.Equal(100f, WingYaw(f), 2);

        f.Play.MoveTo(f.Camera, PlayScenery.Far);
        Assert.False(f.Hud.doorCloseBtn.ActiveSelf);
        f.Play.MoveTo(f.Camera, new Vector3(0f, 0f, 1f));
        Assert.True(f.Hud.doorCloseBtn.ActiveSelf); // the button matches the door when the camera comes in

        f.Hud.CloseDoor();
        Assert.False(f.Door.isOpen);
        Assert.True(f.Wing.Enabled);
        Assert.True(f.Hud.doorOpenBtn.ActiveSelf);
        Assert.False(f.Hud.doorCloseBtn.ActiveSelf);
        // The close takes about a second: the blocker is still off at 0.9 s and back on by 1.1 s.
        f.Play.RunSeconds(0.9f);
        Assert.False(f.Doorway.Enabled); // the doorway shuts only when the wing is back
        f.Play.RunSeconds(0.2f);
        Assert.True(f.Doorway.Enabled);
        Assert.Equal(0f, PlayScenery.AngleBetween(WingYaw(f), 0f), 2);
    }

    [Fact]
    public void The_door_opens_in_front_of_the_neighbour_and_closes_behind_him_even_when_the_player_opened_it()
    {
        var f = Create();
        f.Door.OpenDoorByPlayer();
        f.Play.RunSeconds(1.1f);
        f.Play.MoveTo(f.Neighbour, Vector3.Zero);
        Assert.True(f.Door.isOpen); // opening again changes nothing
        f.Play.RunSeconds(1.1f);
        // Still 100 after the neighbour's entry asks for an open door again, so the second request
        // does not add to the swing.
        Assert.Equal(100f, WingYaw(f), 2);

        f.Play.MoveTo(f.Neighbour, PlayScenery.Far);
        // Leaving closes the door although it was the player who opened it.
        Assert.False(f.Door.isOpen);
        f.Play.RunSeconds(1.1f);
        Assert.Equal(0f, PlayScenery.AngleBetween(WingYaw(f), 0f), 2);
        Assert.True(f.Doorway.Enabled);
    }

    /// <summary>
    /// The first close would switch the blocker back on a second after it began, but the door is
    /// reopened after half of that. The wait of 1.5 s runs well past that moment, so a pending step
    /// that had not been cancelled would be seen.
    /// </summary>
    [Fact]
    public void Opening_again_within_a_second_of_closing_keeps_the_doorway_open()
    {
        var f = Create();
        f.Door.OpenDoor();
        f.Play.RunSeconds(1.1f);
        f.Door.CloseDoor();
        f.Play.RunSeconds(0.5f);
        f.Door.OpenDoor();
        f.Play.RunSeconds(1.5f);
        Assert.False(f.Doorway.Enabled);
        Assert.False(f.Wing.Enabled);
        Assert.Equal(100f, WingYaw(f), 2); // the close swing was replaced, not left fighting the open one
    }

    [Fact]
    public void A_closed_door_blocks_the_player_and_an_open_one_lets_him_through()
    {
        var f = Create();
        var player = new GameObject("player") { Tag = Constant.TAG.PLAYER };
        player.Transform.Position = new Vector3(0f, 0f, -2f);
        // A capsule 0.6 wide, which fits through the doorway of width 1 once the colliders are
        // off.
        var capsule = player.AddComponent<CharacterController>(c => { c.Radius = 0.3f; c.Height = 1.6f; });
        f.Play.Settle();
        // Each loop asks for 60 x 0.1 = 6 units of travel from z = -2, enough to pass the door at
        // z = 0 if nothing blocks it. Moving the capsule directly keeps the result down to the
        // colliders alone.
        for (int i = 0; i < 60; i++) capsule.Move(new Vector3(0f, 0f, 0.1f));
        Assert.True(player.Transform.Position.Z < 0f, $"walked through the closed door to {player.Transform.Position}");

        f.Door.OpenDoor();
        f.Play.RunSeconds(1.1f);
        for (int i = 0; i < 60; i++) capsule.Move(new Vector3(0f, 0f, 0.1f));
        Assert.True(player.Transform.Position.Z > 2f, $"stopped at {player.Transform.Position}");
    }

    [Fact]
    public void The_first_approach_in_mission_two_turns_the_camera_and_pauses_on_the_door_tutorial()
    {
        var f = Create(mission: 2, tutorialStatus: 0);
        // An off-centre approach, so the camera has to turn to face the doorway. The status
        // becomes 1 at this moment, before the panel appears.
        f.Play.MoveTo(f.Camera, new Vector3(1f, 0f, 1.2f));
        Assert.Equal(1, PreferenceManager.getDoortutorialWatchedStatus());
        Assert.False(f.Hud.doorOpenBtn.ActiveSelf);

        f.Play.RunSeconds(1f);
        var look = Vector3.Transform(Vector3.UnitZ, f.Camera.Transform.Rotation);
        var toDoor = Vector3.Normalize(f.Doorway.Transform.Position - f.Camera.Transform.Position);
        // A dot product above 0.999 means the view is within about 2.6 degrees of the doorway.
        Assert.True(Vector3.Dot(look, toDoor) > 0.999f, $"looks along {look}, the door is along {toDoor}");
        // The panel waits for the turn to finish: absent at 1 s, shown with time stopped by 1.1 s.
        // Its start event is sent with it and not on approach.
        Assert.False(f.Hud.DoorOpenTutorialPanel.ActiveSelf);
        Assert.DoesNotContain("Level2:Tutorial:OpenDoor:Start", f.Play.DesignEvents);

        f.Play.RunSeconds(0.1f);
        Assert.True(f.Hud.DoorOpenTutorialPanel.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(["Level2:Tutorial:OpenDoor:Start"], f.Play.DesignEvents);

        // Opening has to restore the time scale, since the door's swing could not advance while
        // time stands still.
        f.Hud.OpenDoor(); // the tutorial panel's open button
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(f.Door.isOpen);
        Assert.False(f.Hud.DoorOpenTutorialPanel.ActiveSelf);
        Assert.Equal(2, PreferenceManager.getDoortutorialWatchedStatus());
        Assert.Equal(["Level2:Tutorial:OpenDoor:Start", "Level2:Tutorial:OpenDoor:End"], f.Play.DesignEvents);
    }

    /// <summary>
    /// In these rows the panel stays away and time keeps running. Only status 1 in mission 2 still
    /// moves to 2 and sends the end event, and it does so without a start event.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 2, true)]   // left mission 2 before pressing: no panel, but the next opening ends the tutorial
    [InlineData(2, 2, 2, false)]  // finished
    [InlineData(3, 0, 0, false)]  // another mission never teaches
    public void Other_approaches_show_the_ordinary_open_button(int mission, int status, int statusAfterOpening, bool endEvent)
    {
        var f = Create(mission, status);
        f.Play.MoveTo(f.Camera, new Vector3(0f, 0f, 1f));
        Assert.True(f.Hud.doorOpenBtn.ActiveSelf);
        f.Play.RunSeconds(1.5f);
        Assert.False(f.Hud.DoorOpenTutorialPanel.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);

        f.Hud.OpenDoor();
        Assert.Equal(statusAfterOpening, PreferenceManager.getDoortutorialWatchedStatus());
        Assert.Equal(endEvent, f.Play.DesignEvents.Contains("Level2:Tutorial:OpenDoor:End"));
        Assert.DoesNotContain("Level2:Tutorial:OpenDoor:Start", f.Play.DesignEvents);
    }

    [Fact]
    public void An_auto_volume_opens_the_manual_door_it_touches()
    {
        var f = Create();
        // Carries neither the camera's nor the neighbour's tag, so the opening is due to
        // AutoDoorOpen and not to the door's response to those visitors.
        var auto = PlayScenery.Visitor("Untagged", name: "auto opener");
        auto.AddComponent<AutoDoorOpen>();
        f.Play.Settle();
        // The door's volume reaches 1.5 units from the origin, so x = 1 lies inside it.
        f.Play.MoveTo(auto, new Vector3(1f, 0f, 0f));
        Assert.True(f.Door.isOpen);
    }
}
