using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

/// <summary>The gameplay scene loaded into a fresh world with saved data in memory and the game's statics reset.</summary>
internal static class GamePlayFixture
{
    public static (World World, HeadlessHost Host, GamePlayObjects Scene) Load(int mission = 0, Action<World>? install = null)
    {
        var (world, host) = TestWorld.Create();
        world.Services.Register<IKeyValueStore>(new InMemoryKeyValueStore());
        world.Services.Register<IAnalyticsService>(new RecordingAnalyticsService());
        ResetStatics();
        if (mission > 0) Constant.ReplayLevel = mission;
        install?.Invoke(world);
        GamePlayObjects? built = null;
        world.Scenes.Register("TestGamePlay", _ => built = GamePlayScene.Build(world));
        world.Scenes.LoadSceneNow("TestGamePlay");
        // let every component start (the spawner puts the player on the street)
        host.RunFrames(2);
        return (world, host, built!);
    }

    /// <summary>A fresh process's statics, outside the survival episode (the menu would have cleared it).</summary>
    public static void ResetStatics()
    {
        GameStatics.ResetProcess();
        Constant.survivalMode = false;
    }
}
