using System.Globalization;
using Pitmaw.Engine;
using Pitmaw.Harness.Soak;

namespace Pitmaw.Bench;

/// <summary>
/// Whole timer matches headless with the scripted player, one per seed: the median wall time of the 120 s of play
/// (countdown's end to game over) and, apart, of the loading before it (map scene, spawning, countdown); then what
/// the bots did over all of them; the same seeds again with a player who never moves; and one seed played in two
/// fresh processes, which must end alike.
/// Usage: timer [matches] [frame step s].
/// </summary>
public sealed class TimerBench : IBenchmark
{
    public string Name => "timer";

    public void Run(string[] args)
    {
        var matches = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 10;
        var frameTime = args.Length > 1 ? float.Parse(args[1], CultureInfo.InvariantCulture) : 1f / 30f;
        Log.ToConsole = false;
        // A first match warms the code up and is not counted.
        TimerMatchRun.Play(new TimerMatchRun.Options(Seed: 100, FrameTime: frameTime));
        var runs = Enumerable.Range(1, matches)
            .Select(seed => TimerMatchRun.Play(new TimerMatchRun.Options(seed, frameTime)))
            .ToList();
        if (runs.Any(r => !r.Ended)) Environment.ExitCode = 1;
        var acrossProcesses = Enumerable.Range(0, 2)
            .Select(_ => SelfRun.Run(typeof(TimerBench).Assembly.Location, TimerHashBench.NAME)).ToList();
        var verdict = SelfRun.Verdict(acrossProcesses);
        if (verdict != "same") Environment.ExitCode = 1;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"timer-match-wall-s median={Median(runs, r => r.PlayWallSeconds):0.000} game_s={runs.Min(r => r.GameSeconds)} " +
            $"holes={runs.Min(r => r.Holes)} load_s={Median(runs, r => r.LoadWallSeconds):0.000} " +
            $"gen0={Median(runs, r => r.PlayCollections[0])} gen1={Median(runs, r => r.PlayCollections[1])} " +
            $"gen2={runs.Max(r => r.PlayCollections[2])}"));
        Console.WriteLine(Counts("timer-bots", runs));
        // A player who never moves: what the bots do to a hole that does not get away.
        var idle = Enumerable.Range(1, matches)
            .Select(seed => TimerMatchRun.Play(new TimerMatchRun.Options(seed, frameTime, PlayerSteers: false)))
            .ToList();
        if (idle.Any(r => !r.Ended)) Environment.ExitCode = 1;
        Console.WriteLine(Counts("timer-bots idle-player", idle));
        Console.WriteLine($"timer determinism seed {TimerHashBench.SEED} in 2 processes: {verdict} " +
                          $"({string.Join(" / ", acrossProcesses.Select(r => r.Output))})");
    }

    private static string Counts(string label, List<TimerMatchRun.Figures> runs) => string.Create(CultureInfo.InvariantCulture,
        $"{label} matches={runs.Count} ended={runs.Count(r => r.Ended)} bot_captures={runs.Sum(r => r.BotCaptures)} " +
        $"bots_eaten_by_bots={runs.Sum(r => r.BotsEatenByBots)} player_eaten_by_bots={runs.Sum(r => r.PlayerEatenByBots)} " +
        $"bot_flights={runs.Sum(r => r.BotFlights)} bots_eaten_by_player={runs.Sum(r => r.BotsEatenByPlayer)} " +
        $"player_captures={runs.Sum(r => r.PlayerCaptures)}");

    private static double Median(List<TimerMatchRun.Figures> runs, Func<TimerMatchRun.Figures, double> of)
    {
        var values = runs.Select(of).Order().ToList();
        return values[values.Count / 2];
    }
}
