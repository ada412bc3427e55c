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

    [Fact]
    public void A_mission_asked_for_without_a_gameplay_scene_starts_as_usual_and_says_why()
    {
        var world = NewWorld();
        using var log = new LogCapture();

        var first = ContentEntry.Register(world, mission: 4, survival: false, autoplay: false);

        Assert.Equal(StartSceneBuilder.SceneName, first);
        Assert.True(log.Contains("there is no 'GamePlay' scene yet"));
        Assert.Equal(1, PreferenceManager.getCurrentLevel());
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(0, true)]
    public void A_mission_or_survival_asked_for_goes_straight_to_the_gameplay_scene_with_the_menus_hand_over(int mission, bool survival)
    {
        var world = NewWorld();
        world.Scenes.Register(Constant.SCENE.GAME_PLAY, _ => { });
        PreferenceManager.setCurrentLevel(2);
        Constant.survivalMode = !survival;

        var first = ContentEntry.Register(world, mission, survival, autoplay: false);

        Assert.Equal(Constant.SCENE.GAME_PLAY, first);
        Assert.Equal(mission > 0 ? mission : 2, PreferenceManager.getCurrentLevel());
        Assert.Equal(survival, Constant.survivalMode);
    }
}
