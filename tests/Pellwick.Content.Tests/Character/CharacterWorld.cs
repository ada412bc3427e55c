using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests.Character;

/// <summary>A fresh world stepped at 60 frames a second for the character tests: the game statics the neighbour
/// reads back at their start values, an in-memory store and a recording analytics service, so nothing touches
/// the user's data folder.</summary>
internal static class CharacterWorld
{
    public static (World World, HeadlessHost Host) Create(bool rethrow = true, int seed = 7)
    {
        Constant.YawnCount = 0;
        Constant.survivalMode = false;
        Constant.redirectLocation = null;
        AlertComponent.hidePlayer = false;
        var world = new World(seed) { RethrowCallbackExceptions = rethrow };
        world.Services.Register<IKeyValueStore>(new InMemoryKeyValueStore());
        var analytics = new RecordingAnalyticsService();
        world.Services.Register<IAnalyticsService>(analytics);
        analytics.Initialize();
        return (world, new HeadlessHost(world));
    }
}
