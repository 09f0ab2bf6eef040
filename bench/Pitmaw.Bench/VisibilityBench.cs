using System.Globalization;
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Harness.Soak;
using Pitmaw.Scenes;
using Pitmaw.Services;
using BattleRoyale = Pitmaw.Modes.battleroyalegame.GameManager;
using Pitmaw.Harness;

namespace Pitmaw.Bench;

/// <summary>
/// Whether the player sees its hole and the ground before it: seeded timer matches and battle royales headless,
/// played by the scripted player under the match camera, every 10th frame of play looked at with a
/// <see cref="ViewCoverProbe"/>. A frame is hidden when more than a quarter of the opening is hidden, a wall frame
/// when one thing near the camera fills more than a fifth of the view. Matches alternate between a portrait and a
/// landscape screen. <c>--details</c> adds what hid the hole and what stood in front of the camera most often, how
/// many things were see-through, and what the see-through search costs (run once more on the sampled frames).
/// Usage: visibility [timer matches] [battle royales] [--details].
/// </summary>
public sealed class VisibilityBench : IBenchmark
{
    public const int FRAME_STEP = 10;
    public const float HIDDEN_SHARE = 0.25f;
    public const float WALL_SHARE = 0.2f;
    /// <summary>"Near the camera": in the nearer half of the way to the hole.</summary>
    public const float NEAR_SHARE = 0.5f;
    /// <summary>Matches played at once; each is deterministic on its own.</summary>
    private const int THREADS = 3;
    private const int MAX_FRAMES = 30_000;

    private static readonly Vector2 Portrait = new(540, 960);
    private static readonly Vector2 Landscape = new(1280, 720);

    public string Name => "visibility";

    private sealed class Tally
    {
        public int Samples;
        public int Hidden;
        public int Walls;
        public int SeeThrough;
        public int RivalSamples;
        public int RivalHidden;
        public readonly List<double> SearchMs = new();
        public readonly Dictionary<string, int> Hiders = new();
        public readonly Dictionary<string, int> WallMakers = new();

        public void Add(Tally other)
        {
            Samples += other.Samples;
            Hidden += other.Hidden;
            Walls += other.Walls;
            SeeThrough += other.SeeThrough;
            RivalSamples += other.RivalSamples;
            RivalHidden += other.RivalHidden;
            SearchMs.AddRange(other.SearchMs);
            foreach (var (k, v) in other.Hiders) Hiders[k] = Hiders.GetValueOrDefault(k) + v;
            foreach (var (k, v) in other.WallMakers) WallMakers[k] = WallMakers.GetValueOrDefault(k) + v;
        }
    }

    public void Run(string[] args)
    {
        var numbers = args.Where(a => !a.StartsWith("--", StringComparison.Ordinal)).ToList();
        var timers = numbers.Count > 0 ? int.Parse(numbers[0], CultureInfo.InvariantCulture) : 10;
        var royales = numbers.Count > 1 ? int.Parse(numbers[1], CultureInfo.InvariantCulture) : 5;
        Log.ToConsole = false;
        var matches = Enumerable.Range(1, timers).Select(seed => (Timer: true, Seed: seed))
            .Concat(Enumerable.Range(1, royales).Select(seed => (Timer: false, Seed: seed))).ToList();
        var tallies = new Tally[matches.Count];
        Parallel.For(0, matches.Count, new ParallelOptions { MaxDegreeOfParallelism = THREADS }, i =>
        {
            var (timer, seed) = matches[i];
            tallies[i] = timer ? PlayTimer(seed, ScreenFor(i)) : PlayBattleRoyale(seed, ScreenFor(i));
        });
        var total = new Tally();
        foreach (var t in tallies) total.Add(t);
        var samples = Math.Max(1, total.Samples);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"visibility hidden_frames={total.Hidden / (double)samples:0.000} wall_frames={total.Walls / (double)samples:0.000} samples={total.Samples}"));
        if (!args.Contains("--details")) return;
        Console.WriteLine("hid the hole: " + Top(total.Hiders));
        Console.WriteLine("stood in front of the camera: " + Top(total.WallMakers));
        total.SearchMs.Sort();
        double At(double share) => total.SearchMs.Count == 0 ? 0 : total.SearchMs[(int)((total.SearchMs.Count - 1) * share)];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"see-through per frame={total.SeeThrough / (double)samples:0.00} search_ms median={At(0.5):0.000} p99={At(0.99):0.000}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"rivals able to eat the player, near: hidden_frames={total.RivalHidden / (double)Math.Max(1, total.RivalSamples):0.000} samples={total.RivalSamples}"));
    }

    private static Vector2 ScreenFor(int index) => index % 2 == 0 ? Portrait : Landscape;

    private static string Top(Dictionary<string, int> counts) =>
        string.Join(", ", counts.OrderByDescending(p => p.Value).Take(8).Select(p => $"{p.Key}×{p.Value}"));

    private static Tally PlayTimer(int seed, Vector2 screen)
    {
        using var session = new TimerMatchRun.Session(new TimerMatchRun.Options(seed));
        return session.Match == null ? new Tally() : Watch(session.Host, session.Match, screen);
    }

    private static Tally PlayBattleRoyale(int seed, Vector2 screen)
    {
        var folder = Directory.CreateTempSubdirectory("pitmaw-visibility").FullName;
        try
        {
            using var host = new HeadlessHost(seed, 1f / 30f, 1f / 30f, folder);
            host.Runtime.SetService(new LaunchOptions { Autoplay = true, Mode = GameModeIds.BATTLE_ROYALE });
            HarnessWiring.Wire(host.Runtime);
            SceneLoading.Load(StartScene.NAME);
            host.RunUntil(() => BattleRoyale.InstanceMode != null, MAX_FRAMES);
            return BattleRoyale.InstanceMode is { } match ? Watch(host, match, screen) : new Tally();
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { /* a leftover temp folder is harmless */ }
        }
    }

    /// <summary>Plays the match to its end, looking at every 10th frame of play while the player's hole is alive.</summary>
    private static Tally Watch(HeadlessHost host, BaseGameManager match, Vector2 screen)
    {
        CanvasSystem.Of(host.Runtime).ScreenSize = screen;
        var probe = new ViewCoverProbe(screen);
        var tally = new Tally();
        for (var frame = 0; frame < MAX_FRAMES && !match._hasGameEnded; frame++)
        {
            host.Step();
            if (frame % FRAME_STEP != 0 || !match.HasGameStarted || match._hasGameEnded) continue;
            if (match.CurrentHole is not { IsDead: false } hole || Camera.Main is not { } camera) continue;
            Look(host.Runtime, probe, camera, match, hole, tally);
        }
        return tally;
    }

    // The manager's own frame pass, run once more: it marks what it marked already, so only its time is new.
    private static readonly System.Reflection.MethodInfo SearchPass = typeof(TransparencyManager).GetMethod("OnLateFrame",
        System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;

    /// <summary>Bigger than the player (so it could eat it), alive, its rim within the camera's distance of the player.</summary>
    private static bool Threatens(Hole rival, Hole player, float cameraDistance)
    {
        if (rival == player || rival.IsDead || rival.Size <= player.Size) return false;
        var apart = rival.CurrentPosition - player.CurrentPosition;
        return new Vector2(apart.X, apart.Z).Length() - rival.Size * 0.5f <= cameraDistance;
    }

    private static void Look(Runtime runtime, ViewCoverProbe probe, Camera camera, BaseGameManager match, Hole hole, Tally tally)
    {
        if (hole.GetComponent<GroundOpening>() is not { Radius: > 0f } opening) return;
        tally.Samples++;
        if (TransparencyManager.Instance is { } search)
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            SearchPass.Invoke(search, null);
            tally.SearchMs.Add(clock.Elapsed.TotalMilliseconds);
            tally.SeeThrough += search.Handled.Count;
        }
        var eye = camera.Position;
        var centre = opening.Position;
        var (hidden, hider) = probe.HiddenShare(runtime, eye, centre, opening.Radius);
        if (hidden > HIDDEN_SHARE)
        {
            tally.Hidden++;
            Count(tally.Hiders, hider);
        }
        foreach (var rival in match.CurrentHoles)
        {
            if (!Threatens(rival, hole, Vector3.Distance(eye, centre)) || rival.GetComponent<GroundOpening>() is not { } theirs) continue;
            tally.RivalSamples++;
            if (probe.HiddenShare(runtime, eye, theirs.Position, theirs.Radius).Share > HIDDEN_SHARE) tally.RivalHidden++;
        }
        var (cover, wall) = probe.NearCover(runtime, camera, NEAR_SHARE * Vector3.Distance(eye, centre));
        if (cover > WALL_SHARE)
        {
            tally.Walls++;
            Count(tally.WallMakers, wall);
        }
    }

    private static void Count(Dictionary<string, int> counts, SceneObject? thing)
    {
        if (thing == null) return;
        var fo = thing.GetComponent<FallingObject>();
        var key = fo == null ? thing.Name : $"{thing.Name.Split(' ')[0]}{(fo.CanBeTransparent ? "" : "(never fades)")}";
        counts[key] = counts.GetValueOrDefault(key) + 1;
    }
}
