using System.Numerics;
using System.Reflection;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

public class MenuSceneTests
{
    /// <summary>
    /// These prefixes end in a slash so that a child's name can follow directly; tests trim the
    /// slash when they want the object itself.
    /// </summary>
    private const string Bar = "TitleScreen/BottumBar/Buttons/";
    private const string Chooser = "LevelSelection/EpisodeChooser/EpisodeMenu/";
    private const string Map = "LevelSelection/Episode1Map/";
    private const string Levels = Map + "LevelScroller/Content/";

    [Fact]
    public void The_menu_scene_wires_every_scene_reference_and_opens_without_a_warning()
    {
        // Capturing starts before the menu opens, so warnings logged while the scene is being
        // built are caught too.
        using var log = new LogCapture();
        var menu = MenuWorld.Open(storyShown: false);

        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning);
        // Reflection covers the public instance fields that hold engine objects, so a new
        // reference left unwired fails here and is listed by name.
        var unset = typeof(MainMenu).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => typeof(EngineObject).IsAssignableFrom(f.FieldType) && f.GetValue(menu.Menu) == null).Select(f => f.Name);
        Assert.Empty(unset);
        var buttons = menu.World.FindObjectsOfType<ButtonLocStateManagement>(includeInactive: true).OrderBy(b => b.index).ToList();
        // After sorting, the indexes must be exactly 1 to 12, which rules out both gaps and
        // duplicates.
        Assert.Equal(Enumerable.Range(1, 12), buttons.Select(b => b.index));
        Assert.All(buttons, b => Assert.DoesNotContain(null, new object?[] { b.lockSprite, b.UnlockSprite, b.levelNumberText, b.selectedState, b.selectedStateGlow }));
        var episodes = menu.World.FindObjectOfType<EpisodeManager>(includeInactive: true)!;
        Assert.Equal(3, episodes.episodes.Count);
        Assert.Same(menu.Menu, episodes.mMainMenu);
        Assert.Equal(["MainMenu"], menu.DesignEvents);
        Assert.True(menu.Menu.storyBoard.ActiveSelf);
        Assert.True(menu.Menu.BGSound.IsPlaying);
        // MenuWorld.Open runs one second before it returns, which gives the slide time to finish.
        Assert.Equal(Vector3.Zero, menu.At(Bar.TrimEnd('/')).Transform.LocalPosition); // the bar slid in
    }

    [Fact]
    public void The_story_board_turns_pages_by_arrows_dots_and_swipes_and_skip_closes_it()
    {
        var menu = MenuWorld.Open(storyShown: false);
        var pages = menu.At<PagedScrollView>("StoryBoard/Frame/Pages");

        menu.Click("StoryBoard/Frame/Next");
        Assert.Equal(1, pages.CurrentPage);
        menu.Click("StoryBoard/Frame/Pages/Indicators/4");
        // Dots are named from 1 and pages counted from 0, so dot 4 opens page 3.
        Assert.Equal(3, pages.CurrentPage);
        var middle = menu.CentreOf("StoryBoard/Frame/Pages");
        // Dragging right goes back a page, from 3 to 2, and dragging left goes forward again.
        menu.Drag(middle, middle + new Vector2(250f, 0f));
        Assert.Equal(2, pages.CurrentPage);
        menu.Drag(middle, middle - new Vector2(250f, 0f));
        Assert.Equal(3, pages.CurrentPage);

        menu.Click("StoryBoard/Skip");
        Assert.False(menu.Menu.storyBoard.ActiveSelf);
    }

    /// <summary>
    /// The unlock index is 3, so button 3 is the last that starts a mission and button 4 must leave
    /// the map open.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void Play_then_episode_one_shows_the_map_where_unlocked_buttons_start_their_mission(int button, bool starts)
    {
        var menu = MenuWorld.Open(unlockIndex: 3);
        menu.Click(Bar + "Play");
        menu.Click(Chooser + "Episode1");
        Assert.True(menu.At(Map.TrimEnd('/')).ActiveSelf);
        Assert.False(menu.At(Chooser.TrimEnd('/')).ActiveSelf);

        menu.Click(Levels + $"Level {button}");

        Assert.Equal(starts, menu.InGameplay);
        // Button 2 must hand over mission 2 although 3 is the newest, so the choice follows the
        // button and not the progress.
        if (starts) Assert.Equal(button, menu.HandOver.Mission);
        else Assert.True(menu.At(Map.TrimEnd('/')).ActiveSelf);
    }

    /// <summary>
    /// Index 13 lies past the twelfth and last button, so it plays mission 12 with the map scrolled
    /// fully to the end.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 0.2f)]
    [InlineData(13, 12, 1f)]
    public void The_go_button_plays_the_newest_mission_from_a_map_scrolled_to_it(int unlockIndex, int mission, float position)
    {
        var menu = MenuWorld.Open(unlockIndex);
        menu.Click(Bar + "Play");
        menu.Click(Chooser + "Episode1");
        // Gives the map time to be placed after it is shown, before its scroll position is read.
        menu.RunSeconds(0.2f);
        Assert.Equal(position, menu.Menu.levelScroller.HorizontalNormalizedPosition, 4);
        // The index is capped at 12 because there is no button 13; the parent of the number label
        // is the button itself.
        var current = menu.At(Levels + $"Level {Math.Min(unlockIndex, 12)}/Number").Transform.Parent!;
        Assert.True(menu.World.Screen.Width > current.GameObject.GetComponent<RectTransform>()!.ScreenRect.Center.X, "the newest mission is on screen");

        menu.Click(Map + "Go");

        Assert.True(menu.InGameplay);
        Assert.Equal(mission, menu.HandOver.Mission);
        Assert.False(menu.HandOver.SurvivalMode);
    }

    /// <summary>
    /// The unlock index is one more than the missions done: 4 means three are done and survival
    /// stays shut, 5 means four are done.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void Episode_two_starts_survival_once_four_missions_are_done(int unlockIndex, bool starts)
    {
        var menu = MenuWorld.Open(unlockIndex);
        // A saved mission of 2, different from the unlock index, shows below that starting
        // survival leaves the saved mission alone.
        menu.Store.SetInt(PreferenceManager.LEVEL_KEY, 2);
        menu.Click(Bar + "Play");

        menu.Click(Chooser + "Episode2");

        Assert.Equal(starts, menu.InGameplay);
        // The event is expected in both cases, so a click on the locked episode is recorded as
        // well.
        Assert.Contains("MainMenu:Episode 2", menu.DesignEvents);
        if (!starts) return;
        Assert.True(menu.HandOver.SurvivalMode);
        Assert.Equal(2, menu.HandOver.Mission);
    }

    [Fact]
    public void The_diary_opens_after_five_pranks_and_the_credits_always_and_both_lead_back()
    {
        // Index 6 stands for five finished missions, which the diary's first line must report as 5
        // of 12.
        var menu = MenuWorld.Open(unlockIndex: 6);
        menu.Click(Bar + "Play");

        menu.Click(Chooser + "PrankDiaryCard");
        Assert.True(menu.At("LevelSelection/PrankDiary").ActiveSelf);
        Assert.StartsWith("Pranks pulled: 5 of 12", menu.At<Text>("LevelSelection/PrankDiary/Record/Text").Content);
        menu.Click("LevelSelection/PrankDiary/Back");
        menu.Click(Chooser + "CreditsButton");
        Assert.True(menu.At("LevelSelection/Credits").ActiveSelf);
        menu.Click("LevelSelection/Credits/Back");
        Assert.True(menu.At(Chooser.TrimEnd('/')).ActiveSelf);

        // Both earlier Back buttons return to the chooser; the chooser's own closes the whole
        // level selection.
        menu.Click(Chooser + "Back");
        Assert.False(menu.Menu.LevelSelectionScreen.ActiveSelf);
    }

    [Fact]
    public void The_settings_controls_change_the_players_settings_and_volumes_and_save_once_on_close()
    {
        var menu = MenuWorld.Open();
        menu.Click(Bar + "Settings");
        Assert.True(menu.Menu.settingsPopup.ActiveSelf);
        menu.RunSeconds(0.3f); // the card has popped in
        var music = menu.At<RectTransform>("Settings/Card/Music/Track").ScreenRect;
        // Dividing out the music setting leaves the source's own level, which is multiplied by the
        // new setting below to get the expected volume. The setting must not start at zero.
        float musicAtFull = menu.Menu.BGSound.Volume / menu.Settings.MusicVolume;

        menu.Drag(music.Center, new Vector2(music.X + music.Width * 0.25f, music.Center.Y));
        // This click, one pixel in from the left end, replaces the quarter left by the drag, so
        // the final value is close to 0 and not 0.25.
        menu.ClickAt(new Vector2(music.X + 1f, music.Center.Y));
        var master = menu.At<RectTransform>("Settings/Card/Master volume/Track").ScreenRect;
        menu.ClickAt(new Vector2(master.X + master.Width * 0.5f, master.Center.Y));
        menu.Click("Settings/Card/Invert look/Switch");
        menu.Click("Settings/Card/Full screen/Switch");

        Assert.InRange(menu.Settings.MusicVolume, 0f, 0.02f);
        Assert.Equal(musicAtFull * menu.Settings.MusicVolume, menu.Menu.BGSound.Volume, 3);
        Assert.Equal(0.5f, menu.Settings.MasterVolume, 1);
        Assert.Equal(menu.Settings.MasterVolume, AudioMixer.For(menu.World).MasterVolume);
        Assert.True(menu.Settings.InvertLook);
        Assert.True(menu.Settings.Fullscreen);
        // The changes above already apply but none has been saved; closing the popup must raise
        // the count to exactly one.
        Assert.Equal(0, menu.Settings.SaveCount);

        menu.Click("Settings/Card/Close");
        Assert.False(menu.Menu.settingsPopup.ActiveSelf);
        Assert.Equal(1, menu.Settings.SaveCount);
        Assert.Equal("V " + Application.Version, menu.Menu.settingsVersion.Content);
    }

    [Fact]
    public void Rate_us_asks_first_and_yes_opens_the_store_page_with_the_games_identifier()
    {
        var menu = MenuWorld.Open();

        menu.Click(Bar + "Rate us");
        Assert.True(menu.Menu.ConfirmPopUp.ActiveSelf);
        Assert.Equal(MainMenu.RateUsQuestion, menu.Menu.Msg.Content);
        menu.Click("ConfirmPopup/Card/Yes");

        var opened = Assert.Single(menu.Urls.Opened);
        // The default page has no query of its own, so the identifier follows "?id=".
        Assert.Equal(MenuAddresses.DefaultStorePage.AbsoluteUri + "?id=" + Application.Identifier, opened.AbsoluteUri);
        Assert.False(menu.Menu.ConfirmPopUp.ActiveSelf);
        menu.Click(Bar + "Privacy");
        menu.Click("ConfirmPopup/Card/No");
        // Still one address, the store page from before, so answering No opened nothing.
        Assert.Single(menu.Urls.Opened);
    }
}
