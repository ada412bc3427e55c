namespace Pellwick.Game;

/// <summary>The menu scene's controller: title screen, story board, settings, prompts and the start of a mission.</summary>
public class MainMenu : GameBehaviour
{
    /// <summary>The menu controller that opened last.</summary>
    public static MainMenu? Instance;
}
