using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Registers the game's content with a world: its scenes.</summary>
public static class GameContent
{
    public static void Register(World world)
    {
        GamePlayScene.Register(world);
    }
}
