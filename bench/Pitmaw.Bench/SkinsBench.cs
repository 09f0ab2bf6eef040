using System.Diagnostics;
using System.Globalization;
using Pitmaw.Engine;
using Pitmaw.Progression.Skins;
using Pitmaw.Progression.Skins.Catalogue;

namespace Pitmaw.Bench;

/// <summary>
/// What skins cost: painting every shop icon once (first use in a run), building the catalogue's models for a
/// scene (every scene with a skin manager does it), and one headless frame with every particle skin playing at
/// level 20 (the most particles a match can show).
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
    }
}
