/*
 * Opens the menu through MenuFixture, calls the methods behind its buttons and checks the panels,
 * sounds, analytics events, saved keys and active scene that result. While open, the menu already
 * loads the gameplay scene but holds back its activation. Starting a mission saves its number,
 * shows the loading screen and releases that scene, which takes over in the next frame. The
 * gameplay probe reads the saved mission as it wakes, so the save has to come before the release.
 */
namespace Pellwick.Game.Tests;

public class MainMenuTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Opening_the_menu_shows_the_story_board_once_and_plays_the_bar_sound_from_the_second_run(bool storyShown)
    {
        var test = GameTest.Create();
        var menu = MenuFixture.Open(test, storyShown: storyShown);

        Assert.Equal(!storyShown, menu.Menu.storyBoard.ActiveSelf);
        // The bar does not move at once: it is still off right after opening and must be on a
        // quarter of a second later.
        Assert.False(menu.BarMove.Enabled);
        test.RunSeconds(0.25f);

        Assert.True(menu.BarMove.Enabled);
        Assert.Equal(storyShown, menu.BarSound.IsPlaying);
        // The key ends up as 1 in both cases, so the first opening itself marks the story board as
        // shown.
        Assert.Equal(1, test.Store.GetInt(PreferenceManager.STORY_SHOWN, 0));
        test.RunSeconds(0.6f);
        // Compared with a small tolerance, since a slide computed in floats need not end on
        // exactly zero.
        Assert.True(Vector3.Distance(Vector3.Zero, menu.BarSound.Transform.Position) < 1e-3f, "the bar slid to its place");
    }

    [Fact]
    public void Opening_the_menu_logs_it_leaves_survival_mode_labels_the_version_and_holds_the_gameplay_scene()
    {
        var test = GameTest.Create();
        var menu = MenuFixture.Open(test);
        test.RunFrames(3);

        Assert.Same(menu.Menu, MainMenu.Instance);
        Assert.Same(menu.Sounds, menu.Menu.soundManager);
        Assert.False(Constant.survivalMode);
        Assert.Equal(["MainMenu"], test.DesignEvents);
        Assert.Equal("V " + Application.Version, menu.Menu.settingsVersion.Content);
        Assert.NotNull(menu.Menu.async);
        Assert.False(menu.Menu.async!.AllowSceneActivation);
        // Progress rests at 0.9 while activation is held back; the scene counts as loaded but has
        // not taken over.
        Assert.Equal(0.9f, menu.Menu.async.Progress);
        Assert.False(menu.InGameplay);
    }

    [Theory]
    [InlineData(3, 1, true)]
    [InlineData(3, 2, true)]
    [InlineData(3, 3, true)]
    [InlineData(3, 4, false)]
    [InlineData(1, 12, false)]
    public void A_level_button_starts_its_mission_only_up_to_the_unlock_index(int unlockIndex, int button, bool starts)
    {
        var test = GameTest.Create();
        var menu = MenuFixture.Open(test, unlockIndex, storyShown: true);
        test.RunFrames(2);
        // Stored after opening, and not the number of a button pressed here, so a refused press
        // must leave exactly 7 behind.
        test.Store.SetInt(PreferenceManager.LEVEL_KEY, 7);

        menu.Menu.BtnPressed(button);
        // These three are read before the next frame, because the gameplay scene then replaces the
        // menu they belong to.
        bool clicked = menu.Sounds.efxSource.IsPlaying && menu.Sounds.efxSource.Clip == menu.Sounds.UI_Click;
        bool loadingShown = menu.Menu.waitingBG.ActiveSelf;
        bool musicOff = !menu.Menu.BGSound.Enabled;
        test.RunFrames(1);

        Assert.Equal(starts, clicked);
        Assert.Equal(starts, loadingShown);
        Assert.Equal(starts, musicOff);
        Assert.Equal(starts, menu.InGameplay);
        Assert.Equal(starts ? button : 7, test.Store.GetInt(PreferenceManager.LEVEL_KEY, 0));
        if (starts) Assert.Equal(button, menu.Gameplay.Mission);
        Assert.Equal(["MainMenu"], test.DesignEvents); // a locked button sends nothing either
    }

    /// <summary>
    /// The mission is the unlock index kept within 1 to 12, so 13 gives 12 and 0 gives 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 5)]
    [InlineData(12, 12)]
    [InlineData(13, 12)] // all twelve done: the unlock index is one past the briefings; the last mission is played again
    [InlineData(0, 1)]   // a damaged save gives the first mission rather than a failure
    public void The_go_button_starts_the_newest_unlocked_mission_with_its_briefing(int unlockIndex, int mission)
    {
        var test = GameTest.Create();
        var menu = MenuFixture.Open(test, unlockIndex, storyShown: true);
        test.RunFrames(2);
        // Set by hand after the menu has cleared it, so a false value in the gameplay scene shows
        // that the Go button clears it again.
        Constant.survivalMode = true;

        menu.Menu.BtnGoPressed();

        Assert.True(menu.OwnSound.IsPlaying);
        Assert.True(menu.Menu.waitingBG.ActiveSelf);
        Assert.False(menu.Menu.LevelSelectionScreen.ActiveSelf);
        // The briefings count from zero, so mission 12 uses entry 11. An unlimited index of 13
        // would ask for entry 12, which is past the end.
        Assert.Equal(AssistantText.Instruction[mission - 1], menu.Menu.DescText.Content);
        test.RunFrames(1);
        Assert.True(menu.InGameplay);
        Assert.Equal(mission, menu.Gameplay.Mission);
        Assert.False(menu.Gameplay.SurvivalMode);
    }

    [Fact]
    public void Rate_us_and_privacy_share_one_popup_and_the_last_pressed_decides_what_yes_opens()
    {
        var test = GameTest.Create();
        var menu = MenuFixture.Open(test, storyShown: true);

        menu.Menu.RateUsButtonPressed();
        Assert.True(menu.Menu.ConfirmPopUp.ActiveSelf);
        Assert.Equal(MainMenu.RateUsQuestion, menu.Menu.Msg.Content);
        // The address is stored when the button is pressed, and the privacy button then overwrites
        // it; GoToLink opens whichever is there.
        Assert.Equal("https://store.test/details?id=" + Application.Identifier, menu.Menu.Url);
        menu.Menu.PrivacyPolicyButtonPressed();
        Assert.Equal(MainMenu.PrivacyPolicyQuestion, menu.Menu.Msg.Content);
        Assert.True(menu.OwnSound.IsPlaying);

        menu.Menu.GoToLink();

        Assert.Equal(["https://maker.test/privacy"], test.Urls.Opened.Select(u => u.AbsoluteUri));
        Assert.False(menu.Menu.ConfirmPopUp.ActiveSelf);
        // Opening the link adds no event of its own; only the two button presses are logged.
        Assert.Equal(["MainMenu", "MainMenu:RateUsButton", "MainMenu:PrivacyPolicyButton"], test.DesignEvents);
    }

    [Fact]
    public void Play_closes_an_open_confirmation_and_shows_the_level_selection_and_back_hides_it()
    {
        var test = GameTest.Create();
        var menu = MenuFixture.Open(test, storyShown: true);
        // Leaves the confirmation open so that Play has something to close.
        menu.Menu.RateUsButtonPressed();

        menu.Menu.OnPlayButtonPressed();
        Assert.False(menu.Menu.ConfirmPopUp.ActiveSelf);
        Assert.True(menu.Menu.LevelSelectionScreen.ActiveSelf);

        menu.Menu.GoBack();
        Assert.False(menu.Menu.LevelSelectionScreen.ActiveSelf);
        Assert.True(menu.Menu.backButtonSound.IsPlaying);
        Assert.Contains("MainMenu:PLayButton", test.DesignEvents);
    }

    [Fact]
    public void Settings_open_and_close_with_their_events_and_withdrawing_consent_closes_them_first()
    {
        var test = GameTest.Create();
        var menu = MenuFixture.Open(test, storyShown: true);

        menu.Menu.OnSettingsBtnPressed();
        Assert.True(menu.Menu.settingsPopup.ActiveSelf);
        using var log = new LogCapture();
        // Called with the settings still open, so SettingClose has to appear before the withdrawal
        // in the list of events.
        menu.Menu.OnWithdrawConsentButtonClicked(); // no consent handler runs in this scene

        Assert.False(menu.Menu.settingsPopup.ActiveSelf);
        Assert.Equal(["MainMenu", "MainMenu:SettingTap", "MainMenu:SettingClose", "MainMenu:WithdrawConsentButtonClicked"], test.DesignEvents);
        // Without a handler the press ends in a warning instead of an exception.
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("consent handler", StringComparison.Ordinal));
    }

    /// <summary>
    /// The title row presses nothing further and so tests the menu just as it opens.
    /// </summary>
    [Theory]
    [InlineData("title")]
    [InlineData("settings")]
    [InlineData("level selection")]
    public void Holding_the_back_key_quits_from_any_menu_screen(string screen)
    {
        var test = GameTest.Create();
        var menu = MenuFixture.Open(test, storyShown: true);
        if (screen == "settings") menu.Menu.OnSettingsBtnPressed();
        if (screen == "level selection") menu.Menu.OnPlayButtonPressed();

        // The key stays down and is not released, yet a single frame must be enough for the
        // request.
        test.World.Input.SetKey(Key.Escape, true);
        test.RunFrames(1);

        // Quitting shows up as a flag on the world, so the test can check it without ending its
        // own process.
        Assert.True(test.World.QuitRequested);
    }

    [Fact]
    public void Without_a_gameplay_scene_the_menu_says_so_once_and_its_buttons_do_not_fail()
    {
        var test = GameTest.Create();
        using var log = new LogCapture();
        // Leaves the gameplay scene out, so the menu has nothing to load ahead or to release
        // later.
        MenuFixture.Open(test, withGameplay: false);
        test.RunFrames(1);
        var menu = MainMenu.Instance!;

        menu.BtnGoPressed();
        menu.BtnPressed(1);
        test.RunFrames(2);

        // The opening and both button presses together produce one error, so the presses do not
        // repeat it, and the menu stays the active scene.
        Assert.Single(log.Lines, l => l.Level == LogLevel.Error);
        Assert.Equal(Constant.SCENE.MAIN_MENU, test.World.Scenes.Active.Name);
    }
}
