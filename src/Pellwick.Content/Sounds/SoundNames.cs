/*
 * Gives callers and the recipe table in GameSounds one shared spelling for each clip, so a
 * mistyped name fails to compile instead of throwing in GameSounds.Get. Each constant here has a
 * recipe there; add both together, since a name alone compiles but cannot be played. Matching is
 * case-sensitive.
 */
namespace Pellwick.Content;

/// <summary>Names of the game's synthesised clips. The first block are the clip names the sound manager's fields carry.</summary>
public static class SoundNames
{
    public const string UiClick = "UI_Click";
    public const string ButtonClick = "buttonClick";
    public const string Footstep = "FOOTSTEP";
    public const string Scream = "SCREAM";
    /// <summary>
    /// DoorOpen and OpenDoor are separate sounds: the first creaks and then thuds, the second thuds
    /// and then creaks. EffectClips gives each to its own field.
    /// </summary>
    public const string DoorOpen = "DOOR_OPEN";
    public const string OpenDoor = "OPEN_DOOR";
    public const string CloseDoor = "CLOSE_DOOR";
    public const string Hide = "HIDE";
    public const string UnHide = "UNHIDE";
    public const string GraveSound = "GRAVESOUND";
    public const string TrapSound = "TRAPSOUND";
    /// <summary>
    /// EffectClips does not hand out the two heartbeats; their recipes differ only in period, 1 s
    /// against 0.5 s.
    /// </summary>
    public const string HeartBeat = "HeartBeat";
    public const string HeartBeatFast = "HeartBeatFast";

    /// <summary>
    /// From here on each value repeats its constant's name exactly.
    /// </summary>
    public const string NightAmbience = "NightAmbience";
    public const string IndoorAmbience = "IndoorAmbience";
    public const string CinematicAmbience = "CinematicAmbience";
    public const string BackgroundMusic = "BackgroundMusic";
    public const string ChaseMusic = "ChaseMusic";
    public const string Typing = "Typing";
    public const string Walking = "Walking";
    public const string Running = "Running";
    public const string Breathing = "Breathing";
    public const string DoorCreak = "DoorCreak";
    public const string EnterHouse = "EnterHouse";
    public const string LeaveHouse = "LeaveHouse";
    public const string FloorCreak = "FloorCreak";
    public const string ClockChime = "ClockChime";
    public const string WindGust = "WindGust";
    public const string Digging = "Digging";
    public const string Fire = "Fire";
    public const string FireSteam = "FireSteam";
    public const string Alert = "Alert";
    public const string Detection = "Detection";
    public const string Pow = "Pow";
    public const string Shock = "Shock";
    public const string Snore = "Snore";
    public const string Yell = "Yell";
    public const string Sparkle = "Sparkle";
    public const string Squeak = "Squeak";
    public const string Splash = "Splash";
    public const string Gunshot = "Gunshot";
    public const string Yummy = "Yummy";
    public const string HelpMe = "HelpMe";
    public const string Hoot = "Hoot";
}
