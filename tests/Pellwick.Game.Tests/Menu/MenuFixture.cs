/*
 * Opens the main menu for a test and keeps hold of the objects a test wants to watch. Open writes
 * the preferences, creates the fixture, which registers the scene builders, then loads the menu
 * scene and runs one frame. Loading that scene runs Build, which fills the properties, so they are
 * usable once Open has returned. A later load of the menu scene runs Build again, and the
 * properties then point at the newer objects. The gameplay scene holds a single probe component,
 * which is looked up in the world on request and not stored.
 */
namespace Pellwick.Game.Tests;

/// <summary>A small menu scene of plain objects wired as the real one is (the controller with its screens, texts and
/// sounds, the bottom bar, the episode chooser and its panels, a sound manager), and a stand-in "GamePlay" scene, so
/// the menu's background load and hand-over can be watched.</summary>
internal sealed class MenuFixture
{
    private readonly GameTest test;

    /// <summary>
    /// Registers builders and builds nothing itself, so the properties are still null when this
    /// returns, despite their null-forgiving initialisers. With withGameplay false, the gameplay
    /// scene name has no builder, which lets a test see what the menu does when that scene cannot
    /// be loaded.
    /// </summary>
    private MenuFixture(GameTest test, bool withGameplay)
    {
        this.test = test;
        test.World.Scenes.Register(Constant.SCENE.MAIN_MENU, _ => Build());
        if (withGameplay) test.World.Scenes.Register(Constant.SCENE.GAME_PLAY, _ => new GameObject("Gameplay").AddComponent<GameplayProbe>());
    }

    public MainMenu Menu { get; private set; } = null!;
    public AudioSource OwnSound { get; private set; } = null!;
    public AudioSource BarSound { get; private set; } = null!;
    public TransitionMove1 BarMove { get; private set; } = null!;
    public SoundManager Sounds { get; private set; } = null!;
    public EpisodeManager Episodes { get; private set; } = null!;
    public AudioSource EpisodeSound { get; private set; } = null!;
    public Image Episode2Image { get; private set; } = null!;
    /// <summary>
    /// Two separate sprites made once per fixture, so a test can tell by reference which one
    /// Episode2Image shows, even after the menu has been rebuilt.
    /// </summary>
    public Sprite Episode2Locked { get; } = new(new Texture2D(4, 4, "locked"));
    public Sprite Episode2Unlocked { get; } = new(new Texture2D(4, 4, "unlocked"));

    /// <summary>Saves the unlock index (and whether the story board was seen), opens the menu and runs its first frame.
    /// Without <paramref name="withGameplay"/> no gameplay scene is registered.</summary>
    public static MenuFixture Open(GameTest test, int unlockIndex = 1, bool storyShown = false, bool withGameplay = true)
    {
        // The preferences go into the store before the scene is built, so components that read
        // them while starting see these values.
        test.Store.SetInt(PreferenceManager.LOCK_LEVEL, unlockIndex);
        // Nothing is written when storyShown is false, so a value already in the store is left as
        // it is.
        if (storyShown) test.Store.SetInt(PreferenceManager.STORY_SHOWN, 1);
        var fixture = new MenuFixture(test, withGameplay);
        test.World.Scenes.LoadSceneNow(Constant.SCENE.MAIN_MENU);
        test.RunFrames(1);
        return fixture;
    }

    public bool InGameplay => test.World.Scenes.Active.Name == Constant.SCENE.GAME_PLAY;

    /// <summary>
    /// Searches the world on each read, so it follows a scene change, and throws with a clear
    /// message where a null would fail later in the test.
    /// </summary>
    public GameplayProbe Gameplay => test.World.FindObjectOfType<GameplayProbe>() ?? throw new InvalidOperationException("the gameplay scene is not active");

    private void Build()
    {
        var controller = new GameObject("Menu");
        OwnSound = controller.AddComponent<AudioSource>(s => { s.Clip = TestClips.Tone("own"); s.PlayOnAwake = false; });
        // Screens start hidden by default, so a test that finds one active knows that something
        // has shown it.
        GameObject Screen(string name, bool active = false)
        {
            var go = new GameObject(name);
            go.SetActive(active);
            return go;
        }
        Text Label(string name) => new GameObject(name).AddComponent<Text>();
        // The loop flag also decides whether the source starts by itself: "Music" loops and plays
        // on awake, while "Back" stays silent until it is played.
        AudioSource Source(string name, bool loop = false) =>
            new GameObject(name).AddComponent<AudioSource>(s => { s.Clip = TestClips.Tone(name); s.Loop = loop; s.PlayOnAwake = loop; });

        var bar = new GameObject("BottumBar");
        bar.AddComponent<BottumBar>();
        var barChild = new GameObject("Buttons");
        barChild.Transform.SetParent(bar.Transform);
        BarSound = barChild.AddComponent<AudioSource>(s => { s.Clip = TestClips.Tone("whoosh"); s.PlayOnAwake = false; });
        // Added switched off, so the bar does not slide until something enables the component. The
        // move then covers 200 units downwards in half a second.
        BarMove = barChild.AddComponent<TransitionMove1>(t =>
        {
            t.from = new Vector3(0f, 200f, 0f);
            t.to = Vector3.Zero;
            t.duration = 0.5f;
            t.Looptype = LoopType.None;
            t.Enabled = false;
        });
        // A disabled transition has not placed its object, so the child is put at the start of its
        // move by hand: 200 above its resting place.
        barChild.Transform.LocalPosition = BarMove.from;

        var levelSelection = Screen("LevelSelection");
        var scrollObject = new GameObject("LevelScroller");
        var content = new GameObject("Content").AddComponent<RectTransform>();
        content.Transform.SetParent(scrollObject.Transform);
        var scroller = scrollObject.AddComponent<ScrollView>(s => s.Content = content);

        var efx = new GameObject("Effects").AddComponent<AudioSource>(s => s.PlayOnAwake = false);
        // The three sources share one object, so a lookup by type could not tell them apart. They
        // are handed to the sound manager by reference instead.
        var footsteps = efx.GameObject.AddComponent<AudioSource>(s => s.PlayOnAwake = false);
        var heart = efx.GameObject.AddComponent<AudioSource>(s => s.PlayOnAwake = false);
        Sounds = efx.GameObject.AddComponent<SoundManager>(m =>
        {
            m.efxSource = efx;
            m.FootStepSound = footsteps;
            m.heartBeat = heart;
            GameplayBuilder.GiveEveryClip(m);
            // Must follow GiveEveryClip, which also sets UI_Click; in the other order the "click"
            // tone would be overwritten by the one named "UI_Click".
            m.UI_Click = TestClips.Tone("click");
        });

        // Assigned before the episode manager is added below, because that component takes Menu as
        // its mMainMenu.
        Menu = controller.AddComponent<MainMenu>(m =>
        {
            m.settingsVersion = Label("Version");
            m.levelScroller = scroller;
            m.settingsPopup = Screen("Settings");
            m.bottumBar = bar;
            m.LevelSelectionScreen = levelSelection;
            m.waitingBG = Screen("Loading");
            m.storyBoard = Screen("StoryBoard");
            m.DescText = Label("Description");
            m.BGSound = Source("Music", loop: true);
            m.ConfirmPopUp = Screen("Confirm");
            m.Msg = Label("Message");
            m.backButtonSound = Source("Back");
            // Both addresses lie under the reserved test domain, so they lead to no real site.
            m.storePageAddress = "https://store.test/details?id=";
            m.privacyPolicyAddress = "https://maker.test/privacy";
        });

        // As in the real scene, the chooser's component and sound sit on a holder that stays shown with the screen,
        // so hiding the cards does not cut the sound off.
        var holder = new GameObject("EpisodeChooser");
        holder.Transform.SetParent(levelSelection.Transform);
        EpisodeSound = holder.AddComponent<AudioSource>(s => { s.Clip = TestClips.Tone("episode"); s.PlayOnAwake = false; });
        var chooser = new GameObject("EpisodeMenu");
        chooser.Transform.SetParent(holder.Transform);
        var hard = new GameObject("Episode2");
        hard.Transform.SetParent(chooser.Transform);
        // Starts on the locked sprite; the episode manager gets the unlocked one as its real
        // field, so a swap shows up as a change of reference.
        Episode2Image = hard.AddComponent<Image>(i => i.Sprite = Episode2Locked);
        // ToList builds the panels once, here. A lazy sequence would create three new objects on
        // each enumeration. The range 0 to 2 gives "Panel 0", "Panel 1" and "Panel 2", each hidden
        // by Screen.
        var panels = Enumerable.Range(0, 3).Select(i =>
        {
            var panel = Screen($"Panel {i}");
            panel.Transform.SetParent(levelSelection.Transform);
            return panel;
        }).ToList();
        Episodes = holder.AddComponent<EpisodeManager>(e =>
        {
            e.episodes = panels;
            e.episodeMenu = chooser;
            e.lockedHard = hard;
            e.lockedMedium = new GameObject("Diary button");
            e.real = Episode2Unlocked;
            e.mMainMenu = Menu;
        });
    }
}
