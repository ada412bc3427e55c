/*
 * Assigns start values to the game's static fields, which would otherwise keep what the previous
 * test left in the shared process. A static that game code changes needs its own line here, or its
 * value carries over into the next test.
 */
namespace Pellwick.Game.Tests;

/// <summary>Puts the game's process-wide values back to what a fresh process has, so tests do not leak into each other.</summary>
internal static class GameStatics
{
    public static void Reset()
    {
        Constant.CurrLevel = 0;
        Constant.ReplayLevel = -1;
        Constant.levelValue = 1;
        // Starts as true, so a test that finds false after opening the menu knows the menu cleared
        // it.
        Constant.survivalMode = true;
        Constant.currStep = 0;
        Constant.HintCount = 0;
        Constant.YawnCount = 0;
        Constant.redirectLocation = null;
        Constant.isAmazonBuild = false;
        LevelSpawner._instance = null;
        LevelSpawner.currentLevel = 1;
        StartCinematicController.Instance = null;
        SoundManager.instance = null;
        MainMenu.Instance = null;
        CCPAHandler.Instance = null;
        DontDestroyScript._instance = null;
        AlertComponent.hidePlayer = false;
        WayPointMovement.getReady = false;
        PiePiece.Instance = null;
        AdManager._instance = null;
        LocalNotificationManager._instance = null;
        NeighbourStatics.Reset();
        DoorDataBase.doorModel = [];
        Grave.tries = 0;
    }
}
