using System.Globalization;
using Pitmaw.Engine;
using Pitmaw.Quality.Soak;

namespace Pitmaw.Bench;

/// <summary>
/// Whole timer matches headless with the scripted player: the median wall time of the 120 s of play (countdown's end
/// to game over) and, apart, of the loading before it (map scene, spawning, countdown). Usage: timer [matches]
/// [frame step s].
/// </summary>
public sealed class TimerBench : IBenchmark
{
    public string Name => "timer";

    public void Run(string[] args)
    {
        var matches = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 5;
        var frameTime = args.Length > 1 ? float.Parse(args[1], CultureInfo.InvariantCulture) : 1f / 30f;
        Log.ToConsole = false;
        // A first match warms the code up and is not counted.
        TimerMatchRun.Play(new TimerMatchRun.Options(Seed: 100, FrameTime: frameTime));
        var runs = Enumerable.Range(1, matches)
            .Select(seed => TimerMatchRun.Play(new TimerMatchRun.Options(seed, frameTime)))
            .ToList();
        var walls = runs.Select(r => r.PlayWallSeconds).Order().ToList();
        var holes = runs.Min(r => r.Holes);
        if (runs.Any(r => !r.Ended)) Environment.ExitCode = 1;
        var loads = runs.Select(r => r.LoadWallSeconds).Order().ToList();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"timer-match-wall-s median={walls[walls.Count / 2]:0.000} game_s={TimerMatchGameSeconds} holes={holes} " +
            $"load_s={loads[loads.Count / 2]:0.000}"));
    }

    private const int TimerMatchGameSeconds = Modes.defaultgame.GameManager.GAME_DURATION_IN_SECONDS;
}
