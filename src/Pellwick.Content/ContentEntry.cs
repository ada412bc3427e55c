using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Where the host joins the game's content: registers every scene and resource and names the first scene.</summary>
public static class ContentEntry
{
    /// <param name="mission">Story mission to start (1..12), or 0 for the normal start.</param>
    public static string Register(World world, int mission, bool survival, bool autoplay)
    {
        ArgumentNullException.ThrowIfNull(world);
        GameContent.Register(world);
        // the neighbour's character replaces the scene's stand-in; his stage is there to look at him state by state
        Character.NeighbourHook.Install(world);
        Character.NeighbourShowcase.Register(world);
        StartSceneBuilder.Register(world);
        ServicePreviewScenes.Register(world);
        if (mission > 0) Constant.ReplayLevel = mission;
        // a mission asked for on the command line goes straight to play
        bool straightToPlay = mission > 0 || survival;
        if (straightToPlay) Constant.survivalMode = survival;
        return straightToPlay ? GamePlayScene.Name : StartSceneBuilder.SceneName;
    }
}
