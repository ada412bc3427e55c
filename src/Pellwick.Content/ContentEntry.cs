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
        StartSceneBuilder.Register(world);
        ServicePreviewScenes.Register(world);
        GameContent.Register(world);
        if (mission > 0) Constant.ReplayLevel = mission;
        // a mission asked for on the command line goes straight to play, and so does everything while there is no menu to go to
        bool straightToPlay = mission > 0 || survival || !world.Scenes.IsRegistered(Constant.SCENE.MAIN_MENU);
        if (!straightToPlay) return StartSceneBuilder.SceneName;
        Constant.survivalMode = survival;
        return GamePlayScene.Name;
    }
}
