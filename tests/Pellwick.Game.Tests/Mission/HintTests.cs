/*
 * Checks the texts that guide the player: the hint bar with its blinking icon, the assistant panel
 * and the trigger for spoken lines. The hint tests load a mission, which shows its first hint, and
 * then call UpdateHint to move on, running frames to watch the shake and blink. The assistant
 * tests need no mission: NewAssistant builds the panel with the objects it controls, and static
 * fields such as Constant.currStep choose its text. Simulated time moves only when a test runs
 * frames or seconds, so coroutines stand still between those calls.
 */
namespace Pellwick.Game.Tests;

/// <summary>The hint bar, its blink, the assistant panel and the dialogue trigger.</summary>
public class HintTests
{
    [Fact]
    public void A_mission_shows_its_hints_in_order_then_good_job()
    {
        var test = GameTest.Create();
        var p = MissionScene.Create(test).Play(2);
        Assert.Equal(MissionScene.Hint(2, 1), p.HintText.Content);
        Assert.Equal(Vector3.Zero, p.Hintbar.Transform.LocalPosition); // the first hint does not shake

        p.Hints.UpdateHint();
        Assert.Equal(MissionScene.Hint(2, 2), p.HintText.Content);
        // The shake needs some frames before it shows. It must move the bar away from zero without
        // changing X.
        test.RunSeconds(0.2f);
        Assert.NotEqual(Vector3.Zero, p.Hintbar.Transform.LocalPosition);
        Assert.Equal(0f, p.Hintbar.Transform.LocalPosition.X);

        p.Hints.UpdateHint();
        Assert.Equal(MissionScene.Hint(2, 3), p.HintText.Content);
        p.Hints.UpdateHint();
        Assert.Equal(HintManager.AllDoneText, p.HintText.Content);
        p.Hints.UpdateHint();
        Assert.Equal("Good Job!", p.HintText.Content);
        // Loading the mission counts as the first hint and the four updates add one each, so the
        // count reaches 5 even though the mission has only three hints.
        Assert.Equal(5, Constant.HintCount);
    }

    [Fact]
    public void A_mission_without_hints_shows_good_job_at_once()
    {
        var test = GameTest.Create();
        var p = MissionScene.Create(test, configureTemplate: (d, _) => d.Hints = []).Play(2);
        Assert.Equal("Good Job!", p.HintText.Content);
    }

    [Fact]
    public void Each_hint_blinks_the_icon_for_about_two_seconds_and_ends_lit()
    {
        var test = GameTest.Create();
        var p = MissionScene.Create(test).Play(2);
        int offFrames = 0, onFrames = 0;
        bool sawYellow = false;
        // The states are sampled after each frame, 120 frames making 2 s. Off and on must each be
        // seen in more than 40 of them, which rules out a single short flash.
        for (int i = 0; i < 120; i++) // 2 s
        {
            test.RunFrames(1);
            if (p.OffIcon.ActiveSelf) offFrames++;
            if (p.OnIcon.ActiveSelf) onFrames++;
            sawYellow |= p.HintText.Color == Color.Yellow;
        }
        Assert.True(offFrames > 40 && onFrames > 40, $"off {offFrames}, on {onFrames}");
        Assert.True(sawYellow);
        // Exactly one of the two icons may be active, even in the middle of the blink.
        Assert.NotEqual(p.OffIcon.ActiveSelf, p.OnIcon.ActiveSelf);

        // At 60 frames a second, 0.09 s is 5.4 frames and becomes 6, or 0.1 s. The 24 waits then
        // take about 2.4 s, which the 2.5 s run so far covers.
        test.RunSeconds(0.5f); // 24 waits of 0.09 s, each rounded up to whole frames
        Assert.True(p.OnIcon.ActiveSelf);
        Assert.False(p.OffIcon.ActiveSelf);
        Assert.Equal(Color.White, p.HintText.Color);
        // Another second shows that the blink has really ended and doesn't start again.
        test.RunSeconds(1f);
        Assert.True(p.OnIcon.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Switching_the_hint_manager_off_mid_blink_leaves_the_icons_as_they_are(bool deactivateObject)
    {
        var test = GameTest.Create();
        var p = MissionScene.Create(test).Play(2);
        test.RunSeconds(1f);
        // Deactivating the object and disabling the component are two separate ways to stop the
        // manager, and both must stop the blink.
        if (deactivateObject) p.Hints.GameObject.SetActive(false);
        else p.Hints.Enabled = false;
        // The state at this moment may be either half of a blink, so it's recorded and compared
        // rather than assumed.
        var frozen = (p.OnIcon.ActiveSelf, p.OffIcon.ActiveSelf, p.HintText.Color);

        test.RunSeconds(2f);

        Assert.Equal(frozen, (p.OnIcon.ActiveSelf, p.OffIcon.ActiveSelf, p.HintText.Color));
    }

    [Fact]
    public void An_update_while_the_manager_is_hidden_brings_it_back()
    {
        var test = GameTest.Create();
        var p = MissionScene.Create(test).Play(2);
        p.Hints.GameObject.SetActive(false);
        p.Hints.UpdateHint();
        Assert.True(p.Hints.GameObject.ActiveSelf);
        Assert.Equal(MissionScene.Hint(2, 2), p.HintText.Content);
    }

    [Fact]
    public void Manually_assigned_hints_replace_the_level_hints_once_the_manager_starts()
    {
        var test = GameTest.Create();
        var p = MissionScene.Create(test, configure: p =>
        {
            p.Hints.shouldAssignHintsManually = true;
            p.Hints.customisedHints = ["own 1", "own 2", "own 3"];
        }).Play(2);
        // The manager has already shown the first hint when this runs, so the update must give the
        // second entry of the custom list.
        p.Hints.UpdateHint();
        Assert.Equal("own 2", p.HintText.Content);
    }

    /// <summary>
    /// The first value picks survival steps or missions, and the number for the other mode is then
    /// irrelevant. Step 9 and mission 13 have no text and must give an empty instruction, with the
    /// panel still opening.
    /// </summary>
    [Theory]
    [InlineData(true, (int)SurvivalSteps.Find_KEY, 5, "Find key To the basement")]
    [InlineData(true, 9, 5, "")]
    [InlineData(false, 0, 5, "Your neighbor is going to take bath again. Let's add some hair remover in his shampoo!")]
    [InlineData(false, 0, 13, "")]
    public void The_assistant_shows_the_briefing_of_the_step_or_the_mission(bool survival, int step, int mission, string shown)
    {
        var test = GameTest.Create();
        var assistant = NewAssistant(out _, out _, out _);
        Constant.survivalMode = survival;
        Constant.currStep = step;
        LevelSpawner.currentLevel = mission;
        assistant.ShowAssistant();
        Assert.Equal(shown, assistant.instruction.Content);
        Assert.True(assistant.Panel.ActiveSelf);
        Assert.True(assistant.closeButton.ActiveSelf);
        // Keeps the game reachable until the checks are done, as nothing else in this method uses
        // it after its creation.
        GC.KeepAlive(test);
    }

    [Fact]
    public void The_assistant_waits_for_skip_then_closes_itself_and_gives_the_joystick_back()
    {
        var test = GameTest.Create();
        var assistant = NewAssistant(out var joystick, out var pause, out var timer);
        // Without Skip the panel must stay open and keep the joystick, pause button and timer off.
        test.RunFrames(3);
        Assert.True(assistant.GameObject.ActiveSelf);
        Assert.False(joystick.ActiveSelf);
        Assert.False(pause.ActiveSelf);
        Assert.False(timer.Enabled);

        assistant.Skip();
        // The waiting routine notices the skip only when a frame runs, so the closing can't be
        // checked right after the call.
        test.RunFrames(1);

        Assert.False(assistant.GameObject.ActiveSelf);
        Assert.True(joystick.ActiveSelf);
        Assert.True(pause.ActiveSelf);
        Assert.True(assistant.startMovement);
    }

    [Fact]
    public void The_assistant_types_an_instruction_one_character_at_a_time()
    {
        var test = GameTest.Create();
        var assistant = NewAssistant(out _, out _, out _);
        assistant.StartCoroutine(assistant.showTextTypewriter("Find"));
        // The first character appears as soon as the coroutine starts. One more has come after
        // 0.06 s, and the other two follow within the next 0.2 s.
        Assert.Equal("F", assistant.instruction.Content);
        test.RunSeconds(0.06f);
        Assert.Equal("Fi", assistant.instruction.Content);
        test.RunSeconds(0.2f);
        Assert.Equal("Find", assistant.instruction.Content);
    }

    [Fact]
    public void A_dialogue_trigger_hands_its_clip_over_once_and_only_for_the_player_camera()
    {
        var test = GameTest.Create();
        var trigger = new GameObject("Dialogue");
        var dialogue = trigger.AddComponent<PlayDialogue>(d => d.clip = TestClips.Tone("line"));
        EngineNotices.TriggerEnter(trigger, EngineNotices.Visitor(Constant.TAG.PLAYER));
        Assert.False(dialogue.once);
        EngineNotices.TriggerEnter(trigger, EngineNotices.Visitor(Constant.TAG.PLAYER_CAM));
        Assert.True(dialogue.once);
        GC.KeepAlive(test);
    }

    /// <summary>
    /// Builds an assistant and hands back the objects whose state it changes. The locals j, ps and
    /// t are needed because a C# lambda can't capture out parameters.
    /// </summary>
    private static Assistant NewAssistant(out GameObject joystick, out GameObject pause, out Text timer)
    {
        var root = new GameObject("Assistant");
        // The root is inactive while the fields are filled and is switched on afterwards, so the
        // assistant begins with its references in place.
        root.SetActive(false);
        var j = joystick = new GameObject("Joystick");
        var ps = pause = new GameObject("Pause");
        var t = timer = new GameObject("Timer").AddComponent<Text>();
        var assistant = root.AddComponent<Assistant>(a =>
        {
            a.instruction = new GameObject("Instruction").AddComponent<Text>();
            a.Panel = new GameObject("Panel");
            a.closeButton = new GameObject("Close");
            a.joyStick = j;
            a.pauseObject = ps;
            a.timer = t;
        });
        root.SetActive(true);
        return assistant;
    }
}
