namespace Pellwick.Game;

/// <summary>The only gateway between the game and the persistent key-value store: every saved key, its default and its read and write operations.</summary>
public static class PreferenceManager
{
    /// <summary>Mission (1-based) that the next gameplay scene starts.</summary>
    public const string LEVEL_KEY = "Level";

    /// <summary>Highest unlocked mission.</summary>
    public const string LOCK_LEVEL = "LevelLocked";

    /// <summary>1 once the hide tutorial has been shown.</summary>
    public const string HIDE_TUTORIAL_PLAYED = "HIDE_TUTORIAL_PLAYER";

    /// <summary>State of the look-around tutorial.</summary>
    public const string ROTATE_TUTORIAL = "RotateTutorial";

    /// <summary>1 once the player pressed the in-game rate-us button.</summary>
    public const string HAS_RATED = "HAS_RATED";

    /// <summary>Door tutorial: 0 not shown, 1 shown, 2 door opened after it.</summary>
    public const string DOOR_TUTORIAL_WATCHED = "DOOR_TUTORIAL_WATCHED";

    /// <summary>1 once the menu's story board has been shown.</summary>
    public const string STORY_SHOWN = "Story_Shown";

    /// <summary>JSON list of the doors the player has used.</summary>
    public const string DOORS_PLAYER_USED = "DOORS_PLAYER_USED";
}
