using Pellwick.Platform;

namespace Pellwick.Content.Tests;

/// <summary>A fresh world stepped at 60 frames a second, failing the test on any callback exception.</summary>
internal static class TestWorld
{
    public static (World World, HeadlessHost Host) Create(int seed = 7)
    {
        var world = new World(seed) { RethrowCallbackExceptions = true };
        return (world, new HeadlessHost(world));
    }
}
