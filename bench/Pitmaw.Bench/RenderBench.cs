using System.Globalization;
using System.Numerics;
using Pitmaw.Desktop.Canvas;
using Pitmaw.Desktop.Demo;
using Pitmaw.Desktop.Rendering;
using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;
using Pitmaw.World.Towns;
using Raylib_cs;

namespace Pitmaw.Bench;

/// <summary>
/// Frame time of the desktop renderer drawing the 3,000-object demo town at 1280×720 in a real window
/// (under Xvfb on CI): drawing plus buffer swap, no frame-rate cap. The demo's camera sees the hole and its
/// streets; <c>--whole-town</c> pulls it back until nearly every object is in view (a level-20 hole's view).
/// <c>--town City|Pirates|Mars</c> draws a game town instead (from high above with <c>--whole-town</c>).
/// <c>--quality Low|Medium|High</c> draws at that graphics level (the level the run would choose otherwise).
/// </summary>
public sealed class RenderBench : IBenchmark
{
    private const int WIDTH = 1280;
    private const int HEIGHT = 720;

    public string Name => "render";

    public void Run(string[] args)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("render-frame-ms skipped: no display (run it under xvfb-run)");
            return;
        }
        Log.ToConsole = false;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(WIDTH, HEIGHT, "Pitmaw render bench");
        Raylib.SetTargetFPS(0);
        var runtime = new Runtime(1);
        var drawer = new FrameDrawer();
        try
        {
            var scene = Option(args, "--scene");
            if (scene != null)
            {
                RenderMatch(scene, runtime, drawer, args);
                return;
            }
            var town = Option(args, "--town");
            if (!BuildScene(town, args.Contains("--whole-town"))) return;
            runtime.Tick(1f / 60f);
            var quality = UseQuality(runtime, args);
            var cpuBefore = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime;
            var ms = Measure.MedianMs(() =>
            {
                Raylib.BeginDrawing();
                drawer.Draw(runtime, WIDTH, HEIGHT);
                Raylib.EndDrawing();
            }, warmup: 30, samples: 200);
            var cpuMs = (System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalMilliseconds / 230;
            SaveScreenshot(args, () => drawer.Draw(runtime, WIDTH, HEIGHT));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"render-frame-ms median={ms:F2} frame-cpu-ms={cpuMs:F2} objects={RenderSet.Of(runtime).Renderers.Count} size={WIDTH}x{HEIGHT} tris={drawer.Scene.TrianglesDrawn} drawn={drawer.Scene.DrawnCount} shadows={drawer.Scene.ShadowsDrawn} quality={quality}{(town != null ? " town=" + town : "")}"));
        }
        finally
        {
            runtime.Dispose();
            drawer.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary><c>--scene TimerGame</c>: a frame of a real timer match with its whole interface.</summary>
    private static void RenderMatch(string scene, Runtime runtime, FrameDrawer drawer, string[] args)
    {
        if (scene != GameModeCatalogue.TIMER_SCENE)
        {
            Console.WriteLine($"render-match-ms skipped: only --scene {GameModeCatalogue.TIMER_SCENE} is measured");
            return;
        }
        CanvasSystem.Of(runtime).ScreenSize = new Vector2(WIDTH, HEIGHT);
        if (!TimerGameFrame.Prepare(runtime))
        {
            Console.WriteLine("render-match-ms skipped: no timer match came up");
            Environment.ExitCode = 1;
            return;
        }
        var quality = UseQuality(runtime, args);
        void DrawFrame()
        {
            drawer.Draw(runtime, WIDTH, HEIGHT);
            CanvasDrawer.Draw(runtime, WIDTH, HEIGHT);
        }
        // Processor time per frame, all threads (the software rasteriser's too): on a busy machine it moves far less
        // than the wall time, which waits for the processor.
        var cpuBefore = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime;
        var ms = Measure.MedianMs(() =>
        {
            Raylib.BeginDrawing();
            DrawFrame();
            Raylib.EndDrawing();
        }, warmup: 30, samples: 200);
        var cpuMs = (System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalMilliseconds / 230;
        // The interface alone over a cleared frame, and the cleared frame alone, to tell the interface's share apart.
        double Cleared(Action? draw) => Measure.MedianMs(() =>
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            draw?.Invoke();
            Raylib.EndDrawing();
        }, warmup: 30, samples: 200);
        var hud = Cleared(() => CanvasDrawer.Draw(runtime, WIDTH, HEIGHT));
        var empty = Cleared(null);
        // The interface's own work on the processor (its draw calls queued, not yet rasterised), per frame.
        Raylib.BeginDrawing();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var k = 0; k < 100; k++) CanvasDrawer.Draw(runtime, WIDTH, HEIGHT);
        var cpu = clock.Elapsed.TotalMilliseconds / 100;
        Raylib.EndDrawing();
        SaveScreenshot(args, DrawFrame);
        var nodes = CanvasSystem.Of(runtime).DrawList().Count;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"render-match-ms median={ms:F2} frame-cpu-ms={cpuMs:F2} size={WIDTH}x{HEIGHT} tris={drawer.Scene.TrianglesDrawn} caster-tris={drawer.Scene.CasterTriangles} drawn={drawer.Scene.DrawnCount} shadows={drawer.Scene.ShadowsDrawn} see-through={drawer.Scene.SeeThroughDrawn} quality={quality} ui-nodes={nodes} hud-ms={hud:F2} hud-cpu-ms={cpu:F2} empty-frame-ms={empty:F2}"));
    }

    /// <summary>The demo town, or with <c>--town</c> one of the game's towns seen from its first spawn point.</summary>
    private static bool BuildScene(string? town, bool wholeTown)
    {
        if (town == null)
        {
            var (camera, _) = DemoTown.Build(RenderDemoScene.OBJECT_COUNT);
            if (!wholeTown) return true;
            camera.SceneObject.Position = new Vector3(0, 110, -90);
            camera.SceneObject.LookAt(new Vector3(0, 0, 14));
            return true;
        }
        var builder = new TownSceneBuilder[] { new CityMapScene(), new PiratesMapScene(), new MarsMapScene() }
            .FirstOrDefault(b => b.Name == town);
        if (builder == null)
        {
            Console.WriteLine($"render-frame-ms skipped: no town named '{town}'");
            return false;
        }
        builder.Build(previewFromAbove: wholeTown);
        return true;
    }

    /// <summary>The level named by <c>--quality</c> (any letter case) put in force, or the run's own; its name.</summary>
    private static string UseQuality(Runtime runtime, string[] args)
    {
        var quality = GraphicsQuality.Of(runtime);
        if (Option(args, "--quality") is { } name)
        {
            var level = quality.Presets.ToList().FindIndex(p => string.Equals(p.Name, name, StringComparison.OrdinalIgnoreCase));
            if (level < 0) Console.WriteLine($"quality '{name}' unknown; keeping {quality.Preset.Name}");
            else quality.SetLevel(level);
        }
        return quality.Preset.Name;
    }

    private static string? Option(string[] args, string flag)
    {
        var at = Array.IndexOf(args, flag);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }

    /// <summary><c>--screenshot file.png</c> keeps one measured frame for looking at.</summary>
    private static void SaveScreenshot(string[] args, Action draw)
    {
        if (Option(args, "--screenshot") is not { } path) return;
        Raylib.BeginDrawing();
        draw();
        Screenshot.Save(path);
        Raylib.EndDrawing();
    }
}
