/*
 * Ends missions through the HUD's ShowLevelWin and LevelFailed and checks the saved progress, the
 * booked events, the controls and the win and fail panels. A test creates its GameTest first, then
 * sets saved levels and flags through static members, and then takes the mission's parts from
 * MissionScene, with Play(n) for a given mission or Load() when the saved level and survival flag
 * are set by hand. Immediate effects are asserted straight after the call, delayed ones after
 * RunFrames or RunSeconds has moved the clock. The two LevelEnd tests at the end come from the
 * other side, where a trigger in the level schedules the win and a spoken line.
 */
namespace Pellwick.Game.Tests;

/// <summary>The HUD as the only gate to a win or a loss, and what the win and fail screens book and offer.</summary>
public class WinAndLossTests
{
    [Fact]
    public void Winning_books_the_unlock_and_the_next_mission_and_takes_the_controls_away()
    {
        var test = GameTest.Create();
        // The unlock index equals the mission about to be won, which is the case where a win
        // raises it: 3 becomes 4.
        PreferenceManager.setLevelLockingIndex(3);
        var p = MissionScene.Create(test).Play(3);
        test.RunSeconds(3.1f);

        p.Hud.ShowLevelWin();
        test.RunFrames(1);

        Assert.True(p.Hud.isLevelWon);
        Assert.Equal(4, PreferenceManager.getLevelLockingIndex());
        Assert.Equal(4, PreferenceManager.getCurrentLevel());
        // The event carries the number of the mission just finished, 3, although the saved current
        // level has already moved on to 4.
        Assert.Equal("Complete:Neighbour:MissionStart:Mission3", test.ProgressionEvents[^1]);
        Assert.True(p.Win.GameObject.ActiveSelf);
        Assert.False(p.HudItems.ActiveSelf);
        Assert.False(p.JoyStick.ActiveSelf);
        Assert.False(p.Movement.Enabled);
        Assert.False(p.Look.Enabled);
        Assert.False(p.Bob.Enabled);
        // The controller has to stay on the player and be switched off, since a missing one would
        // throw here; the Rigidbody, by contrast, has to be absent altogether.
        Assert.False(p.Player.GetComponent<CharacterController>()!.Enabled);
        Assert.Null(p.Player.GetComponent<Rigidbody>());
        Assert.False(p.PlayerVoice.Enabled);
        Assert.True(p.Win.GetComponent<AudioSource>()!.Enabled);
        Assert.True(p.Win.Nextbtn.ActiveSelf);
    }

    [Fact]
    public void Winning_an_older_mission_again_keeps_the_unlock_and_moves_on_from_it()
    {
        var test = GameTest.Create();
        // With mission 4 unlocked and mission 2 played, the next mission comes from the one played
        // (2 + 1 = 3), while the higher unlock must not drop to 3.
        PreferenceManager.setLevelLockingIndex(4);
        var p = MissionScene.Create(test).Play(2);
        p.Hud.ShowLevelWin();
        Assert.Equal(4, PreferenceManager.getLevelLockingIndex());
        Assert.Equal(3, PreferenceManager.getCurrentLevel());
    }

    [Fact]
    public void Winning_the_fourteenth_mission_wraps_the_next_mission_to_the_first()
    {
        var test = GameTest.Create();
        // The saved mission goes from 14 to 1 instead of 15, and since no next mission is offered,
        // Home is the button left to leave with.
        var p = MissionScene.Create(test).Play(14);
        p.Hud.ShowLevelWin();
        Assert.Equal(1, PreferenceManager.getCurrentLevel());
        Assert.False(p.Win.Nextbtn.ActiveSelf);
        Assert.True(p.Win.Homebtn.ActiveSelf);
    }

    /// <summary>
    /// The prompt depends on the mission just won being a multiple of three: 12 = 4 × 3 prompts,
    /// while 13 leaves 1 and does not. It is independent of the Next button, which mission 12
    /// lacks.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(6, true)]
    [InlineData(9, true)]
    [InlineData(12, true)]
    [InlineData(13, false)]
    public void The_rate_us_prompt_opens_over_the_win_of_every_third_mission_until_rated(int mission, bool prompted)
    {
        var test = GameTest.Create();
        var p = MissionScene.Create(test).Play(mission);
        p.Hud.ShowLevelWin();
        Assert.Equal(prompted, p.RateUs.ActiveSelf);
    }

    [Fact]
    public void Rating_once_opens_the_store_page_and_the_prompt_never_comes_back()
    {
        var test = GameTest.Create();
        var scene = MissionScene.Create(test);
        var p = scene.Play(3);
        p.Hud.ShowLevelWin();
        p.Hud.RateUsButtonPressed();
        Assert.False(p.RateUs.ActiveSelf);
        // Single() also fails the test if the button opened no page or more than one.
        Assert.Equal("https://store.example/details?id=" + Application.Identifier, test.Urls.Opened.Single().AbsoluteUri);
        Assert.Contains("GamePlay:RateUsButton", test.DesignEvents);

        // Mission 6 would prompt again if unrated, so a hidden panel here shows that the rating
        // outlives the mission it was given in.
        p = scene.Play(6);
        p.Hud.ShowLevelWin();
        Assert.False(p.RateUs.ActiveSelf);
    }

    [Fact]
    public void Mission_twelve_has_no_next_mission()
    {
        var test = GameTest.Create();
        var p = MissionScene.Create(test).Play(12);
        p.Hud.ShowLevelWin();
        // Unlike mission 14, mission 12 hides Home as well as Next, so neither button shows on
        // this win screen.
        Assert.False(p.Win.Nextbtn.ActiveSelf);
        Assert.False(p.Win.Homebtn.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_survival_win_offers_home_only_unless_the_mission_has_an_end_clip(bool withEndClip)
    {
        var test = GameTest.Create();
        var scene = MissionScene.Create(test, configure: p => p.Hud.EndClip = withEndClip ? TestClips.Tone("end") : null);
        // Load() takes no mission number, so the saved level and the survival flag must be set
        // before it is called.
        PreferenceManager.setCurrentLevel(5);
        Constant.survivalMode = true;
        var p = scene.Load();

        p.Hud.ShowLevelWin();

        Assert.False(p.Win.Nextbtn.ActiveSelf);
        // Home is the inverse of having an end clip: with a clip both buttons stay hidden, without
        // one Home alone of the two shows.
        Assert.Equal(!withEndClip, p.Win.Homebtn.ActiveSelf);
    }

    /// <summary>
    /// The saved missions lie below, at and above the unlock index of 5. The middle case matters
    /// most, because a story win of mission 5 moves the current level to 6.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(13)]
    public void A_survival_win_books_no_story_progress(int savedMission)
    {
        var test = GameTest.Create();
        var scene = MissionScene.Create(test);
        PreferenceManager.setLevelLockingIndex(5);
        PreferenceManager.setCurrentLevel(savedMission);
        Constant.survivalMode = true;
        var p = scene.Load();

        p.Hud.ShowLevelWin();
        test.RunFrames(1);

        Assert.True(p.Win.GameObject.ActiveSelf);
        Assert.Equal(5, PreferenceManager.getLevelLockingIndex());
        Assert.Equal(savedMission, PreferenceManager.getCurrentLevel());
    }

    [Fact]
    public void A_second_win_and_a_catch_after_the_win_are_ignored()
    {
        var test = GameTest.Create();
        var p = MissionScene.Create(test).Play(5);
        p.Hud.ShowLevelWin();
        p.Hud.ShowLevelWin();
        // The catch would open the fail panel after 3.5 s, so the 5 s run goes well past that
        // moment. The event list then proves that neither the second win nor the catch booked
        // anything, and the level is 6, not 7.
        p.Hud.LevelFailed(3.5f);
        test.RunSeconds(5f);

        Assert.Equal(["Start:Neighbour:MissionStart:Mission5", "Complete:Neighbour:MissionStart:Mission5"], test.ProgressionEvents);
        Assert.False(p.Fail.GameObject.ActiveSelf);
        Assert.Equal(6, PreferenceManager.getCurrentLevel());
    }

    [Fact]
    public void A_catch_shows_the_fail_panel_after_its_delay_of_game_time_and_restores_the_time_scale()
    {
        var test = GameTest.Create();
        var p = MissionScene.Create(test).Play(5);
        test.RunSeconds(3.1f);
        p.HitOverlay.SetActive(true);
        // At half speed the 3.5 s delay takes 7 s of real time, which separates a delay in game
        // time from one in real time.
        Time.TimeScale = 0.5f;

        p.Hud.LevelFailed(3.5f);
        // The event and the loss of controls are checked before any frame runs: they happen within
        // the call, and the panel alone waits for the delay.
        Assert.Equal("Fail:Neighbour:MissionStart:Mission5", test.ProgressionEvents[^1]);
        Assert.False(p.HudItems.ActiveSelf);
        Assert.False(p.Movement.Enabled);

        test.RunSeconds(6.8f); // 3.4 s of game time
        Assert.False(p.Fail.GameObject.ActiveSelf);
        // Now 7.2 s of real time have passed, at least 3.6 s of game time, so the panel is due.
        // Its opening also clears the hit overlay and sets the time scale back to 1.
        test.RunSeconds(0.4f);
        Assert.True(p.Fail.GameObject.ActiveSelf);
        Assert.False(p.HitOverlay.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(5, PreferenceManager.getCurrentLevel()); // a loss saves nothing
    }

    [Fact]
    public void A_loss_does_not_block_a_later_win_and_that_win_keeps_the_fail_panel_away()
    {
        var test = GameTest.Create();
        var p = MissionScene.Create(test).Play(5);
        p.Hud.LevelFailed(3.5f);
        test.RunSeconds(1f);
        p.Hud.ShowLevelWin(); // a prank's win scheduled before the catch
        // The fail panel was due 3.5 s after the catch and the clock now stands at 4 s, so the win
        // made in between must have held it back.
        test.RunSeconds(3f);

        Assert.True(p.Win.GameObject.ActiveSelf);
        Assert.False(p.Fail.GameObject.ActiveSelf);
        Assert.Equal(6, PreferenceManager.getCurrentLevel());
    }

    [Fact]
    public void The_win_screen_types_the_next_briefing_and_then_plays_the_next_mission()
    {
        var test = GameTest.Create();
        var p = MissionScene.Create(test).Play(3);
        p.Hud.ShowLevelWin();
        var win = p.Win;
        // Instruction counts from zero, so index 3 holds the briefing of mission 4.
        string next = AssistantText.Instruction[3];

        win.StartType();
        // One character takes 0.08 s. Stopping at 10.5 steps lands between two characters, and the
        // range of 8 to 11 leaves room for frame rounding.
        test.RunSeconds(0.08f * 10.5f);
        Assert.True(win.waitBG.ActiveSelf);
        Assert.True(win.waitBG.GetComponent<AudioSource>()!.Enabled);
        // StartsWith takes the expected prefix first: the text typed so far must be a beginning of
        // the whole briefing.
        Assert.StartsWith(win.DescText.Content, next);
        Assert.InRange(win.DescText.Content.Length, 8, 11);

        // The two extra steps, on top of the 10.5 already run, carry the clock past the last
        // character, after which the typing sound stops and mission 4 loads by itself.
        test.RunSeconds(0.08f * (next.Length + 2));
        Assert.Equal(next, win.DescText.Content);
        Assert.False(win.waitBG.GetComponent<AudioSource>()!.Enabled);
        Assert.Equal(4, Constant.CurrLevel);
        Assert.Equal("Level 4", p.Level.GameObject.Name);
    }

    [Fact]
    public void After_the_last_briefing_the_win_screen_types_nothing()
    {
        var test = GameTest.Create();
        var p = MissionScene.Create(test).Play(13);
        p.Hud.ShowLevelWin();
        // Old text is left in place to show that StartType clears it. In 0.3 s a briefing would
        // have typed about three characters, so the empty text means that nothing is typed, and
        // mission 14 still loads.
        p.Win.DescText.Content = "old";
        p.Win.StartType();
        test.RunSeconds(0.3f);
        Assert.Equal("", p.Win.DescText.Content);
        Assert.Equal(14, Constant.CurrLevel);
    }

    [Fact]
    public void The_level_end_trigger_wins_some_time_after_the_neighbour_walks_in_and_speaks_once()
    {
        var test = GameTest.Create();
        var p = MissionScene.Create(test).Play(7);
        var voice = TestClips.Tone("voice", 1f);
        var lipSync = p.Neighbour.AddComponent<LipSyncPlayer>();
        var trigger = new GameObject("LevelEnd");
        var hidden = new GameObject("Prop");
        var end = trigger.AddComponent<LevelEnd>(l =>
        {
            l.time = 4f;
            l.Dialogue_Delay = 1f;
            l.objectToHide = hidden;
            l.dialogue = trigger.AddComponent<AudioSource>(s => { s.Clip = voice; s.PlayOnAwake = false; });
        });
        var neighbourBody = EngineNotices.Visitor(Constant.TAG.ENEMY);

        // The player's body must not set the trigger off: 5 s is longer than the 4 s win delay, so
        // a wrongly scheduled win would have shown.
        EngineNotices.TriggerEnter(trigger, EngineNotices.Visitor(Constant.TAG.PLAYER));
        test.RunSeconds(5f);
        Assert.False(p.Hud.isLevelWon);

        EngineNotices.TriggerEnter(trigger, neighbourBody);
        Assert.False(hidden.ActiveSelf);
        // Counted from the neighbour's entry, the prop hides at once, the line starts after 1 s
        // through his lip sync, and the win follows at 4 s.
        test.RunSeconds(1.1f);
        Assert.Same(voice, lipSync.Clip);
        Assert.True(end.once);
        // This entry comes at 1.1 s, so its win falls due at 5.1 s. The runs below end at 8.1 s,
        // past both wins, yet a single Complete event may be booked because the HUD ignores the
        // second.
        EngineNotices.TriggerEnter(trigger, neighbourBody); // schedules a second win and dialogue
        test.RunSeconds(3f);
        Assert.True(p.Hud.isLevelWon);
        test.RunSeconds(4f);
        Assert.Single(test.ProgressionEvents, e => e.StartsWith("Complete", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_lip_sync_the_level_end_plays_its_dialogue_source_directly()
    {
        var test = GameTest.Create();
        MissionScene.Create(test).Play(7);
        var trigger = new GameObject("LevelEnd");
        var dialogue = trigger.AddComponent<AudioSource>(s => { s.Clip = TestClips.Tone("voice", 1f); s.PlayOnAwake = false; });
        var end = trigger.AddComponent<LevelEnd>(l => { l.isAllowLipSync = false; l.dialogue = dialogue; });
        end.PlayDialogue();
        Assert.True(dialogue.IsPlaying);
        // Stopping the source first shows that the second call is refused because the line was
        // already spoken, not because it is still playing.
        dialogue.Stop();
        end.PlayDialogue();
        Assert.False(dialogue.IsPlaying);
    }
}
