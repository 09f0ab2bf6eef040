/*
 * Plays one timer match from the launch to the leaderboard as a single script. Steps act once,
 * waits run frames until a condition holds or their time is up, and expectations check the state
 * reached. The steps share the match, the player and the last victim through captured variables,
 * and each builds on the one before, so their order matters: the player must grow before it hunts,
 * and three kills must come before the frenzy.
 */
using Pitmaw.Game.Tests.Soak;
using Pitmaw.Match;
using Pitmaw.Modes;
using Pitmaw.Modes.defaultgame;
using Pitmaw.Progression;
using Pitmaw.Harness.Autoplay;

namespace Pitmaw.Game.Tests.Timer;

/// <summary>A whole timer match from the first scene, played as a tester would, step by labelled step.</summary>
public class TimerPlayThroughTests
{
    /// <summary>
    /// Written to the run's remote configuration file before the first scene loads. With half time
    /// and extra time off, the clock runs its 120 seconds without a pause.
    /// </summary>
    private const string SETTINGS = """
        { "BlackHoleConfig": { "FrenzyModeEnabled": true },
          "HalfTimeConfig": { "UseHalfTime": false },
          "ExtraTimeConfig": { "ExtraTimeEnabled": false } }
        """;

    [Fact]
    public void LoadCountDownGrowEatBotsFrenzyAndBePaidByPlace()
    {
        using var run = new TimerRun(frameTime: 1f / 20f, remoteConfig: SETTINGS);
        using var s = new PlayScript(run.Host);
        GameManager match = null!;
        Hole player = null!;
        var counted = new List<int>();

        s.Step("load the timer match", () =>
        {
            match = run.OpenMatch();
            player = match.CurrentHole!;
        });
        s.Until("countdown 3, 2, 1", () => match.HasGameStarted, maxSeconds: 5f, eachFrame: () =>
        {
            if (counted.Count == 0 || counted[^1] != match.CountdownValue) counted.Add(match.CountdownValue);
        });
        // The 0 is missing from the list because the wait stops as soon as the match has started;
        // it is checked on its own.
        s.Expect("each shown, then the match starts at 0", () => counted.SequenceEqual([3, 2, 1]) && match.CountdownValue == 0,
            () => string.Join(", ", counted));
        s.Until("swallow until level 3", () => player.Level >= 3, maxSeconds: 60f, eachFrame: () =>
        {
            // Aims again each frame, as the nearest object changes while the player moves and
            // eats. With nothing to eat, the stick stays as it was.
            if (AutoPilot.Nearest(player, match.CurrentFallingObjects) is { } food) s.StickTowards(player.CurrentPosition, food.TargetPosition);
        });
        s.Expect("the points are the table's", () => player.Points > 0 && match.CurrentHoles.Sum(h => h.Points) > 0);

        Hole victim = null!;
        var pointsBefore = 0;
        void HuntNearestBot()
        {
            // Chosen anew each frame, along with the score, so that when the wait ends both still
            // describe the bot just eaten and the points held before it.
            victim = match.CurrentHoles.Where(h => !h.IsLocalPlayer && !h.IsDead)
                .MinBy(h => (h.CurrentPosition - player.CurrentPosition).LengthSquared())!;
            pointsBefore = player.Points;
            s.StickTowards(player.CurrentPosition, victim.CurrentPosition);
        }
        s.Step("the level key takes the player past every bot", () =>
            player.SetLevel(match.CurrentHoles.Max(h => h.Level) + 4, false, 0));
        s.Until("eat a bot", () => match._killCount == 1, maxSeconds: 40f, eachFrame: HuntNearestBot);
        // A level-3 bot is worth at least 15 points. The comparison is not exact, since objects
        // swallowed on the way pay as well.
        s.Expect("paid five points a level", () => player.Points >= pointsBefore + victim.Level * ScoreTables.KILL_POINTS_PER_LEVEL,
            () => $"points {pointsBefore} → {player.Points} for a level-{victim.Level} bot");
        s.Until("frenzy after three kills", () => match._killCount == 3, maxSeconds: 60f, eachFrame: HuntNearestBot);
        s.Expect("the player is in its frenzy", () => player.HoleMode == HoleModeEnum.FrenzyMode && match.PhaseRemaining > 5f,
            () => $"{player.HoleMode}, {match.PhaseRemaining:0.0} s left");

        s.Step("let go of the stick", s.ReleaseStick);
        s.Until("clock reaches 0", () => match._hasGameEnded, maxSeconds: 130f);
        s.Expect("after 120 ticks", () => match.Clock!.SecondsPlayed == GameManager.GAME_DURATION_IN_SECONDS && match.Clock!.SecondsLeft == 0);
        // The stored experience can equal this one reward only because the run starts on a fresh
        // profile in its own data folder.
        s.Expect("stars paid by place", () =>
                match.FinalPlace >= 0 && match.Reward == GameManager.STAR_REWARD_TABLE[match.FinalPlace] &&
                PlayerData.Instance.Xp == match.Reward,
            () => $"place {match.FinalPlace}, reward {match.Reward}, stored xp {PlayerData.Instance.Xp}");
        s.Expect("the leaderboard is up", () => UIManager.Instance?.references.gameOverRoot?.ActiveSelf == true);
    }
}
