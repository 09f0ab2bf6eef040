using System.Diagnostics;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.World;
using Pitmaw.World.Movables;
using Pitmaw.World.Towns;

namespace Pitmaw.Bench;

/// <summary>
/// Per town: laying it out, building its scene, one headless frame with the whole town loaded (and the share of it
/// its traffic takes), and one physics step once it has settled.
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
            var frameMs = Settled(host.Step);
            var movers = host.Runtime.FindComponent<MovableManager>()!;
            var moverCount = movers.ActiveMovers;
            var withoutMs = WithoutTraffic(host, movers, () => Settled(host.Step));
            HoleLayers.Define();
            host.Runtime.Physics.AutoSimulation = true;
            host.RunSeconds(2f);
            var stepMs = Settled(() => host.Runtime.Physics.Simulate(host.Runtime.Time.FixedDeltaTime));
            // A whole frame with the physics in it: the traffic's kinematic bodies and trigger volumes cost there too.
            var fullMs = Settled(host.Step);
            var fullWithoutMs = WithoutTraffic(host, movers, () => Settled(host.Step));
            figures.Add($"{builder.Name}: {props} props, layout {layoutMs:0} ms, build {buildMs:0} ms, frame {frameMs:0.00} ms " +
                        $"({moverCount} movers: {Share(frameMs, withoutMs):0}% of it), " +
                        $"physics step {stepMs:0.00} ms, frame with physics {fullMs:0.00} ms (movers {Share(fullMs, fullWithoutMs):0}% of it)");
        }
        Console.WriteLine(string.Join("; ", figures));
    }

    /// <summary>Runs <paramref name="measure"/> with the traffic and its path advancer switched off.</summary>
    private static double WithoutTraffic(HeadlessHost host, MovableManager movers, Func<double> measure)
    {
        var paths = host.Runtime.FindComponent<PathControllerManager>()!.SceneObject;
        movers.SceneObject.SetActive(false);
        paths.SetActive(false);
        var ms = measure();
        movers.SceneObject.SetActive(true);
        paths.SetActive(true);
        return ms;
    }

    /// <summary>Each figure after a second of the same work: the JIT's first code would make the first town's
    /// figures (and whichever part is measured first) read slow.</summary>
    private static double Settled(Action step) => Measure.SettledMedianMs(step, warmupSeconds: 1, samples: 120);

    private static double Share(double whole, double without) => whole <= 0 ? 0 : Math.Max(0, (whole - without) / whole * 100);

    private static double Time(Action action)
    {
        var sw = Stopwatch.StartNew();
        action();
        return sw.Elapsed.TotalMilliseconds;
    }
}
