using System.Diagnostics;
using Pitmaw.Replays;
using Pitmaw.Bots;
using Pitmaw.Engine;
using Pitmaw.Modes.defaultgame;
using Pitmaw.Harness.Autoplay;
using Pitmaw.Scenes;
using Pitmaw.Services;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Harness.Soak;

/// <summary>
/// One whole timer match headless, from the first scene to the game over, with the scripted player at the controls
/// and a fresh profile on a temporary data folder. Reports the wall time of the loading and of the play, and what
/// the holes did.
/// </summary>
public static class TimerMatchRun
{
    /// <param name="RemoteConfig">Remote settings for the run; by default the extra-time offer is off, so a match is 120 s.</param>
    /// <param name="PlayerSteers">Off, the scripted player leaves its hole standing and only answers the offers.</param>
    public sealed record Options(int Seed = 1, float FrameTime = 1f / 30f, int MaxFrames = 20_000,
        string RemoteConfig = NO_EXTRA_TIME, bool PlayerSteers = true);

    public const string NO_EXTRA_TIME = """{ "ExtraTimeConfig": { "ExtraTimeEnabled": false } }""";

    public sealed record Figures
    {
        /// <summary>Wall time of the play itself: from the end of the countdown to the game over.</summary>
        public double PlayWallSeconds { get; init; }
        /// <summary>Collections of each generation (0, 1, 2) the collector ran during the play, in the whole process.</summary>
        public int[] PlayCollections { get; init; } = new int[3];
        /// <summary>Wall time before the play: the map load, the spawning and the countdown.</summary>
        public double LoadWallSeconds { get; init; }
        /// <summary>Clock ticks played.</summary>
        public int GameSeconds { get; init; }
        public int Holes { get; init; }
        public int BotCaptures { get; init; }
        public int PlayerCaptures { get; init; }
        public int BotsEatenByBots { get; init; }
        public int PlayerEatenByBots { get; init; }
        public int BotsEatenByPlayer { get; init; }
        public int BotFlights { get; init; }
        public string Summary { get; init; } = "";
        public ulong Fingerprint { get; init; }
        public bool Ended { get; init; }
    }

    /// <summary>A run from the first scene on a fresh temporary data folder, up to its timer match; disposing ends both.</summary>
    public sealed class Session : IDisposable
    {
        private readonly string _folder;

        public Session(Options o)
        {
            _folder = Directory.CreateTempSubdirectory("pitmaw-timer").FullName;
            File.WriteAllText(Path.Combine(_folder, SdkFiles.REMOTE_CONFIG), o.RemoteConfig);
            Host = new HeadlessHost(o.Seed, o.FrameTime, o.FrameTime, _folder);
            Host.Runtime.SetService(new LaunchOptions { Autoplay = true });
            HarnessWiring.Wire(Host.Runtime);
            SceneLoading.Load(StartScene.NAME);
            if (Host.Runtime.FindComponent<AutoPlayer>() is { } player) player.steers = o.PlayerSteers;
            Host.RunUntil(() => GameManager.InstanceMode != null, o.MaxFrames);
            Match = GameManager.InstanceMode;
        }

        public HeadlessHost Host { get; }
        /// <summary>The timer match, loading; null when none opened.</summary>
        public GameManager? Match { get; }

        public void Dispose()
        {
            Host.Dispose();
            try
            {
                Directory.Delete(_folder, recursive: true);
            }
            catch (IOException)
            {
                // A leftover temp folder is harmless.
            }
        }
    }

    public static Figures Play(Options o)
    {
        using var session = new Session(o);
        var (host, match) = (session.Host, session.Match);
        if (match == null) return new Figures { Summary = "no timer match opened" };
        var tally = new Tally(match);
        var clock = Stopwatch.StartNew();
        host.RunUntil(() => match.HasGameStarted, o.MaxFrames);
        var beforePlay = clock.Elapsed.TotalSeconds;
        var collections = Collections();
        host.RunUntil(() => match._hasGameEnded, o.MaxFrames);
        clock.Stop();
        var after = Collections();
        for (var g = 0; g < after.Length; g++) after[g] -= collections[g];
        return tally.Figures with
        {
            PlayWallSeconds = clock.Elapsed.TotalSeconds - beforePlay,
            LoadWallSeconds = beforePlay,
            PlayCollections = after,
            Holes = match.CurrentHoles.Count,
            BotFlights = match.CurrentHoles.Sum(h => h.GetComponent<FleeingBot>()?.Flights ?? 0),
            GameSeconds = match.Clock!.SecondsPlayed,
            Summary = match._hasGameEnded ? match.Summary() : "the match did not end",
            Fingerprint = MatchFingerprint.Of(host.Runtime, match),
            Ended = match._hasGameEnded,
        };
    }

    private static int[] Collections() => [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];

    private sealed class Tally
    {
        public Figures Figures = new();

        public Tally(GameManager match)
        {
            match.Captured += (eater, _) => Figures = eater.IsLocalPlayer
                ? Figures with { PlayerCaptures = Figures.PlayerCaptures + 1 }
                : Figures with { BotCaptures = Figures.BotCaptures + 1 };
            match.Killed += (killer, victim) => Figures = (killer.IsLocalPlayer, victim.IsLocalPlayer) switch
            {
                (true, _) => Figures with { BotsEatenByPlayer = Figures.BotsEatenByPlayer + 1 },
                (false, true) => Figures with { PlayerEatenByBots = Figures.PlayerEatenByBots + 1 },
                _ => Figures with { BotsEatenByBots = Figures.BotsEatenByBots + 1 },
            };
        }
    }
}
