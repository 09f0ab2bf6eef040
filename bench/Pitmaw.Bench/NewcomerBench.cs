using System.Globalization;
using Pitmaw.Engine;
using Pitmaw.Modes.defaultgame;
using Pitmaw.Harness.Soak;
using Pitmaw.Services;

namespace Pitmaw.Bench;

/// <summary>
/// The first matches of fresh profiles, played by the newcomer and then by the expert: each profile plays its first
/// timer matches and one speed run from the first scene. Per style a line of the timer matches (median end level and
/// the lowest, share of top-three and first places, the winner's points over the second's in the median match, the
/// share of the town's size points all holes swallowed), the same for any matches past the newcomer's gentle ones,
/// and one of the speed runs' median share at the end and after its first seconds.
/// Usage: newcomer [profiles] [matches per profile] [parallel runs] [speed-run map id].
/// </summary>
public sealed class NewcomerBench : IBenchmark
{
    public string Name => "newcomer";

    public void Run(string[] args)
    {
        var profiles = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 10;
        var matches = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 5;
        // One at a time by default: runs side by side on threads now and then differ from a run alone (some state
        // is still shared across runtimes), so only the serial figures replay exactly.
        var parallel = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 1;
        var speedRunMap = args.Length > 3 ? args[3] : null;
        Log.ToConsole = Environment.GetEnvironmentVariable("NC_LOG") == "1";
        foreach (var style in new[] { AutoplayStyle.Newcomer, AutoplayStyle.Expert })
        {
            var runs = new FirstMatchesRun.Figures[profiles];
            Parallel.For(0, profiles, new ParallelOptions { MaxDegreeOfParallelism = parallel },
                i => runs[i] = FirstMatchesRun.Play(new FirstMatchesRun.Options(i + 1, style, matches, SpeedRunMap: speedRunMap)));
            var label = style.ToString().ToLowerInvariant();
            var timer = runs.SelectMany(r => r.Timer).ToList();
            if (timer.Count < profiles * matches || runs.Any(r => r.SpeedRunShare < 0)) Environment.ExitCode = 1;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{label} median_level={Median(timer, t => t.Level):0} top3={Share(timer, t => t.Place < 3):0.00} " +
                $"first={Share(timer, t => t.Place == 0):0.00} winner_ratio={Median(timer, t => t.WinnerRatio):0.00} " +
                $"min_level={(timer.Count > 0 ? timer.Min(t => t.Level) : 0)} town_eaten={Median(timer, t => t.TownShare):0.000} " +
                $"matches={timer.Count} points={Median(timer, t => t.Points):0}"));
            // Matches past the gentle ones, when the profiles played that many: the town as regular bots leave it.
            var later = runs.SelectMany(r => r.Timer.Skip(TimerBotDraw.GENTLE_MATCHES)).ToList();
            if (later.Count > 0)
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{label}-after-first-{TimerBotDraw.GENTLE_MATCHES} median_level={Median(later, t => t.Level):0} " +
                    $"first={Share(later, t => t.Place == 0):0.00} winner_ratio={Median(later, t => t.WinnerRatio):0.00} " +
                    $"town_eaten={Median(later, t => t.TownShare):0.000} matches={later.Count}"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{label}-speedrun median_share={Median(runs, r => r.SpeedRunShare):0.000} " +
                $"min={runs.Min(r => r.SpeedRunShare):0.000} max={runs.Max(r => r.SpeedRunShare):0.000} " +
                $"at_{FirstMatchesRun.EARLY_SECONDS:0}s={Median(runs, r => r.SpeedRunEarlyShare):0.0000}"));
            foreach (var (r, i) in runs.Select((r, i) => (r, i)))
            {
                var matchesLine = string.Join(" ", r.Timer.Select(t => $"L{t.Level}/#{t.Place + 1}/{t.Points}pts{(t.Deaths > 0 ? $"/{t.Deaths}x eaten" : "")}"));
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"    {label} profile {i + 1}: {matchesLine} | speed run {r.SpeedRunShare:0.000} on {r.SpeedRunMap}"));
            }
        }
    }

    private static double Median<T>(IReadOnlyCollection<T> items, Func<T, double> of)
    {
        if (items.Count == 0) return 0;
        var values = items.Select(of).Order().ToList();
        return values.Count % 2 == 1 ? values[values.Count / 2] : (values[values.Count / 2 - 1] + values[values.Count / 2]) * 0.5;
    }

    private static double Share<T>(IReadOnlyCollection<T> items, Func<T, bool> holds) =>
        items.Count == 0 ? 0 : items.Count(holds) / (double)items.Count;
}
