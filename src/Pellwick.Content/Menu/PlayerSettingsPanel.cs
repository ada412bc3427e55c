/*
 * Loads the session's settings into whichever of the six controls are assigned when the panel is
 * enabled, then listens to them until it is disabled. Each control event goes through Change,
 * which writes one setting, marks the visit as changed and, for the three volumes, has MenuVolumes
 * apply them so the result is heard at once. Disabling detaches the handlers and saves only if
 * something changed.
 */
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Binds the settings popup's controls to the player's settings: shows them when the popup opens, changes
/// them (and the menu's volumes) as the player moves a control, and saves once when the popup closes.</summary>
public sealed class PlayerSettingsPanel : GameBehaviour
{
    public SettingsSlider? MasterVolume;
    public SettingsSlider? MusicVolume;
    public SettingsSlider? EffectsVolume;
    public SettingsSlider? LookSensitivity;
    public SettingsToggle? InvertLook;
    public SettingsToggle? Fullscreen;
    public MenuVolumes? Volumes;

    [NotCopied] private IPlayerSettings? settings;
    [NotCopied] private bool changed;

    protected override void OnEnable()
    {
        settings = SessionPlayerSettings.For(World);
        // Values go in before the handlers are attached, and without notification, so merely
        // opening the popup does not count as a change and causes no save.
        MasterVolume?.SetWithoutNotify(settings.MasterVolume);
        MusicVolume?.SetWithoutNotify(settings.MusicVolume);
        EffectsVolume?.SetWithoutNotify(settings.EffectsVolume);
        LookSensitivity?.SetWithoutNotify(settings.LookSensitivity);
        InvertLook?.SetWithoutNotify(settings.InvertLook);
        Fullscreen?.SetWithoutNotify(settings.Fullscreen);
        if (MasterVolume != null) MasterVolume.ValueChanged += OnMasterChanged;
        if (MusicVolume != null) MusicVolume.ValueChanged += OnMusicChanged;
        if (EffectsVolume != null) EffectsVolume.ValueChanged += OnEffectsChanged;
        if (LookSensitivity != null) LookSensitivity.ValueChanged += OnSensitivityChanged;
        if (InvertLook != null) InvertLook.Changed += OnInvertChanged;
        if (Fullscreen != null) Fullscreen.Changed += OnFullscreenChanged;
    }

    protected override void OnDisable()
    {
        // Removes exactly the handlers OnEnable added; otherwise a second visit would attach them
        // again and run each change twice.
        if (MasterVolume != null) MasterVolume.ValueChanged -= OnMasterChanged;
        if (MusicVolume != null) MusicVolume.ValueChanged -= OnMusicChanged;
        if (EffectsVolume != null) EffectsVolume.ValueChanged -= OnEffectsChanged;
        if (LookSensitivity != null) LookSensitivity.ValueChanged -= OnSensitivityChanged;
        if (InvertLook != null) InvertLook.Changed -= OnInvertChanged;
        if (Fullscreen != null) Fullscreen.Changed -= OnFullscreenChanged;
        if (!changed || settings == null) return;
        // Cleared before the save, so a failed write is reported once and not repeated by the next
        // close unless a control changes again.
        changed = false;
        // One write per visit to the popup rather than one per slider step.
        if (!settings.Save()) Log.Warning("the settings could not be saved; they last until the game closes");
    }

    private void Change(Action<IPlayerSettings> apply, bool volumes)
    {
        if (settings == null) return;
        apply(settings);
        changed = true;
        // Reapplies all three levels, which does not compound: MenuVolumes scales from the
        // remembered scene volume, so a source at 0.8 goes to 0.4 at level 0.5 and back to 0.8 at
        // level 1.
        if (volumes) Volumes?.Apply(settings);
    }

    private void OnMasterChanged(float v) => Change(s => s.MasterVolume = v, volumes: true);
    private void OnMusicChanged(float v) => Change(s => s.MusicVolume = v, volumes: true);
    private void OnEffectsChanged(float v) => Change(s => s.EffectsVolume = v, volumes: true);
    private void OnSensitivityChanged(float v) => Change(s => s.LookSensitivity = v, volumes: false);
    private void OnInvertChanged(bool on) => Change(s => s.InvertLook = on, volumes: false);
    private void OnFullscreenChanged(bool on) => Change(s => s.Fullscreen = on, volumes: false);
}
