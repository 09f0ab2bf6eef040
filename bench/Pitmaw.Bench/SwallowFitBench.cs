using System.Diagnostics;
using System.Globalization;
using Pitmaw.Engine;
using Pitmaw.Quality.SwallowFit;
using Pitmaw.World.Towns;

namespace Pitmaw.Bench;

/// <summary>
/// Every prop of every town (and the event chest) meets a hole of every level that may swallow it, driving over it
/// at full stick from 8 directions with the prop half the opening's radius off its centre line, and a hole one level
/// too small the same way. Prints the share of allowed approaches that fell in within 3 s, the weakest prop and
/// level, allowed approaches missed by holes two levels or more above the prop's class, and forbidden ones that fell
/// in. Usage: swallow-fit [--town Name] [--aim share] [--centred] [--traffic] [--details] (--aim: the prop's distance off the hole's line
/// as a share of the opening's radius, 0.5 by default; --centred: aimed at the centre, stopping under it;
/// --traffic: people, vehicles and animals as the traffic's movers).
/// </summary>
public sealed class SwallowFitBench : IBenchmark
{
    public string Name => "swallow-fit";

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

        var props = TownThemes.All().Where(t => town == null || t.Name == town).SelectMany(t => t.Props)
            .Append(EventChest.Create()).ToList();
        var results = new List<SwallowFitResult>();
        foreach (var prop in props)
        {
            using var host = new HeadlessHost(seed: 1);
            results.AddRange(SwallowFitField.Play(host, CasesOf(prop), approach, traffic));
        }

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
            $"small_misses={smallMisses} forbidden_in={forbiddenIn}/{forbidden.Count} " +
            $"median_fall_s={(seconds.Count == 0 ? 0 : seconds[seconds.Count / 2]):0.00} props={props.Count} wall_s={watch.Elapsed.TotalSeconds:0}"));
        if (!details) return;
        foreach (var g in results.Where(r => r.FellIn != r.Case.Allowed).GroupBy(r => (r.Case.Prop.Id, r.Case.Prop.SizeClass, r.Case.Level)))
            Console.WriteLine($"  {g.Key.Id} (class {g.Key.SizeClass}) @{g.Key.Level}: " +
                              (g.First().Case.Allowed ? "stayed out" : "fell in") + " from " + string.Join(",", g.Select(r => r.Case.Direction)));
    }

    /// <summary>Every level that may swallow the prop and the one just below, from every direction.</summary>
    private static List<SwallowFitCase> CasesOf(PropPrototype prop) =>
        Enumerable.Range(Math.Max(1, prop.SizeClass - 1), Pitmaw.Match.Hole.HOLE_LEVEL_MAX - Math.Max(1, prop.SizeClass - 1) + 1)
            .SelectMany(level => Enumerable.Range(0, SwallowFitCase.DIRECTIONS).Select(d => new SwallowFitCase(prop, level, d)))
            .ToList();

    private static string? Option(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
