/*
 * Checks how UI events keep and call their listeners, and how a button uses them and tints its
 * face. The first tests invoke events directly, while the button tests go through a scene with a
 * canvas, where input and property changes show after a frame.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Platform.Tests.UI;

public class UiEventTests
{
    /// <summary>
    /// It is a component so that copying its game object also copies it, giving original and copy
    /// separate counts.
    /// </summary>
    private sealed class Counter : GameBehaviour
    {
        public int Count;
        public void Hit() => Count++;
    }

    [Fact]
    public void A_listener_added_twice_runs_twice_and_one_removal_detaches_it()
    {
        var counter = 0;
        void Hit() => counter++;
        var e = new UiEvent();

        e.AddListener(Hit);
        e.AddListener(Hit);
        e.Invoke();
        Assert.Equal(2, counter);

        // One call takes out both entries, as the count of 0 shows. Each use of Hit makes a new
        // delegate, but they compare equal.
        e.RemoveListener(Hit);
        e.Invoke();
        Assert.Equal(2, counter);
        Assert.Equal(0, e.ListenerCount);
    }

    [Fact]
    public void A_listener_removed_while_the_event_runs_still_runs_this_time()
    {
        var journal = new List<string>();
        var e = new UiEvent<int>();
        // The delegate is kept in a variable so that the first listener can remove the very one
        // that was added.
        Action<int> second = v => journal.Add($"second {v}");
        e.AddListener(v => { journal.Add($"first {v}"); e.RemoveListener(second); });
        e.AddListener(second);

        e.Invoke(1);
        e.Invoke(2);

        // The first call finishes with the listeners it began with, so the removal shows only from
        // the second call on.
        Assert.Equal(["first 1", "second 1", "first 2"], journal);
    }

    [Fact]
    public void A_failing_listener_is_reported_and_the_rest_still_run()
    {
        var (world, _) = TestWorld.Create();
        // With rethrowing off, the exception goes to the error log and does not leave Invoke.
        world.RethrowCallbackExceptions = false;
        using var log = new LogCapture();
        int after = 0;
        var e = new UiEvent();
        e.AddListener(() => throw new InvalidOperationException("listener broke"));
        e.AddListener(() => after++);

        e.Invoke();

        Assert.Equal(1, after);
        Assert.Contains(log.Errors, m => m.Contains("listener broke"));
    }

    [Fact]
    public void A_copied_button_calls_the_copy_of_its_listener_target()
    {
        var ui = UiScene.Create();
        var button = Ui.CreateButton("Collect", ui.Canvas, "Take");
        var counter = button.GameObject.AddComponent<Counter>();
        button.OnClick.AddListener(counter.Hit);

        var copy = EngineObject.Instantiate(button.GameObject, ui.Canvas.Transform);
        // Both buttons lie at the same place, so the original is hidden to let the click reach the
        // copy.
        button.GameObject.SetActive(false);
        ui.Frame();
        ui.Click(new Vector2(640f, 360f));

        Assert.Equal(0, counter.Count);
        // The copied listener points at the copy's own Counter, not at the original's.
        Assert.Equal(1, copy.GetComponent<Counter>()!.Count);
        Assert.Equal(1, copy.GetComponent<Button>()!.OnClick.ListenerCount);
        Assert.Equal(1, button.OnClick.ListenerCount);
    }

    [Fact]
    public void A_pressed_button_shows_its_pressed_tint_and_a_disabled_one_its_disabled_tint()
    {
        var ui = UiScene.Create();
        var face = new Color(0.5f, 1f, 1f);
        var button = Ui.CreateButton("Hide", ui.Canvas, color: face);
        // Without a fade, the full tint shows after a single frame.
        button.FadeDuration = 0f;
        button.PressedColor = new Color(0.5f, 0.5f, 0.5f);
        button.HighlightedColor = new Color(0.8f, 0.8f, 0.8f);
        ui.Frame();

        ui.MoveTo(new Vector2(640f, 360f));
        // Tints multiply the face colour: 0.5, 1, 1 by 0.8 gives 0.4, 0.8, 0.8, and by the pressed
        // 0.5 gives 0.25, 0.5, 0.5.
        Assert.Equal(face * button.HighlightedColor, ui.Commands[0].Color);
        ui.Press(new Vector2(640f, 360f));
        Assert.Equal(face * button.PressedColor, ui.Commands[0].Color);
        ui.Release();
        button.Interactable = false;
        ui.Frame();
        Assert.Equal(face * button.DisabledColor, ui.Commands[0].Color);

        // Switching off the component removes the tint altogether, unlike Interactable, which
        // swaps in the disabled one.
        button.Enabled = false;
        ui.Frame();
        Assert.Equal(face, ui.Commands[0].Color);
    }
}
