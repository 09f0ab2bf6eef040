using System.Collections;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Services.Settings;

namespace Pitmaw.Modes.defaultgame;

public sealed partial class GameManager
{
    public const int COUNTDOWN_FROM = MatchCountdown.COUNTDOWN_FROM;
    public const float RANKING_REFRESH_SECONDS = 0.2f;
    public const int HALF_TIME_AT = 60;
    /// <summary>The half-time panel counts down over the ticks from 65 to 60.</summary>
    public const int HALF_TIME_LEAD = 5;
    public const int LAST_SECONDS_ALERT = 5;
    private const float EXTRA_TIME_POLL_SECONDS = 0.1f;

    private bool _showingExtraTime;

    /// <summary>What the countdown shows now: 3, 2, 1, then 0 as the match starts; −1 when not counting.</summary>
    public int CountdownValue { get; private set; } = -1;
    public bool IsShowingExtraTime => _showingExtraTime;
    /// <summary>Clock ticks so far: 120 for a whole match, more with extra time.</summary>
    public int SecondsPlayed { get; private set; }

    public override bool HalfTimeIsNear => !_hasGameEnded && HalfTimeGuard.IsNear(gameDuration);

    /// <summary>Paused for half time while time is left.</summary>
    private bool IsHalfTime() => GameIsPaused && gameDuration > 0;

    /// <summary>The holes are in place: 3, 2 and 1 show a second each, and the match starts as 0 shows.</summary>
    public void CountdownStart()
    {
        Ui.OnGameStart();
        StartRoutine(CountdownRoutine());
    }

    private IEnumerator CountdownRoutine() =>
        MatchCountdown.Run(Ui.Countdown, count => CountdownValue = count, GameStart);

    private static IEnumerator LateSeconds(float seconds) => MatchCountdown.LateSeconds(seconds);

    public override void GameStart()
    {
        _hasGameStarted = true;
        foreach (var hole in _currentHoles)
            if (hole.GetComponent<HoleController>() is { } controller) controller.CanMove = true;
        var phases = ABTestLoader.Current.blackHoleConfig;
        Ui.OnMatchRunning(IsEventMatch, phases.FrenzyModeEnabled || phases.ChaseModeEnabled);
        StartRoutine(MatchRoutine());
        StartRoutine(RankingRoutine());
        base.GameStart();
    }

    // Both start from the countdown, already in the late phase of the frame.
    private IEnumerator MatchRoutine()
    {
        gameDuration = GAME_DURATION_IN_SECONDS;
        var halfTime = ABTestLoader.Current.halfTimeConfig.UseHalfTime;
        while (true)
        {
            // Only while paused: a wait that is already over would still cost the clock a frame each second.
            if (halfTime && IsHalfTime()) yield return new WaitWhile(IsHalfTime);
            yield return MatchSecond.Played();
            gameDuration--;
            SecondsPlayed++;
            Ui.SetClock(gameDuration);
            if (ShouldAlert(gameDuration, halfTime)) Ui.AlertRemainingTime(gameDuration);
            if (halfTime && !_hasGameEnded && gameDuration is >= HALF_TIME_AT and <= HALF_TIME_AT + HALF_TIME_LEAD)
                TickHalfTime();
            if (gameDuration <= 0 && ShouldShowExtraTime && !_hasGameEnded)
            {
                OfferExtraTime();
                while (_showingExtraTime && !_hasGameEnded) yield return new WaitForSeconds(EXTRA_TIME_POLL_SECONDS);
            }
            if (gameDuration > 0) continue;
            GameEnd(false, -1);
            yield break;
        }
    }

    /// <summary>The remaining-time alerts: 60 (unless half time takes it), 30, 10, and each of the last five seconds.</summary>
    public static bool ShouldAlert(int secondsLeft, bool halfTime) => secondsLeft switch
    {
        HALF_TIME_AT => !halfTime,
        30 or 10 => true,
        >= 1 and <= LAST_SECONDS_ALERT => true,
        _ => false,
    };

    private void TickHalfTime()
    {
        Ui.ShowHalfTime(gameDuration - HALF_TIME_AT);
        ReportHalfTime();
        if (gameDuration != HALF_TIME_AT) return;
        // Paused before the panel shows, so a panel that closes at once resumes the match.
        GameIsPaused = true;
        Ui.ShowHalfTime(0);
    }

    private void OfferExtraTime()
    {
        Ui.HideAlerts();
        _showingExtraTime = true;
        GameIsPaused = true;
        Ui.ShowExtraTime(AddExtraTime);
    }

    /// <summary>The answer to the extra-time offer: the seconds granted (0 when refused); the offer comes once.</summary>
    public void AddExtraTime(int seconds)
    {
        if (!_showingExtraTime) return;
        gameDuration += seconds;
        ShouldShowExtraTime = false;
        _showingExtraTime = false;
        GameIsPaused = false;
        Ui.SetClock(gameDuration);
    }

    private IEnumerator RankingRoutine()
    {
        while (!_hasGameEnded)
        {
            UpdateRanking();
            yield return LateSeconds(RANKING_REFRESH_SECONDS);
        }
    }

    /// <summary>The holes by points; before anyone scores the player leads and nobody wears the crown.</summary>
    public void UpdateRanking()
    {
        var ranking = SortByPoints(_currentHoles);
        if (ranking.Count == 0) return;
        var nobodyScored = ranking[0].Points <= 0;
        if (nobodyScored && _currentHole != null && ranking.Remove(_currentHole)) ranking.Insert(0, _currentHole);
        for (var i = 0; i < ranking.Count; i++) ranking[i].ShowCrown(!nobodyScored && i == 0);
        Ui.UpdateRanking(ranking);
    }

    /// <summary>A copy sorted by points, highest first.</summary>
    public static List<Hole> SortByPoints(IEnumerable<Hole> holes)
    {
        var sorted = holes.ToList();
        sorted.Sort((a, b) => b.Points - a.Points);
        return sorted;
    }
}
