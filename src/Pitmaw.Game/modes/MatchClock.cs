using System.Collections;
using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Services.Analytics;
using Pitmaw.Services.Settings;

namespace Pitmaw.Modes;

/// <summary>What a timed match shows of its clock; the clock answers an offer itself when there is no view.</summary>
public interface IMatchClockView
{
    /// <summary>The clock reads <paramref name="secondsLeft"/>.</summary>
    void SetClock(int secondsLeft);
    /// <summary>The alert for <paramref name="secondsLeft"/> (60, 30, 10 and each of the last five).</summary>
    void AlertRemainingTime(int secondsLeft);
    void HideAlerts();
    /// <summary>The half-time panel counts down to the pause: 5 to 1, then 0 as the match pauses.</summary>
    void ShowHalfTime(int secondsToPause);
    /// <summary>Offers extra seconds; <paramref name="addTime"/> hears the seconds granted, 0 when refused.</summary>
    void ShowExtraTime(Action<int> addTime);
}

/// <summary>
/// The clock of a timed match, one routine every timed mode shares: played seconds count down (the pause panel
/// holds them), the remaining-time alerts, the half-time pause from 65 to 60, the one extra-time offer at 0, then
/// the end. The mode gives its duration and whether its match waits, frozen, on the extra-time offer.
/// </summary>
public sealed class MatchClock
{
    public const int HALF_TIME_AT = 60;
    /// <summary>The half-time panel counts down over the ticks from 65 to 60.</summary>
    public const int HALF_TIME_LEAD = 5;
    public const int LAST_SECONDS_ALERT = 5;
    private const float EXTRA_TIME_POLL_SECONDS = 0.1f;

    private readonly BaseGameManager _match;
    private readonly Func<IMatchClockView?> _view;
    private readonly bool _pausesForExtraTime;

    /// <summary>
    /// A clock of <paramref name="duration"/> seconds for <paramref name="match"/>, shown on what
    /// <paramref name="view"/> gives at each step; with <paramref name="pausesForExtraTime"/> the match is paused
    /// while the extra-time offer shows.
    /// </summary>
    public MatchClock(BaseGameManager match, int duration, bool pausesForExtraTime, Func<IMatchClockView?> view)
    {
        _match = match;
        Duration = duration;
        SecondsLeft = duration;
        _pausesForExtraTime = pausesForExtraTime;
        _view = view;
    }

    /// <summary>Seconds the match lasts without extra time.</summary>
    public int Duration { get; }
    /// <summary>Seconds left on the clock (the tester's cheat cuts it).</summary>
    public int SecondsLeft { get; set; }
    /// <summary>Clock ticks so far: the whole duration for a whole match, more with extra time.</summary>
    public int SecondsPlayed { get; private set; }
    /// <summary>Seconds of the duration gone by.</summary>
    public int Elapsed => Duration - SecondsLeft;
    public bool IsShowingExtraTime { get; private set; }

    /// <summary>Paused for half time (or under the pause panel) while time is left.</summary>
    private bool IsHalfTime() => _match.GameIsPaused && SecondsLeft > 0;

    /// <summary>The remaining-time alerts: 60 (unless half time takes it), 30, 10, and each of the last five seconds.</summary>
    public static bool ShouldAlert(int secondsLeft, bool halfTime) => secondsLeft switch
    {
        HALF_TIME_AT => !halfTime,
        30 or 10 => true,
        >= 1 and <= LAST_SECONDS_ALERT => true,
        _ => false,
    };

    /// <summary>The match's clock from its start to its end; started from the countdown, in the late phase of the frame.</summary>
    public IEnumerator Run()
    {
        SecondsLeft = Duration;
        var halfTime = ABTestLoader.Instance.halfTimeConfig.UseHalfTime;
        while (true)
        {
            // Only while paused: a wait that is already over would still cost the clock a frame each second.
            if (halfTime && IsHalfTime()) yield return new WaitWhile(IsHalfTime);
            yield return MatchSecond.Played();
            SecondsLeft--;
            SecondsPlayed++;
            _view()?.SetClock(SecondsLeft);
            if (ShouldAlert(SecondsLeft, halfTime)) _view()?.AlertRemainingTime(SecondsLeft);
            if (halfTime && !_match._hasGameEnded && SecondsLeft is >= HALF_TIME_AT and <= HALF_TIME_AT + HALF_TIME_LEAD)
                TickHalfTime();
            if (SecondsLeft <= 0 && _match.ShouldShowExtraTime && !_match._hasGameEnded)
            {
                OfferExtraTime();
                while (IsShowingExtraTime && !_match._hasGameEnded) yield return new WaitForSeconds(EXTRA_TIME_POLL_SECONDS);
            }
            // A match that ended early (the event's chests, a town swallowed whole) leaves its clock to run out
            // unseen, as the timer match always has: a report read later counts those seconds too.
            if (SecondsLeft > 0) continue;
            _match.GameEnd(false, -1);
            yield break;
        }
    }

    private void TickHalfTime()
    {
        AnalyticsController.Instance?.HalfTimeTriggered(_match.CurrentHole?.Points ?? 0, _match._killCount,
            RankManager.Instance.CachedRank, _match.GameModeId);
        // Paused before the panel shows, so a panel that closes at once (or none at all) resumes the match.
        if (SecondsLeft == HALF_TIME_AT) _match.GameIsPaused = true;
        var toPause = SecondsLeft - HALF_TIME_AT;
        if (_view() is { } view) view.ShowHalfTime(toPause);
        else if (toPause == 0) _match.HalfTimeDone();
    }

    private void OfferExtraTime()
    {
        var view = _view();
        view?.HideAlerts();
        IsShowingExtraTime = true;
        if (_pausesForExtraTime) _match.GameIsPaused = true;
        if (view != null) view.ShowExtraTime(AddExtraTime);
        else AddExtraTime(0);
    }

    /// <summary>The answer to the extra-time offer: the seconds granted (0 when refused); the offer comes once.</summary>
    public void AddExtraTime(int seconds)
    {
        if (!IsShowingExtraTime) return;
        SecondsLeft += seconds;
        _match.ShouldShowExtraTime = false;
        IsShowingExtraTime = false;
        if (_pausesForExtraTime) _match.GameIsPaused = false;
        _view()?.SetClock(SecondsLeft);
    }
}
