using System.Globalization;
using Pitmaw.Engine;
using Pitmaw.Harness.Soak;

namespace Pitmaw.Bench;

/// <summary>
/// The whole game under a long soak: seeded matches of every mode in turn, played by the scripted player in one run
/// from the first scene, each going back home, paused now and then by the pause key or a lost window. One line per
/// match, then the totals; any exception, double count, object falling for ever, thing that moved or counted down
/// under a pause, unfinished match, or home-screen memory of the last ten matches (whole rounds of the modes:
/// eight of four modes) more than 10 % above the first ones' ends the bench with exit code 1. Usage: soak-all [matches] [seed] [mode,mode…].
/// </summary>
public sealed class SoakAllBench : IBenchmark
{
    public const double MEMORY_SLACK = 0.10;
    private const int COMPARED_MATCHES = 10;

    public string Name => "soak-all";

    public void Run(string[] args)
    {
        var matches = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 100;
        var seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
        var modes = args.Length > 2 ? args[2].Split(',') : null;
        Log.ToConsole = false;
        var runs = AllModesSoak.Play(new AllModesSoak.Options(matches, seed, Modes: modes), f =>
        {
            Console.WriteLine(f);
            foreach (var note in f.Notes) Console.WriteLine($"    {note}");
        });
        // Whole rounds of the modes on both sides: a light mode over-represented at the start and a heavy one at the
        // end would read as growth.
        var round = Math.Max(1, runs.Select(r => r.Mode).Distinct().Count());
        var compared = Math.Min(Math.Max(round, COMPARED_MATCHES / round * round), runs.Count / 2);
        var first = compared == 0 ? 0 : runs.Take(compared).Average(r => r.HomeMemoryBytes);
        var last = compared == 0 ? 0 : runs.Skip(runs.Count - compared).Average(r => r.HomeMemoryBytes);
        var growth = first > 0 ? last / first - 1 : 0;
        var faults = runs.Sum(r => r.Exceptions + r.DoubleCounted + r.Uncounted + r.FallingForever + r.PauseFaults) +
                     runs.Count(r => !r.Ended || r.HalfTimeLeftOpen || r.TooManyAdverts);
        if (runs.Count < matches || faults > 0 || growth > MEMORY_SLACK) Environment.ExitCode = 1;
        var perMode = string.Join(",", runs.GroupBy(r => r.Mode).Select(g => $"{g.Key}:{g.Count()}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"soak-all matches={runs.Count}/{matches} seed={seed} modes={perMode} ended={runs.Count(r => r.Ended)} " +
            $"exceptions={runs.Sum(r => r.Exceptions)} errors={runs.Sum(r => r.Errors)} warnings={runs.Sum(r => r.Warnings)} " +
            $"double={runs.Sum(r => r.DoubleCounted)} uncounted={runs.Sum(r => r.Uncounted)} sank={runs.Sum(r => r.Sank)} forever={runs.Sum(r => r.FallingForever)} " +
            $"escaped={runs.Sum(r => r.EscapedHoles)} halftime_open={runs.Count(r => r.HalfTimeLeftOpen)} " +
            $"pauses={runs.Sum(r => r.Pauses)} pause_faults={runs.Sum(r => r.PauseFaults)} " +
            $"interstitials={runs.Sum(r => r.Interstitials)} interstitials_max={(runs.Count == 0 ? 0 : runs.Max(r => r.Interstitials))} captures={runs.Sum(r => r.Captures)} game_h={runs.Sum(r => r.GameSeconds) / 3600:0.00} " +
            $"wall_s={runs.Sum(r => r.WallSeconds):0} home_mem_mb first{compared}={first / 1048576:0.0} last{compared}={last / 1048576:0.0} " +
            $"growth={growth * 100:+0.0;-0.0}% (limit {MEMORY_SLACK * 100:0}%)"));
    }
}
