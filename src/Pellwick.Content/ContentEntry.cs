using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The desktop's way in: registers the content and says where the game starts.</summary>
public static class ContentEntry
{
    public const string StartScene = "Start";

    /// <param name="mission">A mission to start at once (1..), or 0 for none.</param>
    public static string Register(World world, int mission, bool survival, bool autoplay)
    {
        GameContent.Register(world);
        if (mission > 0) Constant.ReplayLevel = mission;
        // a mission asked for on the command line goes straight to play, and so does everything while there is no menu
        bool straightToPlay = mission > 0 || survival || !world.Scenes.IsRegistered(StartScene);
        if (straightToPlay) Constant.survivalMode = survival;
        return straightToPlay ? GamePlayScene.Name : StartScene;
    }
}
