using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The game's authored content: registers every scene the game can load.</summary>
public static class GameContent
{
    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        StartSceneBuilder.Register(world);
        ServicePreviewScenes.Register(world);
        MenuSceneBuilder.Register(world);
        GamePlayScene.Register(world);
        MissionTemplates.Install(world);
        // the neighbour's character replaces the scene's stand-in; his stage is there to look at him state by state
        Character.NeighbourHook.Install(world);
        Character.NeighbourShowcase.Register(world);
    }
}
