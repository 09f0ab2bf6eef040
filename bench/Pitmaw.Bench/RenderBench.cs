using System.Globalization;
using System.Numerics;
using Pitmaw.Desktop.Demo;
using Pitmaw.Desktop.Rendering;
using Pitmaw.Engine;
using Raylib_cs;

namespace Pitmaw.Bench;

/// <summary>
/// Frame time of the desktop renderer drawing the 3,000-object demo town at 1280×720 in a real window
/// (under Xvfb on CI): drawing plus buffer swap, no frame-rate cap. The demo's camera sees the hole and its
/// streets; <c>--whole-town</c> pulls it back until nearly every object is in view (a level-20 hole's view).
/// </summary>
public sealed class RenderBench : IBenchmark
{
    private const int Width = 1280;
    private const int Height = 720;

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
        Raylib.InitWindow(Width, Height, "Pitmaw render bench");
        Raylib.SetTargetFPS(0);
        var runtime = new Runtime(1);
        var drawer = new FrameDrawer();
        try
        {
            var (camera, _) = DemoTown.Build(RenderDemoScene.ObjectCount);
            if (args.Contains("--whole-town"))
            {
                camera.SceneObject.Position = new Vector3(0, 110, -90);
                camera.SceneObject.LookAt(new Vector3(0, 0, 14));
            }
            runtime.Tick(1f / 60f);
            var ms = Measure.MedianMs(() =>
            {
                Raylib.BeginDrawing();
                drawer.Draw(runtime, Width, Height);
                Raylib.EndDrawing();
            }, warmup: 30, samples: 200);
            SaveScreenshot(args, runtime, drawer);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"render-frame-ms median={ms:F2} objects={RenderSet.Of(runtime).Renderers.Count} size={Width}x{Height} tris={drawer.Scene.TrianglesDrawn} drawn={drawer.Scene.DrawnCount}"));
        }
        finally
        {
            runtime.Dispose();
            drawer.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary><c>--screenshot file.png</c> keeps one measured frame for looking at.</summary>
    private static void SaveScreenshot(string[] args, Runtime runtime, FrameDrawer drawer)
    {
        var at = Array.IndexOf(args, "--screenshot");
        if (at < 0 || at + 1 >= args.Length) return;
        Raylib.BeginDrawing();
        drawer.Draw(runtime, Width, Height);
        Screenshot.Save(args[at + 1]);
        Raylib.EndDrawing();
    }
}
