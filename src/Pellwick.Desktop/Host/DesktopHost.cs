/*
 * Opens the window and runs the game loop until a quit is requested or the frame count is reached.
 * Run does the part that can fail, opening the window, and makes sure it is closed again;
 * RunWindow builds the fonts, renderer, input and sound, loads the scene and loops. Each pass
 * handles host keys, window size and focus first, then steps the world, feeds the sound, draws,
 * and measures the frame last. The full-screen state lives in both the settings and world.Screen,
 * and HostKeys keeps the two in step.
 */
using System.Diagnostics;
using Pellwick.Platform;
using Raylib_cs;

namespace Pellwick.Desktop;

/// <summary>The window: opens it, steps the world with the real frame time, draws the cameras and the UI,
/// streams the sound, and handles the host's own keys (F3 statistics, F11 full screen, F12 screenshot).</summary>
internal sealed class DesktopHost
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    private const int MinimumWidth = 320;
    private const int MinimumHeight = 240;

    private readonly World world;
    private readonly DesktopSettings settings;
    private readonly string settingsPath;
    private readonly LaunchOptions options;

    public DesktopHost(World world, DesktopSettings settings, string settingsPath, LaunchOptions options)
    {
        this.world = world;
        this.settings = settings;
        this.settingsPath = settingsPath;
        this.options = options;
    }

    /// <summary>Runs until the window closes, the game quits or the frame count is reached; returns the exit code.
    /// The display has been checked (<see cref="DisplayProbe"/>) before: the window library's start crashes on one it cannot use.</summary>
    public int Run(string scene)
    {
        // Must come before InitWindow: the callback is what records the fatal message tested below
        // and the renderer name that RunWindow uses to choose the render scale.
        RaylibLog.Install();
        var flags = ConfigFlags.ResizableWindow;
        if (!options.Bench) flags |= ConfigFlags.VSyncHint; // the benchmark measures what the machine can do, not the monitor
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.WindowWidth ?? DefaultWidth, options.WindowHeight ?? DefaultHeight, Application.ProductName);
        if (!Raylib.IsWindowReady() || RaylibLog.FatalSeen)
        {
            Console.Error.WriteLine($"{Application.ProductName}: the window could not be opened ({RaylibLog.LastFatal ?? "no OpenGL 3.3 display"}); try --headless");
            if (Raylib.IsWindowReady()) Raylib.CloseWindow();
            return 1;
        }
        try
        {
            return RunWindow(scene);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private int RunWindow(string scene)
    {
        Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape belongs to the game (pause, back)
        int targetFrameRate = world.Clock.TargetFrameRate;
        // A target of 0 means no frame limit, so a negative rate from the clock also ends up as
        // unlimited.
        Raylib.SetTargetFPS(options.Bench ? 0 : Math.Max(0, targetFrameRate));
        world.IsHeadless = false;
        if (settings.Fullscreen) ToggleFullscreen();
        SyncScreenSize();

        // The using locals are disposed in reverse order when this method returns or throws, which
        // is before Run's finally closes the window. Keep them in this method, so that graphics
        // resources are released while the window still exists.
        using var fonts = FontSet.Load();
        Log.Info($"UI font: {fonts.Description}");
        world.Services.Register<ITextMeasurer>(new RaylibTextMeasurer(fonts.Metrics));
        using var textures = new TextureCache();
        var counters = new FrameCounters();
        using var renderer = new WorldRenderer(textures, counters);
        var (renderScale, why) = RenderScaleChoice.Choose(settings.RenderScale, RaylibLog.GraphicsRenderer);
        renderer.RenderScale = renderScale;
        Log.Info($"3D view drawn at {renderScale:0.##} of the window's size: {why}");
        var painter = new UiPainter(fonts, textures);
        var overlay = new StatsOverlay(fonts);
        var notice = new HostNotice(fonts);
        var input = new RaylibInputSource(settings, new ButtonPresser());
        world.InputSource = input;
        using var audio = AudioOutput.Open();
        var mixer = AudioMixer.For(world);
        mixer.MasterVolume = settings.MasterVolume;
        UiSystem.For(world);
        world.AddSystem(new WorldTapSystem(world));
        var pauses = new ApplicationPauseTracker();
        var timings = new FrameTimings();
        var series = ScreenshotSeries.FromEnvironment(Application.DataDirectory);

        // Kept in a variable so that the same delegate can be removed after the loop, and
        // subscribed before the first load so that the renderer does not miss that scene.
        Action<Scene> onSceneLoaded = _ => renderer.OnSceneLoaded();
        world.Scenes.SceneLoaded += onSceneLoaded;
        world.Scenes.LoadSceneNow(scene);

        int frame = 0;
        double firstFrameMs = 0;
        // Taken after the scene has loaded, so loading time does not enter the first step.
        long previous = Stopwatch.GetTimestamp();
        while (true)
        {
            if (Raylib.WindowShouldClose() && !world.QuitRequested)
            {
                world.MakeCurrent();
                Application.Quit(); // the game hears OnApplicationQuit before the loop ends
            }
            // Tested before the frame runs: a limit of 3 runs frames 0, 1 and 2, and a limit of 0
            // runs none. A closed window ends the loop only through QuitRequested.
            if (world.QuitRequested || (options.Frames is { } limit && frame >= limit)) break;

            long frameStart = Stopwatch.GetTimestamp();
            // Measured from frame start to frame start, so it includes the previous frame's
            // drawing and its wait for the frame rate. It is passed on unclamped: a long stall
            // reaches the world as one long step.
            float dt = (float)Stopwatch.GetElapsedTime(previous, frameStart).TotalSeconds;
            previous = frameStart;
            // Runs before SyncScreenSize, so a size changed by a full-screen switch can reach the
            // world before this frame's step.
            HostKeys(overlay);
            if (!options.Bench && world.Clock.TargetFrameRate != targetFrameRate)
            {
                targetFrameRate = world.Clock.TargetFrameRate;
                Raylib.SetTargetFPS(Math.Max(0, targetFrameRate));
            }
            SyncScreenSize();
            bool focused = Raylib.IsWindowFocused(), minimised = Raylib.IsWindowMinimized();
            if (!focused) input.ReleasePointer(world.Input);
            if (pauses.Update(focused, minimised, settings.PauseOnFocusLoss)) world.SetApplicationPaused(pauses.Paused);

            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            world.Step(dt);
            // The update time ends here, so pumping the sound counts as drawing.
            long updated = Stopwatch.GetTimestamp();
            audio.Pump(mixer);

            // Reset before the renderer adds to the counters and before the overlay reads them, so
            // the overlay shows this frame's work.
            counters.Reset();
            Raylib.BeginDrawing();
            renderer.Draw(world);
            if (UiSource.Find(world) is { } ui) painter.Paint(ui);
            counters.UiCommands = painter.LastCommandCount;
            // Drawn before the captures below, so a visible overlay is part of the screenshots.
            overlay.Draw(counters);
            bool last = options.Frames is { } n && frame + 1 >= n;
            if (last && options.ScreenshotPath != null) ScreenCapture.Save(options.ScreenshotPath);
            series?.Frame(world.Clock.UnscaledTime);
            if (world.Input.GetKeyDown(Key.F12)) // the game's input: a tap quicker than a frame still counts
            {
                var shot = ScreenCapture.NextPathInDataFolder();
                notice.Show(ScreenCapture.Save(shot) ? $"Screenshot saved to {shot}" : "The screenshot could not be saved", Raylib.GetTime());
            }
            notice.Draw(Raylib.GetTime());
            Raylib.EndDrawing();
            textures.EndFrame();
            renderer.EndFrame();

            // Taken after EndDrawing, so the draw time also holds the wait for vertical sync or
            // the target frame rate. Bench runs set no target and do not ask for vertical sync.
            long drawn = Stopwatch.GetTimestamp();
            // Update and draw meet at the same timestamp and add up to the frame: 4 ms and 12 ms
            // make 16 ms. The byte count starts just before the step and covers this thread only,
            // so host key handling is in the times but not in the bytes.
            var sample = new FrameSample(
                Stopwatch.GetElapsedTime(frameStart, updated).TotalMilliseconds,
                Stopwatch.GetElapsedTime(updated, drawn).TotalMilliseconds,
                Stopwatch.GetElapsedTime(frameStart, drawn).TotalMilliseconds,
                GC.GetAllocatedBytesForCurrentThread() - allocatedBefore,
                counters.MeshDraws);
            timings.Add(sample);
            overlay.Record(sample);
            // Wall-clock time since the process started, so runtime start-up and loading are
            // included. It is worked out after the sample is complete, which keeps its own
            // allocations out of the figures.
            if (frame == 0) firstFrameMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            frame++;
        }
        if (options.Bench)
        {
            Console.WriteLine(timings.Report($"window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, scene '{scene}'"));
            Console.WriteLine($"bench: first frame shown {firstFrameMs:F0} ms after the process started");
        }
        world.Scenes.SceneLoaded -= onSceneLoaded;
        return 0;
    }

    private void HostKeys(StatsOverlay overlay)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F3)) overlay.Visible = !overlay.Visible;
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            ToggleFullscreen();
            // Stores the mode the window really has after the switch, not the one asked for, so
            // the saved file matches what the player sees.
            settings.Fullscreen = world.Screen.FullScreen;
            SettingsFile.TrySave(settings, settingsPath);
        }
        else if (settings.Fullscreen != world.Screen.FullScreen)
        {
            // The game's settings screen asked for the other mode; the settings then say what the window managed.
            ToggleFullscreen();
            // If the window refused the switch, this takes the request back; otherwise the two
            // would still differ and the toggle would be repeated every frame. Unlike F11, this
            // path does not write the settings file.
            settings.Fullscreen = world.Screen.FullScreen;
        }
    }

    private void ToggleFullscreen()
    {
        // A borderless window the size of the monitor: no video mode change, quick to switch back.
        Raylib.ToggleBorderlessWindowed();
        // Read back from the window, since the toggle call does not tell whether it worked.
        world.Screen.FullScreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
    }

    private void SyncScreenSize()
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        // A minimised window reports no size; keep the last one.
        if (w > 0 && h > 0 && (w != world.Screen.Width || h != world.Screen.Height)) world.Screen.Resize(w, h);
    }
}
