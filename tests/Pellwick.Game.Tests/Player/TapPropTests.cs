/*
 * Taps scene objects by sending a pointer ray into the physics world and checks what each prop
 * does, then checks how the survival chain reacts to the shared step counter. Cup gives every prop
 * a collider for TapAt's ray to hit. The step lives in static Constant.currStep, so the chain test
 * writes it before calling OnStepUpdated.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Game.Tests.Player;

public class TapPropTests
{
    /// <summary>
    /// The collider is what makes a prop tappable; without it the ray would pass through.
    /// </summary>
    private static GameObject Cup(Vector3 at)
    {
        var cup = new GameObject("coffee");
        cup.Transform.Position = at;
        cup.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.3f));
        return cup;
    }

    /// <summary>
    /// The ray starts 5 units in front of the target on the Z axis and points straight at it. The
    /// result tells whether something took the tap.
    /// </summary>
    private static bool TapAt(Vector3 target) =>
        Physics.DeliverPointerDown(new Ray(target - new Vector3(0f, 0f, 5f), Vector3.UnitZ));

    /// <summary>
    /// The limit includes 3 itself, as 3.01 already fails. The paused row is well within reach, so
    /// only the time scale can stop it.
    /// </summary>
    [Theory]
    [InlineData(3f, 1f, true)]
    [InlineData(3.01f, 1f, false)]
    [InlineData(2f, 0f, false)] // paused
    public void The_coffee_wins_when_tapped_within_three_metres_of_the_player_while_playing(float distance, float timeScale, bool wins)
    {
        var play = new PlayWorld();
        var hud = PlayScenery.Hud();
        var cup = Cup(new Vector3(0f, 1f, 0f));
        cup.AddComponent<CoffeeDrink>();
        new GameObject("player") { Tag = Constant.TAG.PLAYER }.Transform.Position = new Vector3(distance, 1f, 0f);
        play.Settle();
        Time.TimeScale = timeScale;

        // The tap counts as delivered in the losing rows too; the cup takes it and then decides by
        // distance and time.
        Assert.True(TapAt(cup.Transform.Position));
        Assert.Equal(wins, hud.isLevelWon);
        if (!wins) return;
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(new Vector3(0f, 1f, -1f), cup.Transform.Position); // pushed back along its own forward
    }

    [Fact]
    public void Tapping_the_magic_object_logs_it_and_tapping_the_test_object_removes_it()
    {
        var play = new PlayWorld();
        var magic = Cup(new Vector3(0f, 1f, 0f));
        magic.AddComponent<MagicObjectScript>();
        var test = Cup(new Vector3(3f, 1f, 0f));
        test.AddComponent<TestScript>();
        play.Settle();
        using var log = new LogCapture();
        TapAt(magic.Transform.Position);
        Assert.True(log.Contains("Magic Object has been clicked"));
        TapAt(test.Transform.Position);
        // Destruction takes effect as the frame runs, so the check waits for one.
        play.RunFrames(1);
        Assert.True(test.IsDestroyed);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void The_survival_chain_starts_at_the_spade_and_shows_the_spell_book_at_its_step(int step, bool bookShown)
    {
        var play = new PlayWorld();
        // A step other than the first is set beforehand, so the value after settling proves that
        // the start reset it.
        Constant.currStep = 4;
        var book = new GameObject("magic book");
        book.SetActive(false);
        var survival = new GameObject("survival").AddComponent<SurvivalMode>(s => s.MagicBook = book);
        play.Settle();
        Assert.Equal((int)SurvivalSteps.GET_SPADE, Constant.currStep);

        // Changing the step alone does nothing here; OnStepUpdated makes the chain read it and
        // show the book at step 3.
        Constant.currStep = step;
        survival.OnStepUpdated();
        Assert.Equal(bookShown, book.ActiveSelf);
    }
}
