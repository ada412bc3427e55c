namespace Pellwick.Game;

/// <summary>Everything the game does differently in particular missions, in one place. Content decides what a
/// mission is made of; these are the rules that the components themselves apply by mission number.</summary>
public static class MissionRules
{
    /// <summary>The first mission teaches the controls: no picture-in-picture, no pause or run button, the look
    /// tutorial holds the view, and its start cinematic moves on without typing the objective.</summary>
    public const int ControlsTutorialMission = 1;

    /// <summary>The mission that teaches the door buttons.</summary>
    public const int DoorTutorialMission = 2;

    /// <summary>Closing the second bedroom's door with the player inside wins this mission.</summary>
    public const int CloseDoorWinMission = 4;

    /// <summary>Opening the secret chamber's door wins this mission.</summary>
    public const int SecretChamberMission = 5;

    /// <summary>From this mission on he has lost his hair, up to <see cref="LastBaldMission"/>.</summary>
    public const int FirstBaldMission = 6;
    public const int LastBaldMission = 8;

    /// <summary>The mission played in the dark: the player's own light is off.</summary>
    public const int DarkMission = 9;

    /// <summary>The torch is lit only in missions after this one.</summary>
    public const int LastMissionWithoutTorch = 8;

    /// <summary>The last mission of Episode 1: its win has no Next.</summary>
    public const int LastStoryMission = 12;

    /// <summary>He holds his gun from the start of this mission.</summary>
    public const int GunInHandMission = 12;

    /// <summary>The last level template the saved progress can name; its win offers Home only.</summary>
    public const int LastTemplate = 14;

    /// <summary>The story mission whose rules apply now: the running one, or none (0) in the survival episode, which is
    /// played on a story mission's template but is not that mission.</summary>
    public static int RulingMission => Constant.survivalMode ? 0 : Constant.CurrLevel;

    public static bool ShowsPictureInPicture(int mission) => mission != ControlsTutorialMission;

    public static bool HasPauseAndRun(int mission) => mission != ControlsTutorialMission;

    public static bool HoldsTheViewForTheLookTutorial(int mission) => mission == ControlsTutorialMission;

    public static bool TypesTheCinematicObjective(int mission) => mission != ControlsTutorialMission;

    public static bool TeachesDoors(int mission) => mission == DoorTutorialMission;

    public static bool StartsBald(int mission) => mission >= FirstBaldMission && mission <= LastBaldMission;

    public static bool StartsWithGunInHand(int mission) => mission == GunInHandMission;

    public static bool PlayerLightOff(int mission) => mission == DarkMission;

    public static bool HasTorch(int mission) => mission > LastMissionWithoutTorch;

    public static bool HasNext(int mission) => mission != LastStoryMission;

    public static bool WinOffersHomeOnly(int mission, bool survival) => survival || mission == LastTemplate;

    /// <summary>The door wins are the story missions': the survival episode played on their templates has none.</summary>
    public static bool OpeningTheSecretChamberWins(int mission, bool survival) => mission == SecretChamberMission && !survival;

    public static bool ClosingTheDoorOnHimWins(int mission, bool survival) => mission == CloseDoorWinMission && !survival;

    /// <summary>A survival win is no story mission's win: it unlocks nothing and keeps the saved next mission.</summary>
    public static bool WinBooksStoryProgress(bool survival) => !survival;
}
