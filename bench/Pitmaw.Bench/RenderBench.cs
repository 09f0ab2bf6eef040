using System.Globalization;
using Pitmaw.Desktop.Demo;
using Pitmaw.Desktop.Rendering;
using Pitmaw.Engine;
using Raylib_cs;

namespace Pitmaw.Bench;

/// <summary>
/// Frame time of the desktop renderer drawing the 3,000-object demo town at 1280×720 in a real window
/// (under Xvfb on CI): drawing plus buffer swap, no frame-rate cap.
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
            DemoTown.Build(RenderDemoScene.ObjectCount);
            runtime.Tick(1f / 60f);
            var ms = Measure.MedianMs(() =>
            {
                Raylib.BeginDrawing();
                drawer.Draw(runtime, Width, Height);
                Raylib.EndDrawing();
            }, warmup: 30, samples: 200);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"render-frame-ms median={ms:F2} objects={RenderSet.Of(runtime).Renderers.Count} size={Width}x{Height}"));
        }
        finally
        {
            runtime.Dispose();
            drawer.Dispose();
            Raylib.CloseWindow();
        }
    }
}
