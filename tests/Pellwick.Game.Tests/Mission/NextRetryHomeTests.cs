/*
 * Drives the win, fail and pause screens through their button handlers and checks which mission
 * runs afterwards and whether the scene was kept. The mission comes from two shared values: the
 * saved level, which a win moves on by one, and Constant.ReplayLevel, which names a mission to
 * replay and is -1 when none is pending. Constant.CurrLevel shows the result. Waits are checked
 * from both sides, once just before the expected time and once just after. The later tests call
 * the reset directly and check what it must clean up: the old level copy, its timers, the player's
 * settings and the neighbour's chase.
 */
namespace Pellwick.Game.Tests;

/// <summary>Leaving a result or the pause screen: next and most retries rebuild the mission in place, a retry after a win
/// reloads the scene, home loads the menu.</summary>
public class NextRetryHomeTests
{
    /// <summary>
    /// Nothing may change at 1.9 s after the press, and mission 4 must be running at 2.1 s. The
    /// unchanged scene together with a destroyed level copy is what tells a rebuild in place from a
    /// reload.
    /// </summary>
    [Fact]
    public void Next_after_a_win_plays_the_next_mission_in_place_two_seconds_later()
    {
        var test = GameTest.Create();
        var p = MissionScene.Create(test).Play(3);
        var scene = test.World.Scenes.Active;
        // Taken before the win, because p.Level would return the mission 4 copy after the rebuild.
        var oldCopy = p.Level.GameObject;
        // Passes the 3 s cinematic of the template, so the win comes after the hand-over to the
        // player.
        test.RunSeconds(3.1f);
        p.Hud.ShowLevelWin();

        p.Win.OnNextPressed();
        Assert.True(p.Win.waitBG.ActiveSelf);
        test.RunSeconds(1.9f);
        Assert.Equal(3, Constant.CurrLevel);
        test.RunSeconds(0.2f);

        Assert.Same(scene, test.World.Scenes.Active);
        Assert.Equal(4, Constant.CurrLevel);
        Assert.True(oldCopy.IsDestroyed);
        Assert.Equal("Level 4", p.Level.GameObject.Name);
        // Inactive objects count too, so an old copy that was only switched off would fail this.
        Assert.Single(test.World.FindObjectsOfType<LevelData>(includeInactive: true));
        Assert.False(p.Hud.isLevelWon);
        Assert.False(p.Win.GameObject.ActiveSelf);
        Assert.Equal("Start:Neighbour:MissionStart:Mission4", test.ProgressionEvents[^1]);
        Assert.Equal(MissionScene.Hint(4, 1), p.HintText.Content);
        AssertPlayerReadyForANewMission(p);

        // and the new mission runs its own cinematic and hand-over
        Assert.False(p.HudItems.ActiveSelf);
        test.RunSeconds(3.1f);
        Assert.True(p.HudItems.ActiveSelf);
    }

    /// <summary>
    /// The saved level is still 6 after a loss, so the retry plays 6 again. The fail screen is
    /// still up 2.9 s after the press and gone at 3.1 s.
    /// </summary>
    [Fact]
    public void Retry_after_a_loss_replays_the_saved_mission_in_place_three_seconds_later()
    {
        var test = GameTest.Create();
        var p = MissionScene.Create(test).Play(6);
        var scene = test.World.Scenes.Active;
        // The screen comes up after the given 0.5 s, so 0.6 s must pass before its button can be
        // pressed.
        p.Hud.LevelFailed(0.5f);
        test.RunSeconds(0.6f);

        p.Fail.OnRetryPressed();
        Assert.True(p.Fail.waitBG.ActiveSelf);
        Assert.False(p.Fail.Desc.ActiveSelf);
        test.RunSeconds(2.9f);
        Assert.True(p.Fail.GameObject.ActiveSelf);
        test.RunSeconds(0.2f);

        Assert.Same(scene, test.World.Scenes.Active);
        Assert.False(p.Fail.GameObject.ActiveSelf);
        Assert.Equal(6, Constant.CurrLevel);
        Assert.Equal(-1, Constant.ReplayLevel);
        // The whole list is compared: one start, one fail and one new start, with no event
        // reported twice.
        Assert.Equal(["Start:Neighbour:MissionStart:Mission6", "Fail:Neighbour:MissionStart:Mission6", "Start:Neighbour:MissionStart:Mission6"], test.ProgressionEvents);
        AssertPlayerReadyForANewMission(p);
    }

    /// <summary>
    /// Play(2) saves mission 2, but the pending replay makes 8 the running one. A retry that went
    /// by the saved level would give 2. No frame runs between the press and the checks, so the
    /// rebuild must be complete when OnRetryPressed returns.
    /// </summary>
    [Fact]
    public void Retry_from_the_pause_screen_replays_the_running_mission_at_once()
    {
        var test = GameTest.Create();
        var scene = MissionScene.Create(test);
        // Must be set before Play, since the spawner picks its mission in the first frame that
        // Load runs.
        Constant.ReplayLevel = 8; // started by a retry, so "Level" says something else
        var p = scene.Play(2);
        test.RunSeconds(3.1f);

        p.Hud.OnPausePressed();
        Assert.Equal(0f, Time.TimeScale);
        p.Pause.OnRetryPressed();

        Assert.Equal(1f, Time.TimeScale);
        Assert.False(p.Pause.GameObject.ActiveSelf);
        Assert.Equal(8, Constant.CurrLevel);
        Assert.Equal(-1, Constant.ReplayLevel);
        Assert.Equal("Level 8", p.Level.GameObject.Name);
    }

    /// <summary>
    /// The win saves mission 4 while ReplayLevel holds 3, so the reloaded scene plays 3 and the
    /// progress is kept.
    /// </summary>
    [Fact]
    public void Retry_after_a_win_reloads_the_scene_with_the_won_mission_while_the_saved_one_moves_on()
    {
        var test = GameTest.Create();
        var scene = MissionScene.Create(test);
        var p = scene.Play(3);
        var firstScene = test.World.Scenes.Active;
        p.Hud.ShowLevelWin();

        p.Win.OnRetryPressed();
        Assert.Equal(3, Constant.ReplayLevel);
        test.RunSeconds(2.2f);

        Assert.NotSame(firstScene, test.World.Scenes.Active);
        // The reload built a second set of objects. The old p refers to the earlier scene, so
        // everything below has to use the new parts.
        p = scene.Parts;
        Assert.Equal(3, Constant.CurrLevel);
        Assert.Same(p.Sounds, SoundManager.instance); // the reloaded scene's own sound manager, the old one gone
        Assert.Same(p.Sounds, p.Hud.soundMgr);
        Assert.Single(test.World.FindObjectsOfType<SoundManager>(includeInactive: true));
        Assert.Equal(4, PreferenceManager.getCurrentLevel());

        // losing that replay and retrying plays the saved mission, the next one
        p.Hud.LevelFailed(0.5f);
        test.RunSeconds(0.6f);
        p.Fail.OnRetryPressed();
        test.RunSeconds(3.1f);
        // The replay of 3 was used up by the reload, so this retry falls back to the saved level,
        // 4.
        Assert.Equal(4, Constant.CurrLevel);
    }

    [Fact]
    public void Home_from_each_screen_loads_the_menu_after_two_seconds()
    {
        var test = GameTest.Create();
        var scene = MissionScene.Create(test);
        // Each entry brings up one screen and presses its home button. The fail entry runs a frame
        // because even a delay of 0 needs one before the screen is used. The pause entry starts
        // from a time scale of 0, and its two seconds must still pass.
        foreach (var leave in new Action<MissionParts>[]
        {
            p => { p.Hud.ShowLevelWin(); p.Win.OnHomePressed(); },
            p => { p.Hud.LevelFailed(0f); test.RunFrames(1); p.Fail.OnHomePressed(); },
            p => { p.Hud.OnPausePressed(); p.Pause.OnHomePressed(); },
        })
        {
            // Loading gameplay again replaces the menu of the previous round, so the marker is
            // absent until this round's home press brings it back.
            var p = scene.Play(2);
            leave(p);
            test.RunSeconds(1.9f);
            Assert.Null(GameObject.Find(MissionScene.MenuMarker));
            test.RunSeconds(0.3f);
            Assert.NotNull(GameObject.Find(MissionScene.MenuMarker));
            Assert.Equal(Constant.SCENE.MAIN_MENU, test.World.Scenes.Active.Name);
        }
    }

    /// <summary>
    /// The time scale is 0 when the win comes, yet the two seconds after the next press must still
    /// elapse and lead from mission 4 to 5.
    /// </summary>
    [Fact]
    public void A_win_reached_with_the_game_frozen_still_leaves_through_its_buttons()
    {
        var test = GameTest.Create();
        var p = MissionScene.Create(test).Play(4);
        Time.TimeScale = 0f; // a prop that freezes the world as it wins
        p.Hud.ShowLevelWin();
        p.Win.OnNextPressed();
        test.RunSeconds(2.1f);
        Assert.Equal(5, Constant.CurrLevel);
    }

    /// <summary>
    /// The probe on mission 5 counts the level copies at the moment the new one wakes. A count of 1
    /// means only the new copy exists; 2 would mean the old one was still there and could be found
    /// by lookups made during waking.
    /// </summary>
    [Fact]
    public void The_reset_builds_the_new_mission_only_after_the_old_copy_is_gone_and_then_opens_it_on_the_hud()
    {
        var test = GameTest.Create();
        // Stays at -1 if the probe never wakes, so the test also fails when mission 5 is not built
        // at all.
        int levelDataSeenByNewCopy = -1;
        var scene = MissionScene.Create(test, configureTemplate: (d, mission) =>
        {
            if (mission == 5) d.GameObject.AddComponent<WakeProbe>(w => w.OnWake = () => levelDataSeenByNewCopy = World.Current.FindObjectsOfType<LevelData>(true).Length);
        });
        var p = scene.Play(4);
        // This is static and outlives the old level copy, so the reset has to clear it; it is set
        // here to make the check below meaningful.
        AlertComponent.hidePlayer = true;
        p.Hud.ShowLevelWin();

        // Called without a screen's wait and with no frame run afterwards, so everything checked
        // below must be done by the time it returns.
        p.Reset.ResetScene();

        Assert.Equal(1, levelDataSeenByNewCopy);
        Assert.False(p.WaitingBg.ActiveSelf); // shown by the reset, hidden again by the HUD's start step
        Assert.True(p.Level.cinematicCanvas!.ActiveSelf);
        // The instructions are indexed from 0, so entry 4 belongs to mission 5.
        Assert.Equal(AssistantText.Instruction[4], p.Hud.DescText1.Content);
        Assert.True(p.Level.soundsToPlayOnStart[0].IsPlaying);
        Assert.True(p.HitOverlay.Transform.GetChild(0).GetComponent<AudioSource>()!.Enabled);
        Assert.False(AlertComponent.hidePlayer);
        Assert.True(p.Ambient.Enabled);
        Assert.False(p.WaitBgTemp.ActiveSelf);
        Assert.False(p.JoystickCam.ActiveSelf);
        Assert.False(p.SecondaryCam.ActiveSelf);
        Assert.True(p.SoundObj.ActiveSelf);
        Assert.Equal((4f, 0.13f, 10f), (p.Shake.shakeAmount, p.Shake.shakeDuration, p.Shake.smoothAmount));
    }

    /// <summary>
    /// Mission 2 has used 2 s of its 3 s cinematic when it is paused, so a surviving timer would
    /// fire 1 s after the retry. A fresh cinematic of 3 s or 10 s is still running at the 2 s
    /// check, so hidden HUD items show that the old timer is gone.
    /// </summary>
    [Fact]
    public void A_rebuilt_mission_does_not_inherit_the_timers_of_the_one_before()
    {
        var test = GameTest.Create();
        var scene = MissionScene.Create(test, configureTemplate: (d, mission) => d.startCinematicDuration = mission == 2 ? 3f : 10f);
        var p = scene.Play(2);
        test.RunSeconds(2f);
        p.Hud.OnPausePressed();
        Constant.ReplayLevel = 5;
        p.Pause.OnRetryPressed(); // replays the running mission; the reset reads the retry
        test.RunSeconds(2f); // mission 2's hand-over would have come now
        Assert.False(p.HudItems.ActiveSelf);
        // Now 10.2 s after the retry, which is past the longer of the two cinematic lengths.
        test.RunSeconds(8.2f);
        Assert.True(p.HudItems.ActiveSelf);
    }

    /// <summary>
    /// Puts the neighbour into a full chase by hand: player found, alert raised, stopping distance
    /// 2 and sounds off. Each of these must be undone by the reset, because the neighbour object is
    /// kept when the level copy is replaced.
    /// </summary>
    [Fact]
    public void The_reset_calls_the_chase_off_and_gives_the_neighbour_his_sounds_back()
    {
        var test = GameTest.Create();
        var scene = MissionScene.Create(test);
        var p = scene.Play(5);
        var sight = p.Neighbour.AddComponent<AlertComponent>(a =>
        {
            a.detectionSound = p.Neighbour.AddComponent<AudioSource>();
            a.footSteps = p.Neighbour.AddComponent<AudioSource>();
            a.foundPlayer = true;
        });
        var chaseMusic = p.Neighbour.AddComponent<AudioSource>();
        p.Neighbour.AddComponent<NeighborChase>(c => c.enemyChase = chaseMusic);
        var controller = p.Neighbour.AddComponent<NeighbourController>(c =>
        {
            c.alert = sight;
            c.NavAgent = p.Agent;
            c.isAlert = true;
        });
        p.Agent.StoppingDistance = 2f;
        p.Hud.ShowLevelWin(); // the win screen silences his detection sound and footsteps
        Assert.False(sight.detectionSound.Enabled);
        // Switched off by hand, so that finding it enabled later can only come from the reset.
        chaseMusic.Enabled = false;

        p.Reset.ResetScene();

        Assert.True(sight.detectionSound.Enabled);
        Assert.True(sight.footSteps.Enabled);
        Assert.False(sight.foundPlayer);
        Assert.False(controller.isAlert);
        Assert.Equal(0f, p.Agent.StoppingDistance);
        Assert.True(chaseMusic.Enabled);
    }

    /// <summary>
    /// Shared by the next and retry tests. It compares with fixed numbers rather than values read
    /// earlier, so a setting left over from the last mission is caught. A change to the player's
    /// normal speeds or camera pose must be repeated here.
    /// </summary>
    private static void AssertPlayerReadyForANewMission(MissionParts p)
    {
        Assert.True(p.Movement.Enabled);
        Assert.Equal(3f, p.Movement.movementSpeed);
        Assert.True(p.Look.Enabled);
        Assert.Equal(400f, p.Look.HorizontalRotationSpeed);
        Assert.Equal(1f, p.Look.VerticalRotationSpeed);
        Assert.True(p.Player.GetComponent<CharacterController>()!.Enabled);
        // A missing Rigidbody gives null here, which also fails the assertion.
        Assert.True(p.Player.GetComponent<Rigidbody>()?.FreezeRotation);
        Assert.True(p.Bloom.Enabled);
        Assert.Equal(0.8f, p.Bloom.Intensity);
        Assert.Equal(new Vector3(0f, 0.12f, 0f), p.Camera.Transform.LocalPosition);
        Assert.Equal(60f, p.Camera.FieldOfView);
        Assert.Equal(Quaternion.Identity, p.PlayerCamera.Transform.LocalRotation);
    }
}
