/*
 * Plays the door buttons as a player would: load a mission, wait out the opening fly-by, walk to a
 * door and press the HUD button that has appeared. The order matters, since the buttons are
 * checked only after a walk has brought the player to the door. Two tests cover doors whose button
 * wins a mission, and the last covers an ordinary door that has to open and let the player
 * through.
 */
using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

public class DoorButtonTests
{
    [Fact]
    public void Closing_the_second_bedrooms_double_door_from_inside_wins_mission_four()
    {
        var (_, host, scene) = GamePlayFixture.Load(mission: 4);
        host.RunSeconds(SandboxMission.CinematicSeconds + 0.5f);
        var door = scene.House.Doors["SecondBedroomDoor"].GetComponent<OpenDoor>()!;
        // the mission's prank has played
        scene.Player.Detection.ArmCloseDoorWin();

        Assert.True(HouseWalk.Straight(host, scene, new Vector3(0.7f, 3f, 2f), new Vector3(1.3f, 3f, 2f), out _));
        Assert.True(scene.Hud.DoorOpenButton.ActiveSelf);
        scene.Hud.Buttons["DoorOpenButton"].OnClick.Invoke();
        Assert.Equal(1, door.doorValue);
        // doorValue changes with the click, but the leaves need time to move before the player can
        // walk through; the next walk fails if they still block him.
        host.RunSeconds(2.6f);

        Assert.True(HouseWalk.Straight(host, scene, new Vector3(1.3f, 3f, 2f), new Vector3(4.5f, 3f, 2f), out var inside), $"the open double door stopped the player at {inside}");
        Assert.True(scene.Player.State.IsPlayerIn);
        // He turns back towards the door but stops at x 3, still inside the room, because the win
        // depends on closing it from there.
        Assert.True(HouseWalk.Straight(host, scene, new Vector3(4.5f, 3f, 2f), new Vector3(3f, 3f, 2f), out _));
        Assert.True(scene.Hud.DoorCloseButton.ActiveSelf);
        scene.Hud.Buttons["DoorCloseButton"].OnClick.Invoke();
        Assert.Equal(0, door.doorValue);

        // The win is not expected at the click; it is checked 1.6 seconds after closing.
        host.RunSeconds(1.6f);
        Assert.True(scene.Hud.Hud.isLevelWon);
    }

    [Fact]
    public void The_open_button_at_the_secret_chamber_wins_mission_five_without_opening_it()
    {
        var (_, host, scene) = GamePlayFixture.Load(mission: 5);
        host.RunSeconds(SandboxMission.CinematicSeconds + 0.5f);
        var door = scene.House.Doors["SecretChamber"].GetComponent<OpenDoor>()!;

        Assert.True(HouseWalk.Straight(host, scene, new Vector3(-3.3f, 3f, 9.5f), new Vector3(-4.3f, 3f, 9.5f), out var at), $"stopped at {at}");
        scene.Hud.Buttons["DoorOpenButton"].OnClick.Invoke();
        host.RunFrames(2);

        Assert.True(scene.Hud.Hud.isLevelWon);
        // The press counts for the mission only: the door's value must still be 0 after the win.
        Assert.Equal(0, door.doorValue);
    }

    [Fact]
    public void At_a_single_door_the_buttons_open_and_close_it_through_the_hud()
    {
        var (_, host, scene) = GamePlayFixture.Load(mission: 2);
        host.RunSeconds(SandboxMission.CinematicSeconds + 0.5f);
        var door = scene.House.Doors["KitchenDoor"].GetComponent<DoorManual>()!;
        // the door tutorial of mission 2 has been seen
        PreferenceManager.setDoortutorialWatchedStatus(2);

        Assert.True(HouseWalk.Straight(host, scene, new Vector3(0.6f, 0f, 2f), new Vector3(1.2f, 0f, 2f), out _));
        Assert.True(scene.Hud.DoorOpenButton.ActiveSelf);
        scene.Hud.Buttons["DoorOpenButton"].OnClick.Invoke();
        host.RunSeconds(1.2f);

        Assert.True(door.isOpen);
        Assert.True(scene.Hud.DoorCloseButton.ActiveSelf);
        Assert.True(HouseWalk.Straight(host, scene, new Vector3(1.2f, 0f, 2f), new Vector3(3.5f, 0f, 2f), out var through), $"the opened door stopped the player at {through}");
    }
}
