using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Where the host joins the game's content: registers every scene and resource and names the first scene.</summary>
public static class ContentEntry
{
    /// <param name="mission">A story mission to start at once (1 to 12), or 0 for the normal start.</param>
    /// <param name="survival">Start the survival episode at once.</param>
    /// <param name="autoplay">Let the bot play: it plays one mission and ends the process with its outcome.</param>
    /// <returns>The scene to load first.</returns>
    public static string Register(World world, int mission, bool survival, bool autoplay)
    {
        ArgumentNullException.ThrowIfNull(world);
        GameContent.Register(world);
        // the bot plays the chosen mission, or the saved one, from the gameplay scene
        if (autoplay) Autoplay.Install(world);
        // a recorded run plays back through the same hands, without the pilot
        else if (world.Services.Find<ReplayInputSource>() is { } replay) TapePlayback.Install(world, replay);
        if (mission > 0 || survival || autoplay)
        {
            if (world.Scenes.IsRegistered(Constant.SCENE.GAME_PLAY))
            {
                // as a pending retry does: the mission is played without touching the saved "Level"
                world.MakeCurrent();
                if (mission > 0) Constant.ReplayLevel = mission;
                Constant.survivalMode = survival;
                return Constant.SCENE.GAME_PLAY;
            }
            Log.Warning($"--mission/--survival: there is no '{Constant.SCENE.GAME_PLAY}' scene yet; starting as usual");
        }
        return StartSceneBuilder.SceneName;
    }
}
