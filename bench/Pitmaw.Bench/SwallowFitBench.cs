using System.Diagnostics;
using System.Globalization;
using Pitmaw.Engine;
using Pitmaw.Harness.SwallowFit;
using Pitmaw.World.Towns;
using static Pitmaw.Match.Hole;

namespace Pitmaw.Bench;

/// <summary>
/// Every prop of every town (and the event chest) meets a hole of every level that may swallow it, driving over it
/// at full stick from 8 directions with the prop half the opening's radius off its centre line, and a hole one level
/// too small the same way. Prints the share of allowed approaches that fell in within 3 s, the weakest prop and
/// level, allowed approaches missed by holes two levels or more above the prop's class, and forbidden ones that fell
/// in. Usage: swallow-fit [--town Name] [--aim share] [--centred] [--traffic] [--details] (--aim: the prop's distance off the hole's line
/// as a share of the opening's radius, 0.5 by default; --centred: aimed at the centre, stopping under it;
/// --traffic: people, vehicles and animals as the traffic's movers). --in-town: each prop of the authored towns
/// stands where its town has it, among its neighbours; a sample of its placements and of the levels that may swallow it.
/// </summary>
public sealed class SwallowFitBench : IBenchmark
{
    public string Name => "swallow-fit";

    private const int PARALLEL_RUNS = 4;

    public void Run(string[] args)
    {
        var town = Option(args, "--town");
        var details = args.Contains("--details");
        var traffic = args.Contains("--traffic");
        var aim = Option(args, "--aim");
        var approach = args.Contains("--centred") ? SwallowFitApproach.Centred
            : aim != null ? SwallowFitApproach.Player with { AimOffset = float.Parse(aim, CultureInfo.InvariantCulture) }
            : SwallowFitApproach.Player;
        Log.ToConsole = false;
        DataPaths.Use(Directory.CreateTempSubdirectory("pitmaw-swallow-fit").FullName);
        var watch = Stopwatch.StartNew();

        var batches = args.Contains("--in-town")
            ? InTownBatches(town)
            : TownThemes.All().Where(t => town == null || t.Name == town).SelectMany(t => t.Props)
                .Append(EventChest.Create()).Select(CasesOf);
        // Each batch is a run of its own with its own runtime, so they may share the machine's cores.
        var list = batches.ToList();
        var played = new List<SwallowFitResult>[list.Count];
        Parallel.For(0, list.Count, new ParallelOptions { MaxDegreeOfParallelism = PARALLEL_RUNS }, i =>
        {
            using var host = new HeadlessHost(seed: 1);
            played[i] = SwallowFitField.Play(host, list[i], approach, traffic);
        });
        var results = played.SelectMany(r => r).ToList();
        var props = results.Select(r => (r.Case.Prop, r.Case.Spot)).Distinct().ToList();

        var allowed = results.Where(r => r.Case.Allowed).ToList();
        var forbidden = results.Where(r => !r.Case.Allowed).ToList();
        var share = allowed.Count == 0 ? 0 : allowed.Count(r => r.FellIn) / (double)allowed.Count;
        var worst = allowed.GroupBy(r => (r.Case.Prop.Id, r.Case.Level))
            .OrderBy(g => g.Count(r => r.FellIn) / (double)g.Count()).ThenBy(g => g.Key.Level).First().Key;
        var smallMisses = allowed.Count(r => !r.FellIn && r.Case.Level >= r.Case.Prop.SizeClass + 2);
        var forbiddenIn = forbidden.Count(r => r.FellIn);
        var seconds = allowed.Where(r => r.FellIn).Select(r => r.Seconds).OrderBy(s => s).ToList();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"swallow-fit share={share:0.000} cases={allowed.Count} worst={worst.Id}@{worst.Level} " +
            $"share_own={ShareAbove(allowed, 0, 0):0.000} share_plus2={ShareAbove(allowed, 2, int.MaxValue):0.000} " +
            $"small_misses={smallMisses} forbidden_in={forbiddenIn}/{forbidden.Count} " +
            $"median_fall_s={(seconds.Count == 0 ? 0 : seconds[seconds.Count / 2]):0.00} props={props.Count} wall_s={watch.Elapsed.TotalSeconds:0}"));
        if (!details) return;
        foreach (var g in results.Where(r => r.FellIn != r.Case.Allowed).GroupBy(r => (r.Case.Prop.Id, r.Case.Prop.SizeClass, r.Case.Level, r.Case.Spot)))
            Console.WriteLine($"  {g.Key.Spot?.Town}{(g.Key.Spot == null ? "" : " ")}{g.Key.Id} (class {g.Key.SizeClass}) @{g.Key.Level}: " +
                              (g.First().Case.Allowed ? "stayed out" : "fell in") + " from " + string.Join(",", g.Select(r => r.Case.Direction)));
    }

    /// <summary>Every level that may swallow the prop and the one just below, from every direction.</summary>
    private static List<SwallowFitCase> CasesOf(PropPrototype prop) =>
        CasesOf(prop, Enumerable.Range(Math.Max(1, prop.SizeClass - 1), HOLE_LEVEL_MAX - Math.Max(1, prop.SizeClass - 1) + 1), null);

    private static List<SwallowFitCase> CasesOf(PropPrototype prop, IEnumerable<int> levels, TownSpot? spot) =>
        levels.SelectMany(level => Enumerable.Range(0, SwallowFitCase.DIRECTIONS)
            .Select(d => new SwallowFitCase(prop, level, d) { Spot = spot })).ToList();

    /// <summary>Placements of each prototype sampled per town, spread through the town's list.</summary>
    private const int SPOTS_PER_PROP = 1;
    /// <summary>Levels above the prop's class sampled in town; the level just below is tried too.</summary>
    private static readonly int[] InTownLevelsAbove = { 0, 1, 2, 4 };
    /// <summary>Neighbours this far (along either axis) from the prop stand with it; the case's ground patch cuts it.</summary>
    private const float NEIGHBOUR_REACH = 120f;

    /// <summary>
    /// One batch per sampled placement of every prototype of every authored town: the prop where it stands, with
    /// its neighbours, under the sampled levels from every direction.
    /// </summary>
    private static IEnumerable<List<SwallowFitCase>> InTownBatches(string? town)
    {
        foreach (var scene in new TownSceneBuilder[] { new CityMapScene(), new PiratesMapScene(), new MarsMapScene() })
        {
            if (town != null && scene.Name != town) continue;
            var placed = scene.Layout.Props;
            foreach (var kind in placed.GroupBy(p => p.Prototype))
            {
                var all = kind.ToList();
                var picks = Enumerable.Range(0, Math.Min(SPOTS_PER_PROP, all.Count))
                    .Select(k => all[(2 * k + 1) * all.Count / (2 * Math.Min(SPOTS_PER_PROP, all.Count))]);
                foreach (var p in picks)
                {
                    var levels = InTownLevelsAbove.Prepend(-1).Select(d => p.Prototype.SizeClass + d)
                        .Where(l => l is >= 1 and <= HOLE_LEVEL_MAX);
                    yield return CasesOf(p.Prototype, levels, TownSpot.Of(scene.Name, placed, p, NEIGHBOUR_REACH));
                }
            }
        }
    }

    /// <summary>Share of allowed cases in by holes <paramref name="from"/> to <paramref name="to"/> levels above the prop.</summary>
    private static double ShareAbove(List<SwallowFitResult> allowed, int from, int to)
    {
        var those = allowed.Where(r => r.Case.Level - r.Case.Prop.SizeClass is var above && above >= from && above <= to).ToList();
        return those.Count == 0 ? 1 : those.Count(r => r.FellIn) / (double)those.Count;
    }

    private static string? Option(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
