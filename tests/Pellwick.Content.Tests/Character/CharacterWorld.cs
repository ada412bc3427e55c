using Pellwick.Platform;

namespace Pellwick.Content.Tests.Character;

/// <summary>A fresh world stepped at 60 frames a second for the character tests.</summary>
internal static class CharacterWorld
{
    public static (World World, HeadlessHost Host) Create(bool rethrow = true, int seed = 7)
    {
        var world = new World(seed) { RethrowCallbackExceptions = rethrow };
        return (world, new HeadlessHost(world));
    }
}
