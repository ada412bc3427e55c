using System.Reflection;
using System.Runtime.CompilerServices;

namespace Pellwick.Game;

/// <summary>Every process-wide value of the game that changes in play, put back in one place. A mission attempt starts
/// from <see cref="ResetForMission"/>; <see cref="ResetProcess"/> gives back what a fresh process has.</summary>
public static class GameStatics
{
    /// <summary>The values one mission attempt leaves behind: hints, the yawn gate, the distraction spot, the hide flags
    /// and the watch zones' shared clock. Called whenever a mission is built, fresh or in place.</summary>
    public static void ResetForMission()
    {
        Constant.HintCount = 0;
        Constant.levelValue = 1;
        Constant.YawnCount = 0;
        Constant.redirectLocation = null;
        AlertComponent.hidePlayer = false;
        NeighborChase.hidePlayer = false;
        DetectionSound.hidePlayer = false;
        NeighbourController.isHide = false;
        CheckPlayerMovement.count = 0;
        WayPointMovement.getReady = false;
        Grave.tries = 0;
    }

    /// <summary>Everything back to a fresh process: the mission values, the hand-over values between scenes, the
    /// single-instance fields and the subscribers of the static events.</summary>
    public static void ResetProcess()
    {
        ResetForMission();
        Constant.CurrLevel = 0;
        Constant.ReplayLevel = -1;
        Constant.survivalMode = true;
        Constant.currStep = 0;
        Constant.isAmazonBuild = false;
        LevelSpawner._instance = null;
        LevelSpawner.currentLevel = 1;
        StartCinematicController.Instance = null;
        SoundManager.instance = null;
        MainMenu.Instance = null;
        CCPAHandler.Instance = null;
        PiePiece.Instance = null;
        SingeltonBase<DontDestroyScript>._instance = null;
        SingeltonBase<AdManager>._instance = null;
        SingeltonBase<LocalNotificationManager>._instance = null;
        AdPlacementHandler.isMainMenuAd = false;
        AdManager.OverallSpriteSmall = null;
        AdManager.CategorySpriteSmall = null;
        AdManager.OverallSpriteLarge = null;
        AdManager.CategorySpriteLarge = null;
        AdManager.NotifyAdsReady = null;
        AdManager.NotifyAdAvailable = null;
        AdManager.NotifyReward = null;
        AlertComponent.onDetection = null;
        NeighbourController.onAlert = null;
        NeighbourController.onEscape = null;
        ConsentWithdrawPopup.popupShowHandlers = null;
        ConsentWithdrawPopup.acceptPressedHandlers = null;
        ConsentWithdrawPopup.rejectPressedHandlers = null;
        ConsentWithdrawPopup.popupClosedHandlers = null;
        CCPAPopup.popupShowHandlers = null;
        CCPAPopup.acceptClickedHandlers = null;
        CCPAPopup.privacyPolicyClickedHandlers = null;
        CCPAPopup.termsOfServiceClickedHandlers = null;
        CCPAPopup.popupClosedHandlers = null;
        LocalPushNotificationHandler.missingServiceReported = false;
        DoorDataBase.doorModel = [];
    }

    /// <summary>Every static field of the game that can change after start-up (not constant, not read-only, not made by
    /// the compiler), the single-instance base closed over each manager that derives from it: what a census of the
    /// world reads, and what <see cref="ResetProcess"/> must cover.</summary>
    public static IEnumerable<FieldInfo> MutableFields()
    {
        var assembly = typeof(GameStatics).Assembly;
        var types = assembly.GetTypes();
        foreach (var type in types)
        {
            if (type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false)) continue;
            IEnumerable<Type> owners = type.IsGenericTypeDefinition
                ? types.Select(t => t.BaseType).OfType<Type>().Where(b => b.IsGenericType && b.GetGenericTypeDefinition() == type).Distinct()
                : [type];
            foreach (var owner in owners)
                foreach (var field in owner.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (!field.IsLiteral && !field.IsInitOnly && !field.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false))
                        yield return field;
        }
    }
}
