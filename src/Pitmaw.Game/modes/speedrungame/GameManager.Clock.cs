using System.Collections;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Services.Analytics;
using Pitmaw.Services.Settings;
using TimerMode = Pitmaw.Modes.defaultgame.GameManager;

namespace Pitmaw.Modes.speedrungame;

public sealed partial class GameManager
{
    public const int HALF_TIME_AT = TimerMode.HALF_TIME_AT;
    public const int HALF_TIME_LEAD = TimerMode.HALF_TIME_LEAD;
    private const float EXTRA_TIME_POLL_SECONDS = 0.1f;

    private bool _showingExtraTime;

    /// <summary>What the countdown shows now: 3, 2, 1, then 0 as the run starts; −1 when not counting.</summary>
    public int CountdownValue { get; private set; } = -1;
    public bool IsShowingExtraTime => _showingExtraTime;
    /// <summary>Clock seconds the run has lasted, extra time included.</summary>
    public int SecondsPlayed { get; private set; }

    public override bool HalfTimeIsNear => !_hasGameEnded && HalfTimeGuard.IsNear(gameDuration);

    /// <summary>Paused for half time while time is left.</summary>
    private bool IsHalfTime() => GameIsPaused && gameDuration > 0;

    /// <summary>The hole is in place: 3, 2 and 1 a second each; the run starts as 0 shows, the extra-time decision when the countdown hides.</summary>
    public void CountdownStart()
    {
        Ui?.OnGameStart();
        StartRoutine(MatchCountdown.Run(Ui?.CountdownComponent, count => CountdownValue = count, GameStart,
            () => base.GameStart()));
    }

    public override void GameStart()
    {
        _hasGameStarted = true;
        if (_currentHole?.GetComponent<HoleController>() is { } controller) controller.CanMove = true;
        Ui?.OnRunStarted();
        StartRoutine(MatchRoutine());
    }

    // Started from the countdown, already in the late phase of the frame.
    private IEnumerator MatchRoutine()
    {
        gameDuration = GAME_DURATION_IN_SECONDS;
        var halfTime = ABTestLoader.Current.halfTimeConfig.UseHalfTime;
        while (true)
        {
            if (halfTime && IsHalfTime()) yield return new WaitWhile(IsHalfTime);
            yield return MatchSecond.Played();
            gameDuration--;
            SecondsPlayed++;
            Ui?.TimerComponent?.SetTime(gameDuration);
            if (TimerMode.ShouldAlert(gameDuration, halfTime)) Ui?.AlertRemainingTime(gameDuration);
            var pausing = false;
            if (halfTime && gameDuration is >= HALF_TIME_AT and <= HALF_TIME_AT + HALF_TIME_LEAD) pausing = TickHalfTime();
            if (!pausing && gameDuration <= 0 && ShouldShowExtraTime && !_hasGameEnded)
            {
                OfferExtraTime();
                while (_showingExtraTime) yield return new WaitForSeconds(EXTRA_TIME_POLL_SECONDS);
            }
            if (gameDuration >= 1 && !_hasGameEnded) continue;
            GameEnd(false, -1);
            yield break;
        }
    }

    /// <summary>One half-time tick from 65 down to 60; true at 60, where the run pauses.</summary>
    private bool TickHalfTime()
    {
        Ui?.ShowHalfTime(HALF_TIME_AT - gameDuration);
        AnalyticsController.Instance?.HalfTimeTriggered(_currentHole?.Points ?? 0, _killCount, RankManager.Instance.CachedRank, GameModeId);
        if (gameDuration != HALF_TIME_AT) return false;
        GameIsPaused = true;
        return true;
    }

    // Unlike the timer match, the run is not paused meanwhile: the hole keeps swallowing while the offer shows.
    private void OfferExtraTime()
    {
        Ui?.HideAlerts();
        _showingExtraTime = true;
        if (Ui != null) Ui.ShowExtraTime(AddExtraTime);
        else AddExtraTime(0);
    }

    /// <summary>The answer to the extra-time offer: the seconds granted (0 when refused); the offer comes once.</summary>
    public void AddExtraTime(int seconds)
    {
        if (!_showingExtraTime) return;
        gameDuration += seconds;
        ShouldShowExtraTime = false;
        _showingExtraTime = false;
        Ui?.TimerComponent?.SetTime(gameDuration);
    }
}
