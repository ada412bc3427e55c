/*
 * Tests how a level button on the map gets its look from the saved unlock index: a lower button is
 * finished, the equal one is current and a higher one is locked. Make builds an inactive button
 * with its child objects, and activating it makes the component read the store and apply the look.
 * The index therefore has to be stored before SetActive(true).
 */
namespace Pellwick.Game.Tests;

public class LevelButtonTests
{
    private sealed class Button
    {
        public required ButtonLocStateManagement State { get; init; }
        public required Image Image { get; init; }
        public required GameObject Number { get; init; }
        public required GameObject Selected { get; init; }
        public required GameObject Glow { get; init; }
    }

    /// <summary>
    /// The two sprites differ in size, so the size check below fails if the button keeps the size
    /// of the wrong one.
    /// </summary>
    private static readonly Sprite Locked = new(new Texture2D(90, 80, "locked"));
    private static readonly Sprite Finished = new(new Texture2D(120, 110, "finished"));

    /// <summary>A level button as the map has it, inactive until the map shows it.</summary>
    private static Button Make(int index, bool numberShown = false)
    {
        var go = new GameObject($"Level {index}");
        // Switched off before the component is added, so the look is not taken until the test
        // shows the button.
        go.SetActive(false);
        var image = go.AddComponent<Image>();
        GameObject Child(string name, bool active)
        {
            var child = new GameObject(name);
            child.Transform.SetParent(go.Transform);
            child.SetActive(active);
            return child;
        }
        var number = Child("Number", numberShown);
        var selected = Child("Selected", false);
        var glow = Child("Glow", false);
        var state = go.AddComponent<ButtonLocStateManagement>(s =>
        {
            s.index = index;
            s.lockSprite = Locked;
            s.UnlockSprite = Finished;
            s.levelNumberText = number;
            s.selectedState = selected;
            s.selectedStateGlow = glow;
        });
        return new Button { State = state, Image = image, Number = number, Selected = selected, Glow = glow };
    }

    /// <summary>
    /// With index 5, button 4 is finished, 5 is current and 6 is locked. Index 13 lies past the
    /// last of the twelve, so even button 12 is finished.
    /// </summary>
    [Theory]
    [InlineData(1, 1, ButtonLocStateManagement.Look.Current)]
    [InlineData(2, 1, ButtonLocStateManagement.Look.Locked)]
    [InlineData(12, 1, ButtonLocStateManagement.Look.Locked)]
    [InlineData(4, 5, ButtonLocStateManagement.Look.Finished)]
    [InlineData(5, 5, ButtonLocStateManagement.Look.Current)]
    [InlineData(6, 5, ButtonLocStateManagement.Look.Locked)]
    [InlineData(12, 13, ButtonLocStateManagement.Look.Finished)]
    public void A_button_takes_its_look_from_the_unlock_index_when_it_is_shown(int index, int unlockIndex, ButtonLocStateManagement.Look look)
    {
        var test = GameTest.Create();
        test.Store.SetInt(PreferenceManager.LOCK_LEVEL, unlockIndex);
        var button = Make(index);

        button.State.GameObject.SetActive(true);

        // The bare rule is checked apart from its effect on the objects, so a failure shows
        // whether the choice or its display is wrong.
        Assert.Equal(look, ButtonLocStateManagement.LookFor(index, unlockIndex));
        bool current = look == ButtonLocStateManagement.Look.Current;
        Assert.Equal(current, button.Glow.ActiveSelf);
        Assert.Equal(current, button.Selected.ActiveSelf);
        // Holds for locked buttons only because Make hides the number at first; the component does
        // not hide it.
        Assert.Equal(look != ButtonLocStateManagement.Look.Locked, button.Number.ActiveSelf);
        // The current button turns its own image off and shows the two selection objects, so there
        // is no sprite to check for it.
        Assert.Equal(!current, button.Image.Enabled);
        if (!current)
        {
            var sprite = look == ButtonLocStateManagement.Look.Finished ? Finished : Locked;
            Assert.Same(sprite, button.Image.Sprite);
            Assert.Equal(sprite.Size, button.Image.RectTransform.SizeDelta); // native size
        }
    }

    [Fact]
    public void A_locked_button_leaves_its_number_as_the_scene_set_it()
    {
        var test = GameTest.Create();
        // The store is empty, so the unlock index is the default 1 and button 3 is locked.
        var button = Make(3, numberShown: true);

        button.State.GameObject.SetActive(true);

        Assert.True(button.Number.ActiveSelf);
        Assert.Same(Locked, button.Image.Sprite);
    }

    [Fact]
    public void The_look_is_taken_again_each_time_the_map_is_shown()
    {
        var test = GameTest.Create();
        var button = Make(2);
        button.State.GameObject.SetActive(true);
        Assert.Same(Locked, button.Image.Sprite);

        button.State.GameObject.SetActive(false);
        // Raised while the button is hidden. At index 3, button 2 goes straight from locked to
        // finished when shown again.
        test.Store.SetInt(PreferenceManager.LOCK_LEVEL, 3);
        button.State.GameObject.SetActive(true);

        Assert.Same(Finished, button.Image.Sprite);
    }
}
