/*
 * Checks that the HUD built with the gameplay scene is connected: buttons have listeners and key
 * bindings, clicks change the game, and the managers' reference fields are filled. Clicks are made
 * by invoking a button's event directly, without pointer input or layout. The table in Buttons
 * ties each button name to its control id and feeds the first theory. The last test uses
 * reflection, so it also covers fields added later to the components it lists.
 */
using System.Reflection;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

public class HudWiringTests
{
    /// <summary>The HUD's buttons, what presses them, and the key binding id each carries (null: none).</summary>
    public static TheoryData<string, string?> Buttons() => new()
    {
        { "PauseButton", ControlIds.Pause },
        { "ActionButton", ControlIds.Action },
        { "HideButton", ControlIds.Hide },
        { "DoorOpenButton", ControlIds.OpenDoor },
        { "DoorCloseButton", ControlIds.CloseDoor },
        { "KeyUnlockButton", ControlIds.Action },
        { "NextButton", ControlIds.Next },
        { "HomeButton", ControlIds.Home },
        { "WinRetryButton", ControlIds.Retry },
        { "RetryButton", ControlIds.Retry },
        { "FailHomeButton", ControlIds.Home },
        { "ResumeButton", ControlIds.Back },
        { "PauseRetryButton", ControlIds.Retry },
        { "PauseHomeButton", ControlIds.Home },
        { "RateButton", null },
        { "LaterButton", null },
        { "HideTutorialOk", ControlIds.Hide },
        { "DoorTutorialOpen", ControlIds.OpenDoor },
        { "ResizeButton", null },
        { "SkipButton", ControlIds.Skip },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Every_button_has_its_action_and_its_key(string name, string? controlId)
    {
        var (_, _, scene) = GamePlayFixture.Load();

        Assert.True(scene.Hud.Buttons.TryGetValue(name, out var button), $"the HUD has no button '{name}'");
        // the action button gets its listener from whichever tool the player stands at
        if (name != "ActionButton") Assert.True(button!.OnClick.ListenerCount > 0, $"'{name}' does nothing when clicked");
        // A button without a ControlBinding yields null here, which matches the null rows of the
        // table; a binding added to one of those buttons would fail too.
        Assert.Equal(controlId, button!.GetComponent<ControlBinding>()?.Id);
    }

    [Theory]
    [InlineData("RunButton", ControlIds.Run)]
    [InlineData("FastForwardButton", ControlIds.FastForward)]
    public void Held_buttons_act_on_press_and_on_release(string name, string controlId)
    {
        var (_, _, scene) = GamePlayFixture.Load();

        var button = scene.Hud.Buttons[name];

        // Both events need a listener: with only the press wired, letting go of the button would
        // have no effect.
        Assert.True(button.OnPress.ListenerCount > 0 && button.OnRelease.ListenerCount > 0);
        Assert.Equal(controlId, button.GetComponent<ControlBinding>()!.Id);
    }

    [Fact]
    public void Pause_opens_the_pause_panel_and_resume_closes_it()
    {
        var (_, host, scene) = GamePlayFixture.Load();
        host.RunSeconds(SandboxMission.CinematicSeconds + 0.5f);

        scene.Hud.Buttons["PauseButton"].OnClick.Invoke();
        host.RunFrames(2);
        Assert.True(scene.Hud.PausePanel.ActiveSelf);
        // Pausing sets the time scale to 0, yet RunFrames still steps the host, so the resume
        // click can be handled and the scale must come back to 1.
        Assert.Equal(0f, Time.TimeScale);

        scene.Hud.Buttons["ResumeButton"].OnClick.Invoke();
        host.RunFrames(2);
        Assert.False(scene.Hud.PausePanel.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_hide_button_hides_the_player_and_turns_its_face()
    {
        var (_, host, scene) = GamePlayFixture.Load();
        host.RunSeconds(SandboxMission.CinematicSeconds + 0.5f);

        // No frame runs between the click and the checks, so hiding, the new face and the hide
        // mode must all take effect within the click itself.
        scene.Hud.Buttons["HideButton"].OnClick.Invoke();

        Assert.True(AlertComponent.hidePlayer);
        Assert.Same(scene.Hud.UnHideFace, scene.Hud.HideButtonImage.Sprite);
        Assert.True(scene.Hud.HideMode.ActiveSelf);
    }

    [Fact]
    public void The_rate_prompt_closes_on_later()
    {
        var (_, _, scene) = GamePlayFixture.Load();
        // The panel is opened by hand, so the test needs none of the conditions under which the
        // game would show it.
        scene.Hud.RateUsPanel.SetActive(true);

        scene.Hud.Buttons["LaterButton"].OnClick.Invoke();

        Assert.False(scene.Hud.RateUsPanel.ActiveSelf);
    }

    /// <summary>References that a scene supplies (or that the components find as they start): every one of them
    /// is set once play begins. The few left empty on purpose are listed.</summary>
    [Fact]
    public void Every_scene_reference_of_the_managers_is_wired()
    {
        var (_, host, scene) = GamePlayFixture.Load();
        host.RunFrames(2);
        // Names are matched without their component, so an entry excuses a field of that name on
        // every component in the list below. Add one only when it may be empty everywhere.
        var optional = new HashSet<string> { "StartClip", "EndClip", "ResumeClip", "doorManual", "currentLevelObject", "Potion1", "Potion2", "RelifeEffect", "Clip", "puppetEnableObject", "magicObject", "doorObject" };

        // Gaps are collected first and reported together, so one run names all of them.
        var unset = new List<string>();
        // Only public instance fields are read, and value types and strings are skipped because
        // they are not scene references. GetValue returns a plain object, so the comparison is
        // with a true null reference and uses no equality operator of the field's own type. A new
        // manager has to be added to this list to be checked.
        foreach (var component in new object[]
        {
            scene.Hud.Hud, scene.Manager, scene.Spawner, scene.Reset, scene.Sounds, scene.Hud.Pause, scene.Hud.Win, scene.Hud.Fail,
            scene.Hud.Hints, scene.Hud.Sprint, scene.Hud.Alert, scene.SecondaryCamera.GetComponent<SecondaryCam>()!,
            scene.House.Threshold, scene.House.Entrance, scene.House.Exit,
        })
            foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
                if (!field.FieldType.IsValueType && field.FieldType != typeof(string) && !optional.Contains(field.Name) && field.GetValue(component) == null)
                    unset.Add($"{component.GetType().Name}.{field.Name}");

        Assert.True(unset.Count == 0, "not wired: " + string.Join(", ", unset));
    }
}
