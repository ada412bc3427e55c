/*
 * Uses DontDestroyScript to test how the static Instance getter finds its object. The tests cover
 * the three ways to an answer: nothing in the world, a placed component that is not cached yet,
 * and a cached one that has been destroyed.
 */
namespace Pellwick.Game.Tests;

/// <summary>The single-instance base of the long-lived managers.</summary>
public class SingeltonBaseTests
{
    [Fact]
    public void Asking_in_a_scene_without_one_makes_exactly_one_hidden_instance()
    {
        var test = GameTest.Create();
        // Counted before the first access, since asking for Instance is what creates the object;
        // the second access must add nothing.
        int before = test.World.AllObjects.Count;

        var first = DontDestroyScript.Instance;
        var second = DontDestroyScript.Instance;

        Assert.Same(first, second);
        Assert.Equal(before + 1, test.World.AllObjects.Count);
        Assert.True(first.GameObject.HideAndDontSave);
        Assert.Single(test.World.FindObjectsOfType<DontDestroyScript>(includeInactive: true));
    }

    [Fact]
    public void A_placed_instance_is_found_and_left_unmarked_and_a_later_one_does_not_replace_it()
    {
        var test = GameTest.Create();
        var placed = new GameObject("Keeper").AddComponent<DontDestroyScript>();
        // With the cached reference gone, Instance can only return the placed keeper by searching
        // the world.
        DontDestroyScript._instance = null; // as if asked before the placed one registered

        Assert.Same(placed, DontDestroyScript.Instance);
        Assert.False(placed.GameObject.HideAndDontSave);

        var later = new GameObject("Second keeper").AddComponent<DontDestroyScript>();
        test.RunFrames(1);
        Assert.Same(placed, DontDestroyScript.Instance);
        Assert.False(later.IsDestroyed);
    }

    [Fact]
    public void An_instance_gone_with_its_scene_is_replaced_on_demand()
    {
        var test = GameTest.Create();
        var placed = new GameObject("Keeper").AddComponent<DontDestroyScript>();
        Assert.Same(placed, DontDestroyScript.Instance);
        EngineObject.Destroy(placed.GameObject);
        test.RunFrames(1);

        // The getter was asked while the keeper lived, so it must notice that the one it handed
        // out is destroyed.
        var replacement = DontDestroyScript.Instance;
        Assert.NotSame(placed, replacement);
        Assert.False(replacement.IsDestroyed);
    }
}
