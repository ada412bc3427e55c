/*
 * Checks how the game manager moves the player in and out of hiding, along with the hide spots,
 * room triggers and keys around it. HideReady loads a mission, waits for the cinematic to end and
 * sets the target position, after which HidePlayer acts as a toggle: one call hides, the next one
 * unhides. A glide runs over many frames and ActionCompleted stays false until it ends, so tests
 * must run enough time between two presses. The hidden flag is static on AlertComponent, while the
 * other results are read from the loaded scene's parts.
 */
namespace Pellwick.Game.Tests;

/// <summary>The hide and unhide cycle of the game manager, the hide spots and the door keys.</summary>
public class HidingTests
{
    private static readonly Vector3 spot = new(4f, 1f, 6f);

    /// <summary>
    /// Returns a mission in which the player already has control and a hide target is set. The 3.1
    /// s wait passes the 3 s cinematic, so its hand-over can't switch controls on in the middle of
    /// a test.
    /// </summary>
    private static (GameTest Test, MissionParts Parts) HideReady()
    {
        var test = GameTest.Create();
        var p = MissionScene.Create(test).Play(3);
        test.RunSeconds(3.1f);
        p.Manager.GetPosition(spot.X, spot.Y, spot.Z);
        return (test, p);
    }

    [Fact]
    public void Hiding_glides_the_camera_rig_into_the_spot_and_freezes_the_player()
    {
        var (test, p) = HideReady();
        // Taken before the press, because it's compared with the position the manager stores for
        // the way back.
        var before = p.Rig.Transform.Position;

        p.Manager.HidePlayer();

        // These changes must take effect within the call itself, as no frame has run yet. Only the
        // rig's movement takes time.
        Assert.True(AlertComponent.hidePlayer);
        Assert.False(p.Manager.ActionCompleted);
        Assert.Equal("HIDE", p.EffectsSource.Clip?.Name);
        Assert.True(p.HudSource.Enabled);
        Assert.Same(p.UnhideFace, p.HideButton.Sprite);
        Assert.False(p.JoyStick.ActiveSelf);
        Assert.True(p.HideMode.ActiveSelf);
        Assert.Equal("Enemy is around so be careful", p.Manager.HideText.Content);
        Assert.Equal(0.5f, p.Ambient.Volume);
        Assert.Equal(0f, p.Movement.movementSpeed);
        Assert.Equal(0f, p.Bob.Speed);
        Assert.False(p.RigCollider.Enabled);
        Assert.Equal(before, p.Manager.previousPosition);

        // One frame must move the rig, but 4 s are allowed for reaching the spot. This separates a
        // glide that has started from one that has finished.
        test.RunFrames(1);
        Assert.NotEqual(before, p.Rig.Transform.Position);
        test.RunSeconds(4f);
        Near.Equal(spot, p.Rig.Transform.Position);
        Assert.True(p.Manager.ActionCompleted);
    }

    [Fact]
    public void A_mission_rebuilt_while_the_player_hides_starts_with_him_standing()
    {
        var (test, p) = HideReady();
        p.Manager.HidePlayer();
        test.RunSeconds(4f);
        Assert.False(p.RigCollider.Enabled);

        // The reset happens while the player is fully hidden, with the collider off and the rig
        // away from its place. Without restoring these, the rebuilt mission would begin in the
        // hidden state.
        p.Reset.ResetScene();

        // The local position is checked because the rig's resting place is relative to its parent,
        // wherever the player stands.
        Assert.Equal(new Vector3(0f, 2f, 0f), p.Rig.Transform.LocalPosition);
        Assert.True(p.RigCollider.Enabled);
        Assert.True(p.Manager.ActionCompleted);
        Assert.False(p.Manager.clicked);
        Assert.Equal(GameManager.GameState.UNHIDE, p.Manager.GetCurrentGameState());
        Assert.Same(p.HideFace, p.HideButton.Sprite);
        Assert.True(p.JoyStick.ActiveSelf);
    }

    [Fact]
    public void A_press_during_a_glide_is_ignored()
    {
        var (test, p) = HideReady();
        p.Manager.HidePlayer();
        test.RunFrames(5);
        // After five frames the first glide is still running. Were this press accepted, the toggle
        // would clear the hidden flag and bring back the other button face.
        p.Manager.HidePlayer();
        Assert.True(AlertComponent.hidePlayer);
        Assert.Same(p.UnhideFace, p.HideButton.Sprite);
    }

    [Fact]
    public void Unhiding_glides_back_and_gives_every_control_back_at_the_end()
    {
        var (test, p) = HideReady();
        var home = p.Rig.Transform.Position;
        p.Manager.HidePlayer();
        test.RunSeconds(4f);

        p.Manager.HidePlayer();

        // The flag, sounds, button face and camera bob change at the press, but the joystick,
        // collider and walking speed come back only when the rig has arrived.
        Assert.False(AlertComponent.hidePlayer);
        Assert.Equal("UNHIDE", p.EffectsSource.Clip?.Name);
        Assert.False(p.HudSource.Enabled);
        Assert.True(p.Movement.breathing.Enabled);
        Assert.Same(p.HideFace, p.HideButton.Sprite);
        Assert.Equal(1f, p.Bob.Speed);
        Assert.False(p.HideMode.ActiveSelf);
        Assert.Equal(0.05f, p.Ambient.Volume);
        Assert.False(p.JoyStick.ActiveSelf); // until the rig is back

        // One second is too short for the way back. With 8 s more the glide has ended, and the
        // final state can be checked.
        test.RunSeconds(1f);
        Assert.False(p.Manager.ActionCompleted);
        test.RunSeconds(8f);
        Assert.True(p.Manager.ActionCompleted);
        Assert.False(p.Manager.clicked);
        // The local position is compared exactly, so the rig must be set to its resting place at
        // the end and not merely come close to it. The world position is allowed a small
        // tolerance.
        Assert.Equal(new Vector3(0f, 2f, 0f), p.Rig.Transform.LocalPosition);
        Near.Equal(home, p.Rig.Transform.Position);
        Assert.True(p.JoyStick.ActiveSelf);
        Assert.True(p.RigCollider.Enabled);
        Assert.Equal(3f, p.Movement.movementSpeed);
    }

    [Fact]
    public void The_return_glide_is_slower_than_the_glide_into_hiding()
    {
        var (test, p) = HideReady();
        // Both counts use the same call, since the second press toggles back. The first count ends
        // when the glide is complete, so the second press isn't ignored.
        int framesIn = CountFramesUntil(test, () => p.Manager.ActionCompleted, p.Manager.HidePlayer);
        int framesOut = CountFramesUntil(test, () => p.Manager.ActionCompleted, p.Manager.HidePlayer);
        // The way back must take between one and a half and three times as many frames. If hiding
        // took 100 frames, for example, 150 to 300 would pass.
        Assert.InRange(framesOut, framesIn * 3 / 2, framesIn * 3);
    }

    [Fact]
    public void Unhiding_in_the_hide_tutorial_keeps_the_hidden_mood_until_the_next_ordinary_unhide()
    {
        var (test, p) = HideReady();
        var tutorialPanel = p.Hud.hideTutorial;
        p.Manager.HidePlayer();
        test.RunSeconds(4f);
        // Puts the tutorial in progress while the player is hidden. The next press must clear both
        // the value and the panel.
        p.Controller.hideTutorialValue = 1;
        tutorialPanel.SetActive(true);

        p.Manager.HidePlayer();

        Assert.True(p.Manager.tutorialBasedHide);
        Assert.False(AlertComponent.hidePlayer);
        Assert.Equal(0, p.Controller.hideTutorialValue);
        Assert.False(tutorialPanel.ActiveSelf);
        Assert.Same(p.HideFace, p.HideButton.Sprite);
        // Bob, hide overlay and ambient volume keep their hidden values, although the player no
        // longer counts as hidden.
        Assert.Equal(0f, p.Bob.Speed);
        Assert.True(p.HideMode.ActiveSelf);
        Assert.Equal(0.5f, p.Ambient.Volume);

        test.RunSeconds(9f); // the return glide ends as usual
        Assert.True(p.Manager.ActionCompleted);
        // A full ordinary cycle follows: this press hides again, and the one after the 4 s wait
        // restores what the tutorial unhide left in place.
        p.Manager.HidePlayer();
        test.RunSeconds(4f);
        p.Manager.HidePlayer();
        Assert.Equal(1f, p.Bob.Speed);
        Assert.False(p.HideMode.ActiveSelf);
        Assert.Equal(0.05f, p.Ambient.Volume);
    }

    [Fact]
    public void A_hide_spot_shows_the_button_while_the_hide_sensor_is_inside_and_leaving_does_not_unhide()
    {
        var (test, p) = HideReady();
        var button = new GameObject("HideSpotButton");
        var hidePos = new GameObject("HidePos").Transform;
        hidePos.Position = new Vector3(-2f, 1f, 3f);
        var spotObject = new GameObject("HideSpot");
        spotObject.AddComponent<PlayerCheck>(c => { c.hideBtn = button; c.hidePos = hidePos; c.hideCheck = true; });
        // The button is created active, so a frame has to run before the spot has hidden it.
        test.RunFrames(1);
        Assert.False(button.ActiveSelf);
        var sensor = EngineNotices.Visitor(Constant.TAG.HIDE_COl);

        // The player camera's tag isn't enough here. Only the visitor tagged as the hide sensor
        // brings up the button and sets the manager's target.
        EngineNotices.TriggerEnter(spotObject, EngineNotices.Visitor(Constant.TAG.PLAYER_CAM));
        Assert.False(button.ActiveSelf);
        EngineNotices.TriggerEnter(spotObject, sensor);
        Assert.True(button.ActiveSelf);
        Assert.Equal(hidePos.Position, p.Manager.movingPosition);

        // The glide can carry the sensor out of the trigger, so leaving must hide the button
        // without ending the hiding.
        p.Manager.HidePlayer();
        EngineNotices.TriggerExit(spotObject, sensor);
        Assert.False(button.ActiveSelf);
        Assert.True(AlertComponent.hidePlayer);
    }

    [Fact]
    public void The_player_starts_visible_and_state_changes_apply_without_a_glide()
    {
        var (_, p) = HideReady();
        Assert.Equal(GameManager.GameState.UNHIDE, p.Manager.GetCurrentGameState());

        // ChangeState applies the flag, joystick and button face at once. No frame runs in this
        // test after the setup, so nothing here can depend on a glide.
        p.Manager.ChangeState(GameManager.GameState.HIDE);
        Assert.Equal((GameManager.GameState.UNHIDE, GameManager.GameState.HIDE), (p.Manager.GetPreviousGameState(), p.Manager.GetCurrentGameState()));
        Assert.True(AlertComponent.hidePlayer);
        Assert.True(p.Manager.clicked);
        Assert.False(p.JoyStick.ActiveSelf);
        Assert.Same(p.UnhideFace, p.HideButton.Sprite);

        p.Manager.ChangeState(GameManager.GameState.UNHIDE);
        Assert.False(AlertComponent.hidePlayer);
        Assert.False(p.Manager.clicked);
        Assert.True(p.JoyStick.ActiveSelf);
        Assert.Same(p.HideFace, p.HideButton.Sprite);
        Assert.True(p.Manager.ActionCompleted);
    }

    [Fact]
    public void A_key_picked_up_twice_is_held_once()
    {
        var (_, p) = HideReady();
        Assert.False(p.Manager.hasKey(2));
        p.Manager.AddKeyToInventory(2);
        p.Manager.AddKeyToInventory(2);
        Assert.True(p.Manager.hasKey(2));
        Assert.Single(p.Manager.DoorKeys);
    }

    [Fact]
    public void Room_triggers_mark_the_player_inside_and_hide_marks_switch_their_marker_off()
    {
        var (_, p) = HideReady();
        var room = new GameObject("Room");
        room.AddComponent<CheckPlyaer>();
        EngineNotices.TriggerEnter(room, EngineNotices.Visitor(Constant.TAG.PLAYER));
        // The body's tag must be ignored, since only the player camera counts as being in the
        // room.
        Assert.False(p.Controller.IsPlayerIn);
        var cam = EngineNotices.Visitor(Constant.TAG.PLAYER_CAM);
        EngineNotices.TriggerEnter(room, cam);
        Assert.True(p.Controller.IsPlayerIn);
        // leaving the room clears it: closing the door from the landing later is closing it from outside
        EngineNotices.TriggerExit(room, cam);
        Assert.False(p.Controller.IsPlayerIn);

        var markObject = new GameObject("Mark");
        // The object stays inactive until both components are attached, so the mark can find the
        // marker when it's switched on.
        markObject.SetActive(false);
        var marker = markObject.AddComponent<MinimapMarker>();
        markObject.AddComponent<HideMark>();
        markObject.SetActive(true);
        Assert.False(marker.Active);
    }

    /// <summary>
    /// Starts the action and counts frames until the condition holds. The action must make the
    /// condition false straight away, or the count is 0. The 10,000 frame limit ends the loop if
    /// the condition never comes true.
    /// </summary>
    private static int CountFramesUntil(GameTest test, Func<bool> done, Action start)
    {
        start();
        int frames = 0;
        while (!done() && frames < 10_000)
        {
            test.RunFrames(1);
            frames++;
        }
        return frames;
    }
}
