/*
 * Drives the episode chooser from an opened menu. OpenChooser saves the unlock index and presses
 * Play, then the tests call the chooser's button methods and check panels, sound and scene.
 * ShowHardEpisodes starts the gameplay scene in survival mode, while the other two episode buttons
 * only swap panels.
 */
namespace Pellwick.Game.Tests;

public class EpisodeManagerTests
{
    private static MenuFixture OpenChooser(GameTest test, int unlockIndex)
    {
        var menu = MenuFixture.Open(test, unlockIndex, storyShown: true);
        test.RunFrames(2);
        menu.Menu.OnPlayButtonPressed();
        test.RunFrames(1);
        return menu;
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(13, true)]
    public void Episode_two_opens_after_mission_four_and_starts_survival_mode(int unlockIndex, bool opens)
    {
        var test = GameTest.Create();
        // Survival has no mission of its own to save, so the stored 3 must still be there when the
        // gameplay probe reads it.
        test.Store.SetInt(PreferenceManager.LEVEL_KEY, 3);
        var menu = OpenChooser(test, unlockIndex);
        Assert.Same(opens ? menu.Episode2Unlocked : menu.Episode2Locked, menu.Episode2Image.Sprite);

        menu.Episodes.ShowHardEpisodes();

        // The event and the sound come with a locked press too; only the loading screen and the
        // scene change depend on the unlock index.
        Assert.Contains("MainMenu:Episode 2", test.DesignEvents);
        Assert.True(menu.EpisodeSound.IsPlaying);
        // The loading screen is up as soon as the call returns, but the scene changes only in the
        // next frame.
        Assert.Equal(opens, menu.Menu.waitingBG.ActiveSelf);
        test.RunFrames(1);
        Assert.Equal(opens, menu.InGameplay);
        if (opens)
        {
            Assert.True(menu.Gameplay.SurvivalMode);
            Assert.Equal(3, menu.Gameplay.Mission); // the saved mission is left as it was
        }
        else Assert.False(Constant.survivalMode);
    }

    [Fact]
    public void Survival_puts_its_first_step_on_the_loading_screen()
    {
        var test = GameTest.Create();
        var menu = OpenChooser(test, 5);

        menu.Episodes.ShowHardEpisodes();

        Assert.Equal("Find the Spade.", menu.Menu.DescText.Content);
    }

    [Fact]
    public void Episode_one_shows_the_level_map_and_its_back_button_returns_to_the_chooser()
    {
        var test = GameTest.Create();
        var menu = OpenChooser(test, 1);
        var map = menu.Episodes.episodes[0];

        menu.Episodes.ShowEasyEpisodes();
        Assert.True(map.ActiveSelf);
        Assert.False(menu.Episodes.episodeMenu.ActiveSelf);
        Assert.True(menu.EpisodeSound.IsPlaying);

        // Silenced so that the later check proves the back button started the sound again.
        menu.EpisodeSound.Stop();
        menu.Episodes.BackButtonEasyEpisodes();
        Assert.False(map.ActiveSelf);
        Assert.True(menu.Episodes.episodeMenu.ActiveSelf);
        Assert.True(menu.EpisodeSound.IsPlaying);
        Assert.Contains("MainMenu:Episode 1", test.DesignEvents);
    }

    /// <summary>
    /// This panel needs one mission more than episode two: index 5 opens that one but leaves this
    /// one shut, and 6 opens both.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void The_second_panel_opens_after_mission_five_and_its_back_button_returns(int unlockIndex, bool opens)
    {
        var test = GameTest.Create();
        var menu = OpenChooser(test, unlockIndex);
        var panels = menu.Episodes.episodes;

        menu.Episodes.ShowMediumEpisodes();

        Assert.Equal(opens, panels[1].ActiveSelf);
        Assert.Equal(!opens, menu.Episodes.episodeMenu.ActiveSelf);
        Assert.False(panels[0].ActiveSelf);
        Assert.False(panels[2].ActiveSelf);
        // Unlike the other two episode buttons, this one makes no sound, whether the panel opens
        // or not.
        Assert.False(menu.EpisodeSound.IsPlaying);
        // In the locked case the panel never opened, and going back must simply leave the chooser
        // showing.
        menu.Episodes.BackButtonMediumEpisodes();
        Assert.False(panels[1].ActiveSelf);
        Assert.True(menu.Episodes.episodeMenu.ActiveSelf);
    }
}
