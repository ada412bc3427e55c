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

    /// <summary>Highest mission number "Level" may hold; larger values store 1.</summary>
    public const int LastStorableLevel = 14;

    /// <summary>Stores <paramref name="currLevel"/> under "Level"; values above 14 store 1.</summary>
    public static void setCurrentLevel(int currLevel) => Prefs.SetInt(LEVEL_KEY, currLevel <= LastStorableLevel ? currLevel : 1);

    /// <summary>"Level", default 1.</summary>
    public static int getCurrentLevel() => Prefs.GetInt(LEVEL_KEY, 1);

    /// <summary>True when "Level" exists but holds something other than a whole number (it then reads as the default).</summary>
    internal static bool CurrentLevelHasOtherType() => HoldsOtherThanInt(LEVEL_KEY);

    /// <summary>"LevelLocked", default 1.</summary>
    public static int getLevelLockingIndex() => Prefs.GetInt(LOCK_LEVEL, 1);

    public static void setLevelLockingIndex(int value) => Prefs.SetInt(LOCK_LEVEL, value);

    public static void setHideTutorialPlayed() => Prefs.SetInt(HIDE_TUTORIAL_PLAYED, 1);

    public static void setRotateTutorialValue(int value) => Prefs.SetInt(ROTATE_TUTORIAL, value);

    /// <summary>"RotateTutorial", default 0.</summary>
    public static int getRotateTutorialValue() => Prefs.GetInt(ROTATE_TUTORIAL, 0);

    public static void setHasRated() => Prefs.SetInt(HAS_RATED, 1);

    /// <summary>True exactly when "HAS_RATED" holds 1.</summary>
    public static bool getHasRated() => Prefs.GetInt(HAS_RATED, 0) == 1;

    /// <summary>Door tutorial state: 0 not shown, 1 shown, 2 door opened after it.</summary>
    public static void setDoortutorialWatchedStatus(int status) => Prefs.SetInt(DOOR_TUTORIAL_WATCHED, status);

    /// <summary>"DOOR_TUTORIAL_WATCHED", default 0.</summary>
    public static int getDoortutorialWatchedStatus() => Prefs.GetInt(DOOR_TUTORIAL_WATCHED, 0);

    public static void setStoryBoardShown() => Prefs.SetInt(STORY_SHOWN, 1);

    /// <summary>True exactly when "Story_Shown" holds 1.</summary>
    public static bool getStoryBoardShown() => Prefs.GetInt(STORY_SHOWN, 0) == 1;

    /// <summary>Stores the serialised list of used doors.</summary>
    public static void SetPlayerUsedDoor(string data) => Prefs.SetString(DOORS_PLAYER_USED, data ?? "");

    /// <summary>"DOORS_PLAYER_USED", default empty.</summary>
    public static string GetPlayerUsedDoor() => Prefs.GetString(DOORS_PLAYER_USED, "");

    /// <summary>Clears every saved key of the store, the consent record included (the development reset of the splash).</summary>
    public static void DeleteAll() => Prefs.DeleteAll();

    // A stored int equals whatever default it is read with; a value of another type gives back each default.
    private static bool HoldsOtherThanInt(string key) =>
        Prefs.HasKey(key) && Prefs.GetInt(key, int.MinValue) == int.MinValue && Prefs.GetInt(key, int.MaxValue) == int.MaxValue;
}
