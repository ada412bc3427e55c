namespace Pellwick.Game;

/// <summary>Process-wide values that the menu, the gameplay scene and their components hand to each other; they live for the whole run and are never saved.</summary>
public static class Constant
{
    // Fixed parts of every progression event.
    public const string World = "Neighbour";
    public const string Point = "MissionStart";
    public const string Phase = "Mission";

    /// <summary>Number (1-based) of the mission being played.</summary>
    public static int CurrLevel = 0;

    /// <summary>Mission to start on the next build of the gameplay scene; -1 means no retry is pending.</summary>
    public static int ReplayLevel = -1;

    /// <summary>Working copy of the unlock index while a completed mission is booked.</summary>
    public static int levelValue = 1;

    /// <summary>The survival episode is being played. True until the menu first opens.</summary>
    public static bool survivalMode = true;

    /// <summary>Current step of the survival chain, a <see cref="SurvivalSteps"/> value.</summary>
    public static int currStep = 0;

    /// <summary>Index of the next hint sentence of the mission.</summary>
    public static int HintCount = 0;

    /// <summary>Gate of the neighbour's reading yawn: while 0 it may play, playing it sets 1.</summary>
    public static int YawnCount = 0;

    /// <summary>The spot to which the latest distraction calls the neighbour.</summary>
    public static GameObject? redirectLocation = null;

    /// <summary>Store-flavour switch that silences analytics; nothing in the game changes it.</summary>
    public static bool isAmazonBuild = false;

    /// <summary>Tag strings by which components find each other.</summary>
    public static class TAG
    {
        public const string PLAYER = "Player";
        public const string ENEMY = "Enemy";
        public const string POOL_HANDLER = "PoolHandler";
        public const string HUD = "HUD";
        public const string WAY_POINT = "WayPoint";
        public const string LASTWAYPOINT_CAM = "LastWaypoint";
        public const string CineCam = "CineCam";
        public const string COLLECTABLE = "Collectable";
        public const string DOOR = "Door";
        public const string HIDE_COl = "HideCollider";
        public const string PLAYER_CAM = "PlayerCam";
        public const string MAIN_CAMERA = "MainCamera";
        public const string DESTRUCTABLE = "Destructable";
        public const string HINT = "Hint";
        public const string MANAGER = "Manager";
        public const string SecondaryCam = "SecondaryCam";
    }

    /// <summary>Names of the menu and gameplay scenes.</summary>
    public static class SCENE
    {
        public const string MAIN_MENU = "Menu";
        public const string GAME_PLAY = "GamePlay";
    }

    /// <summary>Sends a design event unless analytics are silenced.</summary>
    public static void LogDesignEvent(string eventName)
    {
        if (isAmazonBuild) return;
        Log.Debug("event Is:: " + eventName);
        GameAnalytics.Service?.DesignEvent(eventName);
    }

    /// <summary>Sends a progression event (status start, complete or fail, as <see cref="ProgressionStatus"/> values)
    /// with three levels and a score. The debug line is written even when analytics are silenced.</summary>
    public static void LogProgressionEvent(int status, string world, string point, string phase, int prize)
    {
        Log.Debug($"Prog:: {GameAnalytics.StatusName(status)}:{point}:{phase}");
        if (isAmazonBuild) return;
        GameAnalytics.Service?.ProgressionEvent((ProgressionStatus)status, world, point, phase, prize);
    }

    /// <summary>The progression event of the running mission: (status, "Neighbour", "MissionStart", "Mission" + <see cref="CurrLevel"/>, 0).</summary>
    internal static void LogMissionProgression(ProgressionStatus status) =>
        LogProgressionEvent((int)status, World, Point, Phase + CurrLevel.ToString(System.Globalization.CultureInfo.InvariantCulture), 0);
}
