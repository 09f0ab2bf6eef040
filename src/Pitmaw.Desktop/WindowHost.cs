using Pitmaw.Desktop.Audio;
using Pitmaw.Desktop.Canvas;
using Pitmaw.Desktop.Input;
using Pitmaw.Desktop.Rendering;
using Pitmaw.Engine;
using Pitmaw.Services.Screenshots;
using Pitmaw.Services.Sound;
using Pitmaw.Services.Texts;
using Pitmaw.Services.Sdk;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pitmaw.Desktop;

/// <summary>
/// The host core in a window: input in, one frame of the core, drawing out, until closed or out of frames;
/// sound goes to the audio device.
/// </summary>
internal static class WindowHost
{
    private const int TARGET_FPS = 60;
    // A long stall (window dragged, debugger) must not arrive as one huge step.
    private const float MAX_FRAME_TIME = 0.25f;
    // The start-up timeline follows the first frames: the home screen's first is the second or third.
    private const int STARTUP_FRAMES_TRACED = 4;

    public static int Run(HostOptions options)
    {
        // Work that needs neither the window nor the run goes to workers while the window opens, which keeps this
        // thread in the driver: the audio device, the sounds (pure arithmetic), the serializer's set-up and the string
        // tables.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var audioDevice = Task.Run(RaylibAudio.OpenDevice);
        var sounds = Task.Run(SoundRecipes.MakeClips);
        _ = Task.Run(SdkFiles.PrepareSerializer);
        _ = Task.Run(LocalizationManager.Preload);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        // The run (and its settings store) first: the window opens at the size the player left it.
        var core = new HostCore(options.Seed);
        StartupTimeline.Mark("core made");
        var (width, height) = WindowPlacementFollower.OpeningSize(options, FirstWindow.Default);
        Raylib.InitWindow(width, height, "Pitmaw");
        if (!Raylib.IsWindowReady())
        {
            StartupFailure.Tell("The window could not be opened (is a display available?).");
            core.Dispose();
            if (audioDevice.GetAwaiter().GetResult()) Raylib.CloseAudioDevice();
            return 1;
        }
        StartupTimeline.Mark("window open");
        var placement = new WindowPlacementFollower();
        placement.Restore(options);
        WindowIcon.Apply();
        // Escape belongs to the game (back / pause), not to raylib's quit.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(options.ReportFrameTime ? 0 : TARGET_FPS);

        StartupTimeline.Mark("window placed");
        GraphicsQuality.Of(core.Runtime).Device = GraphicsDeviceProbe.Read();
        StartupTimeline.Mark("device probed");
        var drawer = new FrameDrawer();
        StartupTimeline.Mark("drawer made");
        using var audio = RaylibAudio.Install(core.Runtime, audioDevice);
        StartupTimeline.Mark("audio");
        try
        {
            SceneStarter.Start(core.Runtime, options, sounds);
            StartupTimeline.Mark("first scene loaded");
            Loop(core, drawer, options, placement);
        }
        finally
        {
            placement.Keep();
            // The core's quit order first: quit reaches every component and the stores before anything is torn down.
            core.Dispose();
            drawer.Dispose();
            CanvasDrawer.Unload();
            Raylib.CloseWindow();
        }
        return 0;
    }

    private static int _appliedFrameRate = TARGET_FPS;

    // The game may ask for its own pace (0: ours); a frame-time report always runs uncapped.
    private static void FollowFrameRateTarget(Runtime runtime)
    {
        var wanted = runtime.Time.TargetFrameRate > 0 ? runtime.Time.TargetFrameRate : TARGET_FPS;
        if (wanted == _appliedFrameRate) return;
        _appliedFrameRate = wanted;
        Raylib.SetTargetFPS(wanted);
    }

    private static bool IsBanner(Engine.Canvas canvas) => canvas.SceneObject.Name == PanelScreens.BANNER_LAYER;

    private static void Loop(HostCore core, FrameDrawer drawer, HostOptions options, WindowPlacementFollower placement)
    {
        var runtime = core.Runtime;
        // Ctrl+C or a termination request closes like the window's close button, so quit still reaches the stores.
        core.StopOnInterrupt();
        var input = new InputFeed();
        var focused = true;
        var frames = 0;
        var report = options.ReportFrameTime ? new FrameTimeReport() : null;
        var windowMode = new WindowModeFollower();
        var sceneFrames = new SceneFrameLog();
        while (!Raylib.WindowShouldClose() && !core.StopRequested)
        {
            report?.FrameStarted();
            var nowFocused = Raylib.IsWindowFocused();
            if (nowFocused != focused) runtime.SendFocus(focused = nowFocused);
            input.Feed(runtime.Input);
            InterfaceFeed.Feed(runtime);
            if (Raylib.IsKeyPressed(KeyboardKey.F1)) drawer.Scene.Colliders.Enabled = !drawer.Scene.Colliders.Enabled;
            windowMode.Follow();
            placement.Follow(Raylib.GetFrameTime());
            core.Tick(Math.Min(Raylib.GetFrameTime(), MAX_FRAME_TIME));
            if (frames < STARTUP_FRAMES_TRACED) StartupTimeline.Mark($"frame {frames} ticked");
            if (!options.ReportFrameTime) FollowFrameRateTarget(runtime);
            frames++;
            var last = options.Frames is { } limit && frames >= limit;

            // The player's screenshot leaves the advert banner out of the frame it captures.
            var screenshotKey = ScreenshotKey.Of(runtime);
            var shoot = screenshotKey.TakeRequest();
            Raylib.BeginDrawing();
            // A run shown in place of this one's world (a replay) is drawn whole, as the current run (its camera is
            // the main one then), and this run's interface over it.
            var shown = ShownRuntime.Of(runtime).Runtime;
            (shown ?? runtime).MakeCurrent();
            drawer.Draw(shown ?? runtime, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            if (frames < STARTUP_FRAMES_TRACED) StartupTimeline.Mark($"frame {frames - 1} 3d drawn");
            if (shown != null) CanvasDrawer.Draw(shown, Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), shoot ? IsBanner : null);
            runtime.MakeCurrent();
            CanvasDrawer.Draw(runtime, Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), shoot ? IsBanner : null);
            if (shoot) Screenshot.SaveForPlayer(screenshotKey);
            if (last && options.Screenshot != null) Screenshot.Save(options.Screenshot);
            Raylib.EndDrawing();
            if (frames < STARTUP_FRAMES_TRACED) StartupTimeline.Mark($"frame {frames - 1} drawn");
            sceneFrames.FrameDrawn(runtime);
            report?.FrameEnded(drawer.Scene);
            if (last) break;
        }
        report?.Write(options.Scene ?? "start", Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }
}
