using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Pitmaw.Desktop.Rendering;
using Pitmaw.Engine;
using Raylib_cs;
using Pitmaw.Progression.Skins;
using Pitmaw.Progression.Skins.Catalogue;

namespace Pitmaw.Bench;

/// <summary>
/// What skins cost: painting every shop icon once (first use in a run), building the catalogue's models for a
/// scene (every scene with a skin manager does it), and one headless frame with every particle skin playing at
/// level 20 (the most particles a match can show). With a display (under xvfb-run) it also times drawing those
/// particles in a 1280×720 window, over a cleared frame.
/// </summary>
public sealed class SkinsBench : IBenchmark
{
    public string Name => "skins";

    public void Run(string[] args)
    {
        Log.ToConsole = false;
        using var host = new HeadlessHost(seed: 1);
        var first = Stopwatch.StartNew();
        var skins = SkinCatalogue.Create();
        var firstMs = first.Elapsed.TotalMilliseconds;
        var buildMs = Measure.MedianMs(() => SkinCatalogue.Create(), warmup: 3, samples: 15);

        var effects = skins.Where(s => s.skinTemplate!.GetComponentInChildren<ParticleEmitter>(includeInactive: true) != null).ToList();
        foreach (var skin in effects)
        {
            var model = skin.skinTemplate!.Clone();
            model.SetActive(true);
            var dressed = model.GetComponent<Skin>()!;
            dressed.SetSize(1f);
            dressed.PlayFX();
        }
        host.RunFrames(120);
        var particles = RenderSet.Of(host.Runtime).Emitters.Sum(e => e.Particles.Count);
        var frameMs = Measure.MedianMs(host.Step, warmup: 30, samples: 300);
        string F(double v) => v.ToString("0.000", CultureInfo.InvariantCulture);
        Console.WriteLine($"skins first-build-with-icons-ms={F(firstMs)} build-ms median={F(buildMs)} skins={skins.Count} " +
                          $"effect-frame-ms median={F(frameMs)} emitters={effects.Count} particles={particles}");
        DrawParticles(host.Runtime, F);
    }

    private static void DrawParticles(Runtime runtime, Func<double, string> f)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("skins particle-draw-ms skipped: no display (run it under xvfb-run)");
            return;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Pitmaw skins bench");
        Raylib.SetTargetFPS(0);
        var drawer = new ParticleDrawer();
        try
        {
            // Every effect sits on the origin at level 1: the camera looks at the ring from where a match camera would.
            var view = Matrix4x4.CreateLookAt(new Vector3(0, 3.2f, -2.4f), Vector3.Zero, Vector3.UnitY);
            var projection = Matrix4x4.CreatePerspectiveFieldOfView(50f * GameMath.DEG2_RAD, 1280f / 720f, 0.1f, 100f);
            var set = RenderSet.Of(runtime);
            void Frame(bool particles)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Raylib_cs.Color.DarkGray);
                if (particles)
                {
                    ImmediateView.Begin(view, projection);
                    drawer.Draw(set, view);
                    ImmediateView.End();
                }
                Raylib.EndDrawing();
            }
            // Frames with and without the particles alternate, so a busy machine slows both alike; the figure is
            // the median of each pair's difference.
            const int samples = 300;
            var extra = new double[samples];
            var clock = new Stopwatch();
            for (var i = -30; i < samples; i++)
            {
                clock.Restart();
                Frame(true);
                var drawn = clock.Elapsed.TotalMilliseconds;
                clock.Restart();
                Frame(false);
                if (i >= 0) extra[i] = drawn - clock.Elapsed.TotalMilliseconds;
            }
            Array.Sort(extra);
            var ms = extra[samples / 2];
            Console.WriteLine($"skins particle-draw-ms median={f(ms)} (over a cleared frame) particles={set.Emitters.Sum(e => e.Particles.Count)} size=1280x720");
        }
        finally
        {
            drawer.Dispose();
            Raylib.CloseWindow();
        }
    }
}
