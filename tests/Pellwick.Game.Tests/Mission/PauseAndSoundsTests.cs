/*
 * Checks what a panel does to time, controls and sounds when it opens, and what it gives back when
 * it closes. The pause tests go in through the HUD and out through the pause screen's resume or
 * close handler, with the static Time.TimeScale as shared state. The last two tests build a bare
 * panel of their own and drive its component only by switching the panel on and off.
 */
namespace Pellwick.Game.Tests;

/// <summary>The pause panel and the HUD's sound switches around the panels.</summary>
public class PauseAndSoundsTests
{
    [Fact]
    public void Pausing_freezes_the_game_and_silences_everything_but_the_sound_manager()
    {
        var test = GameTest.Create();
        var p = MissionScene.Create(test).Play(4);
        // Lets the 3 s cinematic finish, so that the HUD items and the interior sound are on and
        // the pause has something to switch off.
        test.RunSeconds(3.1f);
        Assert.True(p.Ambience.interiorSound.IsPlaying);

        p.Hud.OnPausePressed();

        Assert.Equal("Gameplay:Pause:Tap", test.DesignEvents[^1]);
        Assert.Equal("UI_Click", p.EffectsSource.Clip?.Name);
        Assert.True(p.Pause.GameObject.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(p.HudItems.ActiveSelf);
        Assert.False(p.JoyStick.ActiveSelf);
        Assert.False(p.Ambience.interiorSound.Enabled);
        Assert.False(p.Ambient.Enabled);
        // The click is played on this source, so disabling it with the others would cut the click
        // off.
        Assert.True(p.EffectsSource.Enabled);
        Assert.True(p.Sounds.heartBeat.Enabled);
    }

    [Fact]
    public void Resuming_gives_back_time_controls_and_sounds()
    {
        var test = GameTest.Create();
        var p = MissionScene.Create(test).Play(4);
        test.RunSeconds(3.1f);
        var joystick = p.Movement.MovementJoystick.GameObject;
        // Off before the pause, yet expected on afterwards: resuming switches the joystick on
        // instead of restoring its earlier state.
        joystick.SetActive(false);
        p.Hud.OnPausePressed();
        // Stops the click of the pause press. Otherwise a playing UI_Click below would not prove
        // that resuming plays its own.
        p.EffectsSource.Stop();

        p.Pause.OnResumePressed();

        Assert.Equal(1f, Time.TimeScale);
        Assert.True(p.EffectsSource.IsPlaying);
        Assert.Equal("UI_Click", p.EffectsSource.Clip?.Name);
        Assert.True(p.HudItems.ActiveSelf);
        Assert.True(p.JoyStick.ActiveSelf);
        Assert.True(joystick.ActiveSelf);
        Assert.False(p.Pause.GameObject.ActiveSelf);
        Assert.True(p.Ambience.interiorSound.Enabled);
        Assert.True(p.Ambient.Enabled);
    }

    [Fact]
    public void Closing_the_pause_panel_reports_it_and_restores_the_time_scale()
    {
        var test = GameTest.Create();
        var p = MissionScene.Create(test).Play(4);
        p.Hud.OnPausePressed();
        p.Pause.PauseButtonClose();
        Assert.Equal("Gameplay:Pause:Close", test.DesignEvents[^1]);
        Assert.False(p.Pause.GameObject.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    // The breathing, the hide sound and a screen's typing sound are off on purpose; a panel closing must not wake them.
    [Fact]
    public void Enabling_sounds_after_a_panel_wakes_exactly_the_sources_it_switched_off()
    {
        var test = GameTest.Create();
        var p = MissionScene.Create(test).Play(4);
        // A source that was off before the panel opened; switching on every source at closing
        // would wake it.
        var alreadyOff = new GameObject("Radio").AddComponent<AudioSource>();
        alreadyOff.Enabled = false;
        var panel = new GameObject("Panel");
        // Inactive before the component is added, so its enabling step runs at SetActive(true)
        // below and not while the scene is still being set up.
        panel.SetActive(false);
        panel.AddComponent<DisableSounds>();

        panel.SetActive(true);
        Assert.False(p.Ambient.Enabled);
        Assert.True(p.EffectsSource.Enabled);
        panel.SetActive(false);

        Assert.True(p.Ambient.Enabled);
        Assert.False(alreadyOff.Enabled);
    }

    [Fact]
    public void A_panel_that_hides_the_win_popup_shows_it_again_when_it_closes()
    {
        var test = GameTest.Create();
        var p = MissionScene.Create(test).Play(4);
        p.Hud.ShowLevelWin();
        var panel = new GameObject("Ad");
        panel.SetActive(false);
        // The component gets the popup itself, which is already showing, so hiding and showing
        // follow the panel's own state.
        panel.AddComponent<HideLevelComplete>(h => h.LevelCompletePopUp = p.Win.GameObject);
        panel.SetActive(true);
        Assert.False(p.Win.GameObject.ActiveSelf);
        panel.SetActive(false);
        Assert.True(p.Win.GameObject.ActiveSelf);
    }
}
