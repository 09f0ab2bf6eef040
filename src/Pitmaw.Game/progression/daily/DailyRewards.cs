using System.Globalization;
using Pitmaw.Engine;
using Pitmaw.Services;

namespace Pitmaw.Progression.Daily;

/// <summary>
/// The reward calendar: a player coming back on the next calendar day walks one day up, one missed day can be
/// filled by a video, more reset to day 1. Only "LASTDATE" and "TOTALDAYS" persist; day states are recomputed at
/// every opening. Days are counted on the local calendar of <see cref="GameClock"/>.
/// </summary>
public sealed class DailyRewards : Component
{
    public const string LAST_DATE_KEY = "LASTDATE";
    public const string TOTAL_DAYS_KEY = "TOTALDAYS";
    /// <summary>The streak wraps after this day whatever the number of rewards.</summary>
    public const int STREAK_DAYS = 7;

    /// <summary>The calendar, in day order (authored).</summary>
    public Reward[] rewards = [];
    /// <summary>Shifts the stamped visit back (debug steps only).</summary>
    public TimeSpan debugTime;

    private DateTimeOffset _lastDate;

    public DateTimeOffset LastDate => _lastDate;
    /// <summary>Days collected in the current run of visits, from 1.</summary>
    public int TotalStreak { get; private set; } = 1;
    /// <summary>The calendar day that counts as today.</summary>
    public int PossibleStreak { get; private set; }
    public bool IsOneDayMissing { get; set; }

    /// <summary>The reward of the missed day (with one day missing).</summary>
    public Reward? PreviousDayReward => RewardAt(PossibleStreak - 2);

    /// <summary>Today's reward, or null when the calendar has no such day.</summary>
    public Reward? CurrentReward => rewards.FirstOrDefault(r => r.State == DailyRewardState.current);

    /// <summary>
    /// True on a first visit ever and on any later calendar day: after a gap of more than one missed day the
    /// calendar starts again at day 1 (and this visit is stamped, so the next day carries on from it).
    /// </summary>
    public bool IsRewardAvailable() => !TryReadLastDate(out var last) || DaysSince(last) >= 1;

    /// <summary>Works out today's day, marks every reward, and stamps this visit.</summary>
    public void Initialize()
    {
        InitializeStreak();
        InitializeDays();
        SaveCurrentDate();
    }

    /// <summary>The missed day is forgiven: today becomes the streak, and the calendar is worked out again.</summary>
    public void FillMissingDay()
    {
        TotalStreak = PossibleStreak;
        SaveCurrentDate();
        Initialize();
    }

    /// <summary>The run of visits starts again at day 1.</summary>
    public void ResetStreak()
    {
        TotalStreak = PossibleStreak = 1;
        SaveCurrentDate();
        Initialize();
    }

    public void ResetTime() => debugTime = TimeSpan.Zero;

    /// <summary>Debug: moves the last visit <paramref name="days"/> earlier, as if the player came back that much later.</summary>
    public void DebugSkipDays(int days)
    {
        debugTime += TimeSpan.FromDays(days);
        var store = Stores.Settings;
        var last = TryReadLastDate(out var read) ? read : GameClock.Now;
        store.SetString(LAST_DATE_KEY, (last - debugTime).ToString("O", CultureInfo.InvariantCulture));
        store.Save();
        ResetTime();
    }

    /// <summary>Debug: forgets every visit.</summary>
    public void DebugReset()
    {
        Stores.Settings.DeleteKey(LAST_DATE_KEY);
        Stores.Settings.DeleteKey(TOTAL_DAYS_KEY);
        Stores.Settings.Save();
        ResetTime();
    }

    private void InitializeStreak()
    {
        var now = GameClock.Now;
        _lastDate = TryReadLastDate(out var last) ? last : now;
        TotalStreak = StoredNumber.Within("daily streak", Stores.Settings.GetInt(TOTAL_DAYS_KEY, 1), 1, STREAK_DAYS);
        PossibleStreak = 0;
        var days = DaysSince(_lastDate);
        if (days == 1)
        {
            TotalStreak += 1;
            if (TotalStreak > STREAK_DAYS) TotalStreak = 1;
        }
        else if (days == 2)
        {
            if (TotalStreak < rewards.Length - 1)
            {
                PossibleStreak = 2;
                IsOneDayMissing = true;
            }
        }
        else if (days > 2)
        {
            TotalStreak = 1;
        }
        PossibleStreak += TotalStreak;
    }

    private void InitializeDays()
    {
        foreach (var r in rewards)
        {
            if (TotalStreak >= r.day) r.State = DailyRewardState.owned;
            if (r.day == PossibleStreak) r.State = DailyRewardState.current;
            else if (r.day > TotalStreak) r.State = DailyRewardState.notOwned;
        }
    }

    // A clock set back never moves the last visit back with it: setting it forward again would pay that day twice.
    private void SaveCurrentDate()
    {
        var visit = GameClock.Now - debugTime;
        Stamp(visit > _lastDate || !Stores.Settings.HasKey(LAST_DATE_KEY) ? visit : _lastDate);
    }

    private void Stamp(DateTimeOffset visit)
    {
        _lastDate = visit;
        var store = Stores.Settings;
        store.SetString(LAST_DATE_KEY, visit.ToString("O", CultureInfo.InvariantCulture));
        store.SetInt(TOTAL_DAYS_KEY, TotalStreak);
        store.Save();
    }

    /// <summary>Calendar days from the last visit to today; negative when the clock is behind it.</summary>
    private static int DaysSince(DateTimeOffset last) => GameClock.LocalDay(GameClock.Now).DayNumber - GameClock.LocalDay(last).DayNumber;

    private static bool TryReadLastDate(out DateTimeOffset last)
    {
        last = default;
        if (!Stores.Settings.HasKey(LAST_DATE_KEY)) return false;
        var text = Stores.Settings.GetString(LAST_DATE_KEY);
        if (DateTimeOffset.TryParseExact(text, "O", CultureInfo.InvariantCulture, DateTimeStyles.None, out last)) return true;
        Log.Warning($"DailyRewards: last visit '{text}' is unreadable; counted as a first visit");
        return false;
    }

    private Reward? RewardAt(int index) => index >= 0 && index < rewards.Length ? rewards[index] : null;
}
