using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Where the desktop host hands over to the game content: registers the scenes and names the first one.</summary>
public static class ContentEntry
{
    /// <summary>The start scene, when the content has it.</summary>
    public const string StartScene = "Start";

    /// <param name="mission">A story mission to start at once (1 to 12), or 0 for none.</param>
    /// <param name="survival">Start the survival episode at once.</param>
    /// <param name="autoplay">Let the bot play.</param>
    /// <returns>The scene to load first.</returns>
    public static string Register(World world, int mission, bool survival, bool autoplay)
    {
        GameContent.Register(world);
        if (autoplay) Log.Warning("--autoplay: the game has no bot player yet; playing by hand");
        if (mission > 0 || survival)
        {
            if (world.Scenes.IsRegistered(Constant.SCENE.GAME_PLAY))
            {
                // Exactly what the menu hands over: the saved mission and the survival flag.
                world.MakeCurrent();
                if (mission > 0) PreferenceManager.setCurrentLevel(mission);
                Constant.survivalMode = survival;
                return Constant.SCENE.GAME_PLAY;
            }
            Log.Warning($"--mission/--survival: there is no '{Constant.SCENE.GAME_PLAY}' scene yet; starting in the menu");
        }
        return world.Scenes.IsRegistered(StartScene) ? StartScene : Constant.SCENE.MAIN_MENU;
    }
}
