using System.Diagnostics;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.World;
using Pitmaw.World.Towns;

namespace Pitmaw.Bench;

/// <summary>
/// Per town: laying it out, building its scene, one headless frame with the whole town loaded, and one physics step
/// once it has settled.
/// </summary>
public sealed class TownsBenchmark : IBenchmark
{
    public string Name => "towns";

    public void Run(string[] args)
    {
        Log.ToConsole = false;
        var figures = new List<string>();
        foreach (var builder in new TownSceneBuilder[] { new CityMapScene(), new PiratesMapScene(), new MarsMapScene() })
        {
            var layoutMs = Time(() => TownLayoutGenerator.Generate(TownThemes.All().First(t => t.Name == builder.Name)));
            using var host = new HeadlessHost(seed: 1);
            SceneLoading.Register(builder);
            _ = builder.Layout;
            var buildMs = Time(() => SceneLoading.Load(builder.Name));
            var props = host.Runtime.FindComponent<Map>()!.SceneObject.Find("Props")!.Children.Count;
            var frameMs = Measure.MedianMs(host.Step, warmup: 10, samples: 60);
            HoleLayers.Define();
            host.Runtime.Physics.AutoSimulation = true;
            host.RunSeconds(2f);
            var stepMs = Measure.MedianMs(() => host.Runtime.Physics.Simulate(host.Runtime.Time.FixedDeltaTime), warmup: 10, samples: 60);
            figures.Add($"{builder.Name}: {props} props, layout {layoutMs:0} ms, build {buildMs:0} ms, frame {frameMs:0.00} ms, " +
                        $"physics step {stepMs:0.00} ms");
        }
        Console.WriteLine(string.Join("; ", figures));
    }

    private static double Time(Action action)
    {
        var sw = Stopwatch.StartNew();
        action();
        return sw.Elapsed.TotalMilliseconds;
    }
}
