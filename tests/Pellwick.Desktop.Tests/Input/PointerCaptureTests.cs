/*
 * Runs the real gameplay scene in a headless world, with RaylibInputSource reading a fake device,
 * and checks when the pointer is captured and how very short input is handled. The constructor
 * resets the game's static state, registers services and loads the scene; InPlay then turns the
 * controls on. Tests change the HUD or feed the fake, run frames and look at the result. Captured
 * on the fake is what the input source last asked for, and PointerLocked is what the world's input
 * reports.
 */
using System.Numerics;
using Pellwick.Content;
using Pellwick.Game;
using Pellwick.Platform;
using Raylib_cs;

namespace Pellwick.Desktop.Tests;

/// <summary>The pointer as the desktop holds it over the real gameplay scene: held for mouse look while in play, free
/// whenever something covers the view, and keys and clicks quicker than a frame still counted.</summary>
public sealed class PointerCaptureTests : IDisposable
{
    private readonly World world;
    private readonly HeadlessHost host;
    private readonly FakeRawInput raw = new();
    private readonly GamePlayObjects scene;

    public PointerCaptureTests()
    {
        // These statics outlive a single test, so they are set before the scene is built, whatever
        // an earlier test left in them.
        Constant.CurrLevel = 0;
        Constant.ReplayLevel = 2; // a mission with every control, the pause button too
        Constant.survivalMode = false;
        Constant.HintCount = 0;
        LevelSpawner.currentLevel = 1;
        LevelSpawner._instance = null;
        AlertComponent.hidePlayer = false;
        (world, host) = TestWorld.Create();
        Time.TimeScale = 1f;
        world.Screen.Resize(1280, 720);
        world.Services.Register<IKeyValueStore>(new InMemoryKeyValueStore());
        world.Services.Register<IAnalyticsService>(new RecordingAnalyticsService());
        UiSystem.For(world);
        world.InputSource = new RaylibInputSource(new DesktopSettings(), new ButtonPresser(), raw);
        GamePlayObjects? built = null;
        // The builder hands its result out through the captured local, which stays null until the
        // scene has loaded. The read below with the null-forgiving operator depends on that load
        // having run.
        world.Scenes.Register("TestGamePlay", _ => built = GamePlayScene.Build(world));
        world.Scenes.LoadSceneNow("TestGamePlay");
        host.RunFrames(2);
        scene = built!;
    }

    public void Dispose()
    {
        // Loops over a copy, since destroying objects while walking the live collection could
        // change it underneath the loop.
        foreach (var go in world.AllObjects.ToArray()) EngineObject.DestroyImmediate(go);
        Time.TimeScale = 1f;
    }

    /// <summary>
    /// Moves the scene from its opening, where the pointer is free, to play, where it is held.
    /// Tests about freeing the pointer call this first, or they would pass without anything having
    /// let go.
    /// </summary>
    private void InPlay()
    {
        scene.Hud.Cinematic.EnableControls();
        host.RunFrames(40); // the look area is looked up again within half a second
    }

    [Fact]
    public void The_pointer_is_free_in_the_opening_and_held_once_play_starts()
    {
        Assert.False(raw.Captured);
        InPlay();
        Assert.True(raw.Captured);
        Assert.True(world.Input.PointerLocked);
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("caught")]
    [InlineData("won")]
    public void Every_panel_over_the_view_frees_the_pointer(string panel)
    {
        InPlay();
        Assert.True(raw.Captured);

        if (panel == "pause") scene.Hud.Hud.OnPausePressed();
        if (panel == "caught") scene.Hud.Hud.LevelFailed(0f);
        if (panel == "won") scene.Hud.Hud.ShowLevelWin();
        // Three seconds of game time let a panel that comes up with a delay reach the screen
        // before the check.
        host.RunSeconds(3f);

        Assert.False(raw.Captured);
        Assert.False(world.Input.PointerLocked);
    }

    [Fact]
    public void A_house_ad_over_the_view_frees_the_pointer_and_its_closing_gives_it_back()
    {
        InPlay();
        // The panel fills its canvas, and the high sort order is there to put it above the HUD, so
        // it covers the whole view and not just a part.
        var cover = Ui.CreatePanel("Ad", Ui.CreateCanvas("Ad canvas", sortOrder: 100), Pellwick.Platform.Color.Black);
        cover.RectTransform.Stretch();
        host.RunFrames(3);
        Assert.False(raw.Captured);

        cover.GameObject.SetActive(false);
        host.RunFrames(3);
        Assert.True(raw.Captured);
    }

    [Fact]
    public void Escape_frees_the_pointer_in_play_and_a_click_in_the_view_takes_it_again()
    {
        InPlay();
        scene.Hud.PauseButton.SetActive(false); // here Escape only lets go (mission 1 has no pause)
        raw.Tap(KeyboardKey.Escape);
        host.RunFrames(2);
        Assert.False(raw.Captured);

        // The fake's pointer starts in the corner at (20, 20); it is moved to the middle of the
        // 1280 wide screen so that the click lands in the open view.
        raw.MousePosition = new Vector2(640f, 300f);
        raw.Click();
        host.RunFrames(2);
        Assert.True(raw.Captured);
    }

    [Fact]
    public void A_key_pressed_and_let_go_between_two_frames_still_presses_its_control()
    {
        InPlay();
        raw.Tap(KeyboardKey.Escape); // down and up before the next frame looks: only the window's queue saw it
        host.RunFrames(2);
        Assert.True(scene.Hud.PausePanel.ActiveSelf);
    }

    [Fact]
    public void Mouse_motion_turns_the_view_by_the_degrees_per_count_setting()
    {
        InPlay();
        var pivot = scene.Player.LookPivot.Transform;
        float before = pivot.EulerAngles.Y;
        raw.Motion = new Vector2(100f, 0f);
        host.RunFrames(1);
        // Motion keeps its value until it is set again, so leaving it at 100 would turn the view a
        // second time in the next frame.
        raw.Motion = Vector2.Zero;
        host.RunFrames(1);
        // DeltaAngle takes the signed difference the short way round, so a turn past 360 still
        // counts correctly: from 350 to 10 is 20, not -340. The last argument compares to two
        // decimals.
        Assert.Equal(PlayerSettingRanges.LookSensitivity.Default * 100f, Mathf.DeltaAngle(before, pivot.EulerAngles.Y), 2);
    }

    private sealed class FakeRawInput : IRawInput
    {
        private readonly Queue<KeyboardKey> pressed = new();
        private bool click;

        public bool Captured { get; private set; }
        public Vector2 MousePosition { get; set; } = new(20f, 20f);
        public Vector2 Motion { get; set; }

        /// <summary>
        /// A tapped key appears only in the pressed-key queue, while IsKeyDown stays false. That is
        /// how a key looks when it went down and up between two frames.
        /// </summary>
        public void Tap(KeyboardKey key) => pressed.Enqueue(key);

        public void Click() => click = true;

        public void BeginFrame() { }
        public bool IsKeyDown(KeyboardKey code) => false;
        /// <summary>
        /// Null marks the end of the queue, so a caller can read keys until it gets one.
        /// </summary>
        public KeyboardKey NextPressedKey() => pressed.Count > 0 ? pressed.Dequeue() : KeyboardKey.Null;

        /// <summary>
        /// Reading the left button uses up the click, so only the first question after Click gets
        /// true. Asking about another button leaves it pending.
        /// </summary>
        public bool IsMouseButtonDown(MouseButton button)
        {
            if (button != MouseButton.Left || !click) return false;
            click = false; // pressed and let go within the frame: down for this one look only
            return true;
        }

        public Vector2 MouseDelta => Motion;
        public float WheelMove => 0f;
        public Vector2 ScreenSize => new(1280f, 720f);
        public bool Focused => true;
        public void CapturePointer(bool captured) => Captured = captured;
    }
}
