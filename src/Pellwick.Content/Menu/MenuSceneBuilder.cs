using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Builds the "Menu" scene: the menu controller with its music and sounds, the scene's sound manager, and
/// the canvas with the title screen, level selection, story board, settings, confirmation popup and loading screen
/// (later screens draw over earlier ones).</summary>
public static class MenuSceneBuilder
{
    /// <summary>Loudness of the music loop before the player's music volume.</summary>
    public const float MusicVolume = 0.55f;

    public static void Register(World world) => world.Scenes.Register(Constant.SCENE.MAIN_MENU, Build);

    public static void Build(Scene scene)
    {
        var world = scene.World;
        // The sounds and the pictures are made side by side: together they are most of the menu's start-up.
        var sounds = MenuSounds.For(world, () => MenuPictures.PaintMissing(world));
        var soundManager = world.FindObjectOfType<SoundManager>() ?? CreateSoundManager(sounds);

        var controller = new GameObject("MenuController");
        var own = MenuUi.EffectSource(controller, sounds.Confirm);
        var menu = controller.AddComponent<MainMenu>(m =>
        {
            m.storePageAddress = MenuAddresses.StorePrefix(MenuAddresses.StorePage(world));
            m.privacyPolicyAddress = MenuAddresses.PrivacyPolicy(world).AbsoluteUri;
        });
        var music = new GameObject("Music");
        music.Transform.SetParent(controller.Transform, worldPositionStays: false);
        menu.BGSound = music.AddComponent<AudioSource>(s => { s.Clip = sounds.Music; s.Loop = true; s.Volume = MusicVolume; });
        var back = new GameObject("BackSound");
        back.Transform.SetParent(controller.Transform, worldPositionStays: false);
        menu.backButtonSound = MenuUi.EffectSource(back, sounds.Back);
        var clicks = new GameObject("Clicks");
        clicks.Transform.SetParent(controller.Transform, worldPositionStays: false);
        var clickSource = MenuUi.EffectSource(clicks, null);
        var volumes = controller.AddComponent<MenuVolumes>();

        var canvas = Ui.CreateCanvas("MenuCanvas");
        var build = new MenuBuild(world, canvas, menu, sounds, clickSource, PreferenceManager.getLevelLockingIndex());
        TitleScreenBuilder.Build(build);
        LevelSelectionBuilder.Build(build);
        StoryBoardBuilder.Build(build);
        SettingsPopupBuilder.Build(build, volumes);
        ConfirmPopupBuilder.Build(build);
        LoadingScreenBuilder.Build(build);

        volumes.Music.Add(menu.BGSound);
        volumes.Effects.AddRange([own, menu.backButtonSound, clickSource, soundManager.efxSource]);
        volumes.Effects.AddRange(build.EffectSources);
    }

    /// <summary>The sound manager of the menu, with the button click it plays for the level buttons; it stays for
    /// later scenes, so a later visit to the menu uses the one already there.</summary>
    private static SoundManager CreateSoundManager(MenuSounds sounds)
    {
        var go = new GameObject("SoundManager");
        var efx = MenuUi.EffectSource(go, null);
        var footsteps = MenuUi.EffectSource(go, null);
        var heart = MenuUi.EffectSource(go, null);
        return go.AddComponent<SoundManager>(m =>
        {
            m.efxSource = efx;
            m.FootStepSound = footsteps;
            m.heartBeat = heart;
            EffectClips.Give(m);
            m.UI_Click = sounds.Click;
            m.buttonClick = sounds.Click;
        });
    }
}
