using System.Diagnostics;
using System.Globalization;
using Pitmaw.Engine;
using Pitmaw.Home;
using Pitmaw.Hud;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Harness.Autoplay;
using Pitmaw.Scenes;
using Pitmaw.Services;

namespace Pitmaw.Harness.Soak;

/// <summary>
/// The whole game played for a long while in one run: from the first scene, the scripted player plays match after
/// match, each mode picked in turn at home (as the mode picker picks it), every match watched by a
/// <see cref="SoakWatch"/>, and the memory read at each return home.
/// </summary>
public static class AllModesSoak
{
    /// <param name="Modes">Mode ids played in turn; by default every authored mode.</param>
    public sealed record Options(int Matches = 100, int Seed = 1, float FrameTime = 1f / 30f,
        int MaxFramesPerMatch = 30_000, IReadOnlyList<string>? Modes = null);

    /// <summary>What one match did and what was wrong with it.</summary>
    public sealed record MatchFigures
    {
        public int Index { get; init; }
        public string Mode { get; init; } = "";
        public bool Ended { get; init; }
        public double WallSeconds { get; init; }
        public float GameSeconds { get; init; }
        public int Captures { get; init; }
        /// <summary>Errors logged with a stack trace (a component or routine threw), plus one that escaped a frame.</summary>
        public int Exceptions { get; init; }
        public int Errors { get; init; }
        public int Warnings { get; init; }
        public int DoubleCounted { get; init; }
        public int Uncounted { get; init; }
        /// <summary>Pushed through the ground far from any opening.</summary>
        public int Sank { get; init; }
        public int FallingForever { get; init; }
        public int EscapedHoles { get; init; }
        /// <summary>The half-time panel was still up after the match had ended.</summary>
        public bool HalfTimeLeftOpen { get; init; }
        /// <summary>Pauses opened (by the pause key or a lost window) and held.</summary>
        public int Pauses { get; init; }
        /// <summary>Things that moved or counted down while the match was paused.</summary>
        public int PauseFaults { get; init; }
        /// <summary>Interstitials shown from leaving one home screen to reaching the next; more than one is a fault.</summary>
        public int Interstitials { get; init; }
        /// <summary>Managed memory after a full collection on the frame the home screen came back, the soak holding nothing of the match.</summary>
        public long HomeMemoryBytes { get; init; }
        public string Summary { get; init; } = "";
        public IReadOnlyList<string> Notes { get; init; } = Array.Empty<string>();

        public bool Clean => Ended && Exceptions == 0 && Errors == 0 && DoubleCounted == 0 && Uncounted == 0 && Sank == 0 && FallingForever == 0 && EscapedHoles == 0 && !HalfTimeLeftOpen && !TooManyAdverts && PauseFaults == 0;

        public bool TooManyAdverts => Interstitials > MAX_INTERSTITIALS_PER_MATCH;

        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"#{Index} {Mode}: ended={Ended} wall_s={WallSeconds:0.0} game_s={GameSeconds:0} captures={Captures} exceptions={Exceptions} " +
            $"errors={Errors} warnings={Warnings} double={DoubleCounted} uncounted={Uncounted} sank={Sank} forever={FallingForever} " +
            $"escaped={EscapedHoles} halftime_open={(HalfTimeLeftOpen ? 1 : 0)} interstitials={Interstitials} pauses={Pauses} pause_faults={PauseFaults} home_mem_mb={HomeMemoryBytes / 1048576.0:0.0} | {Summary}");
    }

    public const int MAX_INTERSTITIALS_PER_MATCH = 1;
    private const int KEPT_LOG_LINES = 3;
    private const int KEPT_STUCK_LINES = 12;

    /// <summary>
    /// Plays the matches; <paramref name="played"/> hears of each as it ends, with its summary and notes (the list
    /// returned keeps only the figures). Stops early at a match that never ends.
    /// </summary>
    public static IReadOnlyList<MatchFigures> Play(Options o, Action<MatchFigures>? played = null)
    {
        var modes = o.Modes ?? GameModeCatalogue.Ids();
        var folder = Directory.CreateTempSubdirectory("pitmaw-soak-all").FullName;
        var results = new List<MatchFigures>();
        try
        {
            using var host = new HeadlessHost(o.Seed, o.FrameTime, o.FrameTime, folder);
            host.Runtime.SetService(new LaunchOptions { Autoplay = true });
            HarnessWiring.Wire(host.Runtime);
            SceneLoading.Load(StartScene.NAME);
            while (results.Count < o.Matches)
            {
                var figures = PlayOne(host, results.Count, modes[results.Count % modes.Count], o);
                // Read here, not inside PlayOne: its references to the finished match would count that whole match,
                // so the figure would follow the mode just played instead of what the run keeps.
                figures = figures with { HomeMemoryBytes = GC.GetTotalMemory(forceFullCollection: true) };
                played?.Invoke(figures);
                // Only the figures are kept: a hundred matches' texts would show up in the memory being measured.
                results.Add(figures with { Summary = "", Notes = Array.Empty<string>() });
                if (!figures.Ended) break;
            }
        }
        finally
        {
            TryDelete(folder);
        }
        return results;
    }

    // A held-back interstitial logs the same words followed by why.
    private static bool IsShownInterstitial(LogLine line) =>
        line.Message.StartsWith("Mardrel: interstitial '", StringComparison.Ordinal) && line.Message.EndsWith('\'');

    /// <summary>From a home screen (or the first scene) to the next home screen after one match of <paramref name="mode"/>.</summary>
    private static MatchFigures PlayOne(HeadlessHost host, int index, string mode, Options o)
    {
        using var log = Log.Capture();
        var escaped = 0;
        var clock = Stopwatch.StartNew();
        var home = WaitForHome(host, null, o.MaxFramesPerMatch, ref escaped);
        if (home != null) Pick(home, mode);
        BaseGameManager? match = null;
        SoakWatch? watch = null;
        PauseProbe? pauses = null;
        Func<int>? captures = null;
        var frames = 0;
        var started = 0f;
        var halfTimeOpen = false;
        // Until the match ends and a new home screen shows.
        while (frames++ < o.MaxFramesPerMatch && escaped == 0)
        {
            if (!Step(host, ref escaped)) break;
            if (match == null && BaseGameManager.Instance is { } arrived)
            {
                match = arrived;
                started = host.Runtime.Time.GameTime;
                captures = CountCaptures(arrived);
                watch = new SoakWatch(arrived, captures, SoakRun.WallBound(host.Runtime));
                pauses = new PauseProbe(arrived, o.Seed * 1000 + index);
            }
            if (match != null && !match.IsDestroyed)
            {
                watch?.Observe(host.Runtime);
                pauses?.Step(host.Runtime);
            }
            if (match is { _hasGameEnded: true, IsDestroyed: false } && host.Runtime.FindComponent<HalfTimeUI>() != null) halfTimeOpen = true;
            if (match is { _hasGameEnded: true } && HomeManager.Instance is { } next && next != home) break;
        }
        var ended = match is { _hasGameEnded: true } && HomeManager.Instance != home && HomeManager.Instance != null;
        var errors = log.Lines.Where(l => l.Level == LogLevel.Error).ToList();
        var warnings = log.Lines.Where(l => l.Level == LogLevel.Warning).ToList();
        return new MatchFigures
        {
            Index = index,
            Mode = match?.GameModeId is { Length: > 0 } id ? id : mode,
            Ended = ended,
            WallSeconds = clock.Elapsed.TotalSeconds,
            GameSeconds = match == null ? 0 : host.Runtime.Time.GameTime - started,
            Captures = captures?.Invoke() ?? 0,
            Exceptions = escaped + errors.Count(l => l.Message.Contains("\n   at ", StringComparison.Ordinal)),
            Errors = errors.Count,
            Warnings = warnings.Count,
            DoubleCounted = watch?.DoubleCounted ?? 0,
            Uncounted = watch?.Uncounted ?? 0,
            Sank = watch?.SankThroughGround ?? 0,
            FallingForever = watch?.FallingForever ?? 0,
            EscapedHoles = watch?.EscapedHoles ?? 0,
            HalfTimeLeftOpen = halfTimeOpen,
            Pauses = pauses?.Pauses ?? 0,
            PauseFaults = pauses?.Faults ?? 0,
            Interstitials = log.Lines.Count(IsShownInterstitial),
            Summary = match == null ? "no match opened" : match._hasGameEnded ? match.Summary() : "the match did not end",
            Notes = (watch?.Notes ?? new List<string>()).Concat(pauses?.Notes ?? new List<string>())
                .Concat(errors.Concat(warnings).Select(e => $"[{e.Level}] {FirstLine(e.Message)}").Distinct().Take(KEPT_LOG_LINES))
                // Where a match that never ended got stuck.
                .Concat(ended ? [] : log.Lines.TakeLast(KEPT_STUCK_LINES).Select(l => $"last: [{l.Level}] {FirstLine(l.Message)}"))
                .ToList(),
        };
    }

    private static HomeManager? WaitForHome(HeadlessHost host, HomeManager? old, int maxFrames, ref int escaped)
    {
        for (var i = 0; i < maxFrames && escaped == 0; i++)
        {
            if (HomeManager.Instance is { } home && home != old) return home;
            if (!Step(host, ref escaped)) break;
        }
        return HomeManager.Instance;
    }

    /// <summary>The mode picker's own path: the mode becomes current and the home screen follows it.</summary>
    private static void Pick(HomeManager home, string modeId)
    {
        var modes = GameModeManager.Instance;
        var mode = modes?.references.gameModes.FirstOrDefault(m => m.id == modeId);
        if (modes == null || mode == null) return;
        modes.CurrentMode = mode;
        home.OnChangeGameMode();
    }

    // One frame; an exception escaping it is counted and ends the soak (the run is in no state to go on).
    private static bool Step(HeadlessHost host, ref int escaped)
    {
        try
        {
            host.Step();
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"Soak: a frame threw: {e}");
            escaped++;
            return false;
        }
    }

    private static string FirstLine(string text) => text.Split('\n')[0];

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }

    /// <summary>A counter of the captures <paramref name="match"/> pays from now on.</summary>
    private static Func<int> CountCaptures(BaseGameManager match)
    {
        var paid = 0;
        match.Captured += (_, _) => paid++;
        return () => paid;
    }
}
