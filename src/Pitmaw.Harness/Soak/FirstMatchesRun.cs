using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Home;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Scenes;
using Pitmaw.Services;
using Pitmaw.World;
using TimerMatch = Pitmaw.Modes.defaultgame.GameManager;
using SpeedRun = Pitmaw.Modes.speedrungame.GameManager;

namespace Pitmaw.Harness.Soak;

/// <summary>
/// A fresh profile's first matches as a player of one style plays them: from the first scene through the home screen,
/// the first timer matches one after another (so the profile's progression and first-match rules apply), then one
/// speed run picked at home. Headless on a temporary data folder, seeded, in a window of a desktop's shape.
/// </summary>
public static class FirstMatchesRun
{
    /// <summary>The screen the scripted player looks at: a landscape desktop window.</summary>
    public static readonly Vector2 SCREEN = new(1280, 720);

    /// <param name="SpeedRunMap">Map id the speed run is played on, as if picked in the carousel; null keeps the home's choice.</param>
    public sealed record Options(int Seed, AutoplayStyle Style, int TimerMatches = 5, bool SpeedRun = true,
        float FrameTime = 1f / 30f, int MaxFramesPerMatch = 20_000, string? SpeedRunMap = null);

    /// <summary>How one timer match ended for the player.</summary>
    public sealed record TimerFigures(int Level, int Place, int Points, int WinnerPoints, int SecondPoints, float TownShare, int Deaths)
    {
        /// <summary>The winner's points over the second's (the winner's when the second has none).</summary>
        public float WinnerRatio => SecondPoints > 0 ? WinnerPoints / (float)SecondPoints : WinnerPoints;
    }

    /// <summary>
    /// The timer matches in order, the speed run's share at its end (−1 without one or when it did not end) and
    /// after its first <see cref="EARLY_SECONDS"/> seconds of play.
    /// </summary>
    public sealed record Figures(IReadOnlyList<TimerFigures> Timer, float SpeedRunShare, float SpeedRunEarlyShare = -1f,
        string SpeedRunMap = "");

    /// <summary>Seconds of speed run after which the live bar's share is read, to show it moves from the start.</summary>
    public const float EARLY_SECONDS = 10f;

    public static Figures Play(Options o)
    {
        var folder = Directory.CreateTempSubdirectory("pitmaw-first-matches").FullName;
        try
        {
            using var host = new HeadlessHost(o.Seed, o.FrameTime, o.FrameTime, folder);
            host.Runtime.SetService(new LaunchOptions { Autoplay = true, AutoplayStyle = o.Style });
            CanvasSystem.Of(host.Runtime).ScreenSize = SCREEN;
            HarnessWiring.Wire(host.Runtime);
            SceneLoading.Load(StartScene.NAME);
            var timer = new List<TimerFigures>();
            for (var i = 0; i < o.TimerMatches; i++)
            {
                if (PlayTimer(host, o) is not { } figures) return new Figures(timer, -1f);
                timer.Add(figures);
            }
            if (!o.SpeedRun) return new Figures(timer, -1f);
            var (share, early) = PlaySpeedRun(host, o);
            return new Figures(timer, share, early, MapManager.Instance?.CurrentMap?.SceneFor(GameModeIds.SPEED_RUN) ?? "");
        }
        finally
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
    }

    private static TimerFigures? PlayTimer(HeadlessHost host, Options o)
    {
        if (!host.RunUntil(() => TimerMatch.InstanceMode is { IsDestroyed: false }, o.MaxFramesPerMatch)) return null;
        var match = TimerMatch.InstanceMode!;
        var eaten = 0;
        var deaths = 0;
        match.Captured += (_, fo) => eaten += fo.Points;
        match.Killed += (_, victim) => deaths += victim.IsLocalPlayer ? 1 : 0;
        if (!host.RunUntil(() => match._hasGameEnded, o.MaxFramesPerMatch)) return null;
        var left = match.SwallowableObjects.Sum(f => f.FallingObject?.Points ?? 0);
        var ranked = match.CurrentHoles.OrderByDescending(h => h.Points).ToList();
        var player = match.CurrentHole!;
        var figures = new TimerFigures(player.Level, ranked.IndexOf(player), player.Points, ranked[0].Points,
            ranked.Count > 1 ? ranked[1].Points : 0, eaten + left > 0 ? eaten / (float)(eaten + left) : 0f, deaths);
        return BackHome(host, o) ? figures : null;
    }

    private static (float Share, float Early) PlaySpeedRun(HeadlessHost host, Options o)
    {
        const float none = -1f;
        host.RunUntil(() => HomeManager.Instance is { AcceptsPlay: true }, o.MaxFramesPerMatch);
        var modes = GameModeManager.Instance;
        var mode = modes?.references.gameModes.FirstOrDefault(m => m.id == GameModeIds.SPEED_RUN);
        if (modes == null || mode == null || HomeManager.Instance is not { } home) return (none, none);
        modes.CurrentMode = mode;
        if (o.SpeedRunMap != null && MapManager.Instance is { } maps) maps.CurrentMap = maps.GetMapWithId(o.SpeedRunMap);
        home.OnChangeGameMode();
        if (!host.RunUntil(() => SpeedRun.InstanceMode is { IsDestroyed: false }, o.MaxFramesPerMatch)) return (none, none);
        var run = SpeedRun.InstanceMode!;
        if (!host.RunUntil(() => run.HasGameStarted, o.MaxFramesPerMatch)) return (none, none);
        var started = host.Runtime.Time.GameTime;
        host.RunUntil(() => run._hasGameEnded || host.Runtime.Time.GameTime - started >= EARLY_SECONDS, o.MaxFramesPerMatch);
        var early = run.Share;
        return host.RunUntil(() => run._hasGameEnded, o.MaxFramesPerMatch) ? (run.FinalScore, early) : (none, early);
    }

    // The game-over flow, any advert and the loading, until a home screen of its own takes presses again.
    private static bool BackHome(HeadlessHost host, Options o)
    {
        var before = HomeManager.Instance;
        return host.RunUntil(() => HomeManager.Instance is { AcceptsPlay: true } home && home != before, o.MaxFramesPerMatch);
    }
}
