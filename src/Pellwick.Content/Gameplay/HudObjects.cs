/*
 * Holds references to the HUD's objects and components in one place, so code that needs a button,
 * panel or label takes it from here instead of searching the scene. It has no logic: whatever
 * builds the HUD assigns the properties, and readers such as ScreenshotView reach through them.
 * The null! initialisers only quiet the compiler, so a property read before it is assigned gives
 * null in spite of its non-nullable type.
 */
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The HUD's parts that other scene objects are wired to.</summary>
public sealed class HudObjects
{
    public GameObject Root { get; set; } = null!;
    /// <summary>
    /// ScreenshotView opens its pause view by calling OnPausePressed on this component.
    /// </summary>
    public HUD Hud { get; set; } = null!;
    public GameObject Items { get; set; } = null!;
    public MovementJoystick Joystick { get; set; } = null!;
    public LookArea LookArea { get; set; } = null!;
    public GameObject RunButton { get; set; } = null!;
    public Sprint Sprint { get; set; } = null!;
    public Image EnergyBar { get; set; } = null!;
    public GameObject PauseButton { get; set; } = null!;
    public GameObject ActionButton { get; set; } = null!;
    public GameObject HideButton { get; set; } = null!;
    public Image HideButtonImage { get; set; } = null!;
    public Sprite HideFace { get; set; } = null!;
    public Sprite UnHideFace { get; set; } = null!;
    public GameObject DoorOpenButton { get; set; } = null!;
    public GameObject DoorCloseButton { get; set; } = null!;
    public GameObject KeyUnlockButton { get; set; } = null!;
    public HintManager Hints { get; set; } = null!;
    public AlertIndicator Alert { get; set; } = null!;
    public GameObject HitOverlay { get; set; } = null!;
    public GameObject HideMode { get; set; } = null!;
    public Text HideText { get; set; } = null!;
    public GameObject WinPanel { get; set; } = null!;
    public LevelComplete Win { get; set; } = null!;
    public GameObject FailPanel { get; set; } = null!;
    public LevelFail Fail { get; set; } = null!;
    public GameObject PausePanel { get; set; } = null!;
    public PauseScreen Pause { get; set; } = null!;
    public GameObject RateUsPanel { get; set; } = null!;
    public GameObject WaitingBackground { get; set; } = null!;
    public GameObject HideTutorialPanel { get; set; } = null!;
    public GameObject HideTutorialPointer { get; set; } = null!;
    public GameObject DoorTutorialPanel { get; set; } = null!;
    public GameObject CinematicCanvas { get; set; } = null!;
    public Text CinematicText { get; set; } = null!;
    public StartCinematicController Cinematic { get; set; } = null!;
    public GameObject SecondaryWindow { get; set; } = null!;
    public Image ResizeButtonImage { get; set; } = null!;
    public Button ResizeButton { get; set; } = null!;
    public Sprite WindowMax { get; set; } = null!;
    public Sprite WindowMin { get; set; } = null!;
    public Minimap Minimap { get; set; } = null!;
    /// <summary>
    /// Starts empty rather than null, so its length can be read at once. ObjectiveGuide indexes
    /// such an array by storey and leaves the map's picture alone when the storey is past the end
    /// or its entry is null.
    /// </summary>
    public Texture2D[] MinimapFloors { get; set; } = [];
    public Text FloorLabel { get; set; } = null!;
    /// <summary>
    /// Writes no label or floor name until its Places has been set.
    /// </summary>
    public ObjectiveGuide Guide { get; set; } = null!;

    /// <summary>Every button of the HUD by object name, for wiring checks.</summary>
    public Dictionary<string, Button> Buttons { get; } = new(StringComparer.Ordinal);
}
