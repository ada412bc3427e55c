/*
 * Calls ContentEntry.Register on a fresh world with an in-memory store, then checks the scene name
 * it returns and the state it leaves behind. That state includes static fields on Constant, which
 * outlive the world.
 */
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

public class ContentEntryTests
{
    private static World NewWorld()
    {
        var world = new World(seed: 1);
        world.Services.Register<IKeyValueStore>(new InMemoryKeyValueStore());
        return world;
    }

    [Fact]
    public void The_content_registers_its_scenes_and_starts_in_the_start_scene()
    {
        var world = NewWorld();

        var first = ContentEntry.Register(world, mission: 0, survival: false, autoplay: false);

        Assert.Equal(StartSceneBuilder.SceneName, first);
        Assert.True(world.Scenes.IsRegistered(Constant.SCENE.MAIN_MENU));
        Assert.True(world.Scenes.IsRegistered(StartSceneBuilder.SceneName));
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(0, true)]
    public void A_mission_or_survival_asked_for_goes_straight_to_play_as_a_retry_and_keeps_the_saved_mission(int mission, bool survival)
    {
        var world = NewWorld();
        PreferenceManager.setCurrentLevel(2);
        Constant.ReplayLevel = -1;
        // The flag starts as the opposite of what is asked for, so the check below passes only if
        // Register sets it.
        Constant.survivalMode = !survival;

        var first = ContentEntry.Register(world, mission, survival, autoplay: false);

        Assert.Equal(Constant.SCENE.GAME_PLAY, first);
        // Mission 4 is expected as replay level 4, while mission 0 with survival leaves -1.
        Assert.Equal(mission > 0 ? mission : -1, Constant.ReplayLevel);
        Assert.Equal(2, PreferenceManager.getCurrentLevel()); // the saved "Level" is never overwritten
        Assert.Equal(survival, Constant.survivalMode);
        // Puts the static back so that the replay level does not carry over into another test.
        Constant.ReplayLevel = -1;
    }
}
