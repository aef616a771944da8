using System.Numerics;
using Microsoft.Data.Sqlite;
using Raylib_cs;
using Tovrin.Desktop.Identity;
using Tovrin.Desktop.Rendering;
using Tovrin.Desktop.Saves;
using Zorvan.Engine.Audio;
using Zorvan.Engine.Input;
using Zorvan.Engine.Logging;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Runtime;
using Zorvan.Engine.Scenes;
using Zorvan.Engine.Services;
using Zorvan.Engine.Storage;
using Zorvan.Game.Autoplay;
using Zorvan.Game.Flow;

namespace Tovrin.Desktop.Backend;

/// <summary>
/// The window around one run of the engine: opens it, feeds input, steps a frame, draws the world and the
/// overlays into the view (letterboxed to the design aspect), delivers pause, resume and quit, and closes.
/// </summary>
public sealed class DesktopHost
{
    /// <summary>Exit code of a copy started while another one plays on the same data folder.</summary>
    public const int AlreadyRunningExitCode = 3;

    private static readonly Raylib_cs.Color _barColor = new(18, 22, 34, 255);

    /// <summary>
    /// How long a frame may spend building the next scene: well inside a frame at 60 per second, and enough that a
    /// level takes only a few frames.
    /// </summary>
    private static readonly TimeSpan _sceneBuildBudget = TimeSpan.FromMilliseconds(10);

    private readonly LaunchOptions _options;
    private readonly List<IOverlayPass> _overlays = new();
    private readonly FrameStats _stats = new();
    private bool _paused;
    private NoticeOverlay? _linkNotice;
    private AutoplayPlayer? _autoplay;

    public DesktopHost(LaunchOptions options)
    {
        _options = options;
        if (options.Autoplay)
        {
            _autoplay = new AutoplayPlayer(options.AutoplaySettings.Seed, options.AutoplaySettings.Ads);
        }
    }

    public static string AssetsDirectory => Path.Combine(AppContext.BaseDirectory, "Assets");

    /// <summary>
    /// The preference store in <paramref name="dataDirectory"/>, or in the player's data folder on this system when
    /// it is null; the backups and the event log live beside it.
    /// </summary>
    public static string PreferencesPathFor(string? dataDirectory) =>
        Path.Combine(dataDirectory is null ? DataFolder.Current : Path.GetFullPath(dataDirectory), DataFolder.PreferencesFileName);

    private string PreferencesPath => PreferencesPathFor(_options.DataDirectory);

    /// <summary>Adds a pass drawn over the world every frame, after those added before it.</summary>
    public void AddOverlay(IOverlayPass pass) => _overlays.Add(pass);

    /// <summary>Plays until the window closes, the game quits or the frame count is reached; returns the exit code.</summary>
    public int Run(Action<SceneRegistry> registerScenes, string firstScene)
    {
        DisplayReport display = DisplayCheck.Run();
        if (display.Problem is not null)
        {
            Console.Error.WriteLine(display.Problem);
            return 1;
        }
        using PreferenceStoreStartup startup = PreferenceStoreStartup.Open(PreferencesPath);
        if (startup.AlreadyRunning)
        {
            Console.Error.WriteLine($"Tovrin is already running (its data folder {startup.Folder} is in use). Switch to that window.");
            AlreadyRunningNotice.Show(startup.Folder);
            return AlreadyRunningExitCode;
        }
        KeepDailyBackup();
        using EngineRun run = EngineRun.Start(startup.Store!, ownsPreferences: true);
        if (startup.Problem is not null)
        {
            _overlays.Add(new NoticeOverlay(startup.Problem));
        }
        AppServices.UrlOpenFailed = ShowLinkNotice;
        // Tests start every run from the same seed; a played game draws a fresh sequence each launch.
        SharedRandom.Seed(Environment.TickCount);
        registerScenes(run.Scenes);
        string scene = _options.Scene ?? firstScene;
        if (!run.Scenes.Exists(scene))
        {
            Console.Error.WriteLine($"Unknown scene '{scene}'. Scenes: {string.Join(", ", run.Scenes.Names.Select(n => $"\"{n}\""))}.");
            LaunchCommand.WriteHelp(Console.Error);
            return 2;
        }
        if (_options.Scene is not null)
        {
            ZoGameManager.StartingAtScene(scene);
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!OpenWindow(display.SoftwareRenderer))
        {
            Log.Error("The window could not be opened.");
            return 1;
        }
        WindowIcon.Apply();
        Raylib.SetWindowMinSize(180, 320);
        // Escape is a game key here, not a way to close the window.
        Raylib.SetExitKey(KeyboardKey.Null);

        RaylibAudioBackend? audio = RaylibAudioBackend.TryOpen();
        AudioOutput.Backend = audio is null ? SilentAudioBackend.Instance : audio;
        Font font = InterfaceFonts.LoadSmooth(Path.Combine(AssetsDirectory, "Fonts", "DejaVuSans-Bold.ttf"));
        var world = new WorldRenderer(AssetsDirectory);
        try
        {
            run.LoadSceneNow(scene);
            PrepareForScene(world);
            return Loop(run, world, font, audio);
        }
        finally
        {
            foreach (IOverlayPass pass in _overlays)
            {
                (pass as IDisposable)?.Dispose();
            }
            world.Dispose();
            Raylib.UnloadFont(font);
            AudioOutput.Backend = SilentAudioBackend.Instance;
            audio?.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>Says on screen that <paramref name="url"/> could not be opened; a newer notice replaces an older one.</summary>
    private void ShowLinkNotice(string url)
    {
        if (_linkNotice is not null)
        {
            _overlays.Remove(_linkNotice);
        }
        _linkNotice = new NoticeOverlay($"Could not open the browser. The address is {url}");
        _overlays.Add(_linkNotice);
    }

    private void KeepDailyBackup()
    {
        try
        {
            DailyStoreBackup.Keep(PreferencesPath, DateTime.Now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SqliteException)
        {
            Log.Warning($"Today's copy of the saved progress could not be kept: {e.Message}");
        }
    }

    /// <summary>
    /// Opens the window with multisampling on a graphics card and without on a software renderer, where it costs
    /// more than the rest of the frame; the quality option overrides the choice.
    /// </summary>
    private bool OpenWindow(bool softwareRenderer)
    {
        bool multisample = _options.Quality switch
        {
            RenderQuality.Low => false,
            RenderQuality.High => true,
            _ => !softwareRenderer,
        };
        // VSync keeps frames tear-free and caps them at the display's rate on top of the target frame rate;
        // stats runs measure the renderer itself, so they leave it off.
        ConfigFlags flags = ConfigFlags.ResizableWindow;
        if (multisample)
        {
            flags |= ConfigFlags.Msaa4xHint;
        }
        if (!_options.Stats)
        {
            flags |= ConfigFlags.VSyncHint;
        }
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(_options.Width, _options.Height, "Tovrin");
        return Raylib.IsWindowReady();
    }

    private int Loop(EngineRun run, WorldRenderer world, Font font, RaylibAudioBackend? audio)
    {
        float aspect = (float)_options.Width / _options.Height;
        int frames = 0;
        int exitCode = 0;
        using var shake = new ImpactShake();
        using var input = new InputBridge();
        var gamepad = new RaylibGamepad();
        using var held = new HeldPicture();
        // A scene builds over several frames, a part within this much of each, behind the last picture.
        run.SceneBuildBudget = _sceneBuildBudget;
        while (!Raylib.WindowShouldClose() && !AppServices.QuitRequested)
        {
            Raylib.SetTargetFPS(_options.Stats ? 0 : Math.Max(AppServices.TargetFrameRate, 0));
            ViewLayout layout = ViewLayout.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), aspect);
            run.ScreenSize = new Vector2(layout.Width, layout.Height);
            // A frame that only builds the coming scene runs no game code: pause, keys and the autoplay player wait
            // for the first frame of the built scene, and input arriving meanwhile is kept for it.
            bool building = run.IsLoadingScene;
            if (!building)
            {
                DeliverPause(run);
            }
            // The window's own per-frame code (feeding input, drawing) is measured apart from the game's step.
            long windowBytes = GC.GetAllocatedBytesForCurrentThread();
            input.Feed(run.Input, layout);
            gamepad.Feed(run.Input);
            windowBytes = GC.GetAllocatedBytesForCurrentThread() - windowBytes;
            // Read from the fed input, so a quick tap of F11 counts like any other key; the new size shows next frame.
            if (!building && run.Input.KeyDown(Key.F11))
            {
                Raylib.ToggleBorderlessWindowed();
            }
            if (!building)
            {
                FeedAutoplay(run);
            }

            // The first frame has no measured time yet; a long stall (dragging the window) counts as a tenth of a second.
            float dt = frames == 0 ? 1f / 60f : Math.Clamp(Raylib.GetFrameTime(), 0f, 0.1f);
            run.Step(dt);
            audio?.Update();

            long drawingFrom = GC.GetAllocatedBytesForCurrentThread();
            // Starting a load, building it behind the last picture, or taking that picture down.
            bool sceneLoad = building || run.IsLoadingScene || held.IsHeld;
            if (building && !run.IsLoadingScene)
            {
                // This frame's step finished the build: what the scene's drawing needs is made while its cover is up.
                PrepareForScene(world);
            }
            SizedFace.FrameStarted();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(_barColor);
            var view = new ViewContext(layout.Width, layout.Height, font, dt);
            if (building)
            {
                // Also the frame that finished the build: the new scene is first drawn after its first frame.
                held.Draw();
                BeginView(layout);
            }
            else
            {
                held.Release();
                BeginView(layout);
                shake.Begin(dt);
                world.Draw(view);
                shake.End();
                foreach (IOverlayPass pass in _overlays)
                {
                    pass.Draw(view);
                }
                if (run.IsLoadingScene)
                {
                    // This frame's step set a load going: its picture stays up while the scene builds.
                    held.Hold();
                }
            }
            frames++;
            bool last = _options.Frames is int limit && frames >= limit;
            // Saving a screenshot is the smoke run's work, not the frame's: its bytes are left out of the count.
            long shotFrom = GC.GetAllocatedBytesForCurrentThread();
            if (last && _options.ScreenshotPath is not null && !SaveScreenshot(layout, _options.ScreenshotPath))
            {
                exitCode = 1;
            }
            else if (!last && _options is { ScreenshotPath: string strip, ScreenshotEvery: int every } && frames % every == 0)
            {
                SaveScreenshot(layout, NumberedPath(strip, frames));
            }
            drawingFrom += GC.GetAllocatedBytesForCurrentThread() - shotFrom;
            EndView();
            Raylib.EndDrawing();
            _stats.FrameShown(windowBytes + GC.GetAllocatedBytesForCurrentThread() - drawingFrom, sceneLoad);
            if (last)
            {
                break;
            }
        }
        if (_options.Frames is null && _options.ScreenshotPath is not null)
        {
            Log.Warning("--screenshot is only taken together with --frames.");
        }
        run.NotifyQuit();
        if (_options.Stats)
        {
            Console.WriteLine(_stats.Report());
        }
        return exitCode;
    }

    /// <summary>Room and textures for what the built scene draws, made before its first frame.</summary>
    private void PrepareForScene(WorldRenderer world)
    {
        world.PrepareForScene();
        foreach (IOverlayPass pass in _overlays)
        {
            pass.SceneBuilt();
        }
    }

    /// <summary>The autoplay player drives the pointer until the person at the window presses a key, the mouse or a pad button.</summary>
    private void FeedAutoplay(EngineRun run)
    {
        if (_autoplay is null)
        {
            return;
        }
        if (run.Input.PointerDown || run.Input.AnyKeyDown || run.Input.AnyPadDown)
        {
            _autoplay = null;
            Log.Info("Autoplay stopped: the game is yours.");
            return;
        }
        _autoplay.BeforeFrame(run);
    }

    /// <summary>Losing focus or being minimised pauses the app; getting focus back resumes it.</summary>
    private void DeliverPause(EngineRun run)
    {
        bool paused = Raylib.IsWindowMinimized() || !Raylib.IsWindowFocused();
        if (paused != _paused)
        {
            _paused = paused;
            run.NotifyPause(paused);
        }
    }

    /// <summary>Draws into the view rectangle only, with view pixels as the 2D space (origin top left).</summary>
    private static void BeginView(ViewLayout layout)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginScissorMode(layout.X, layout.Y, layout.Width, layout.Height);
        Rlgl.Viewport(layout.X, Raylib.GetRenderHeight() - layout.Y - layout.Height, layout.Width, layout.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, layout.Width, layout.Height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    private static void EndView()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.EndScissorMode();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    /// <summary>"shots/run.png" at frame 120 becomes "shots/run-0120.png".</summary>
    public static string NumberedPath(string path, int frame) =>
        path[..^4] + "-" + frame.ToString("D4", System.Globalization.CultureInfo.InvariantCulture) + path[^4..];

    private static bool SaveScreenshot(ViewLayout layout, string path)
    {
        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        Raylib.ImageCrop(ref image, new Rectangle(layout.X, layout.Y, layout.Width, layout.Height));
        string? directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (directory is not null)
        {
            Directory.CreateDirectory(directory);
        }
        bool saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (saved)
        {
            Log.Info($"Screenshot saved to {path}.");
        }
        else
        {
            Log.Error($"The screenshot could not be written to {path}.");
        }
        return saved;
    }
}
