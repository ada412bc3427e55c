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

    /// <summary>Stores <paramref name="currLevel"/> under "Level"; values above 14 store 1.</summary>
    public static void setCurrentLevel(int currLevel) => throw new NotImplementedException();

    /// <summary>"Level", default 1.</summary>
    public static int getCurrentLevel() => throw new NotImplementedException();

    /// <summary>"LevelLocked", default 1.</summary>
    public static int getLevelLockingIndex() => throw new NotImplementedException();

    public static void setLevelLockingIndex(int value) => throw new NotImplementedException();

    public static void setHideTutorialPlayed() => throw new NotImplementedException();

    public static void setRotateTutorialValue(int value) => throw new NotImplementedException();

    /// <summary>"RotateTutorial", default 0.</summary>
    public static int getRotateTutorialValue() => throw new NotImplementedException();

    public static void setHasRated() => throw new NotImplementedException();

    /// <summary>True exactly when "HAS_RATED" holds 1.</summary>
    public static bool getHasRated() => throw new NotImplementedException();

    /// <summary>Door tutorial state: 0 not shown, 1 shown, 2 door opened after it.</summary>
    public static void setDoortutorialWatchedStatus(int status) => throw new NotImplementedException();

    /// <summary>"DOOR_TUTORIAL_WATCHED", default 0.</summary>
    public static int getDoortutorialWatchedStatus() => throw new NotImplementedException();

    public static void setStoryBoardShown() => throw new NotImplementedException();

    /// <summary>True exactly when "Story_Shown" holds 1.</summary>
    public static bool getStoryBoardShown() => throw new NotImplementedException();

    /// <summary>Stores the serialised list of used doors.</summary>
    public static void SetPlayerUsedDoor(string data) => throw new NotImplementedException();

    /// <summary>"DOORS_PLAYER_USED", default empty.</summary>
    public static string GetPlayerUsedDoor() => throw new NotImplementedException();
}
