namespace Pellwick.Game;

/// <summary>Loads the game's scenes by name, with one clear line instead of a crash when a build lacks one.</summary>
internal static class GameScenes
{
    public static void Load(string sceneName)
    {
        var scenes = World.Current.Scenes;
        if (!scenes.IsRegistered(sceneName))
        {
            Log.Error($"scene '{sceneName}' is not part of this build; staying in the current scene");
            return;
        }
        scenes.LoadScene(sceneName);
    }
}
