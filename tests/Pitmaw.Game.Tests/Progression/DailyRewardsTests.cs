/*
 * Checks how the daily calendar turns a stored last visit, a stored day total and the clock into
 * today's reward day. StoreVisit seeds the settings, Calendar builds a fresh component with seven
 * rewards, and Initialize works out the day and stamps the visit. IsRewardAvailable has to be read
 * before Initialize, because the stamp ends that day's offer. The test class is built anew for
 * each test, so the data folder and the clock, which starts at noon, are not shared between tests.
 */
using System.Globalization;
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Services;
using Pitmaw.Progression.Daily;

namespace Pitmaw.Game.Tests.Progression;

/// <summary>
/// The calendar's rules with the clock as an input. Day states read as one letter per day: o owned, C current,
/// - not owned.
/// </summary>
public sealed class DailyRewardsTests : IDisposable
{
    private static readonly DateTime Noon = new(2026, 3, 10, 12, 0, 0);

    private readonly DataFolderRun _run = new();
    private readonly TestClock _clock = new(Noon);

    /// <summary>
    /// Registered before any calendar is built, so the calendar's dates come from the test clock
    /// and not the machine's.
    /// </summary>
    public DailyRewardsTests() => _run.Runtime.SetService<TimeProvider>(_clock);

    public void Dispose() => _run.Dispose();

    private DailyRewards Calendar()
    {
        var calendar = new SceneObject("Daily").AddComponent<DailyRewards>();
        calendar.rewards = Enumerable.Range(1, 7).Select(d => new Reward { day = d, amount = d == 7 ? -1 : 10 * d }).ToArray();
        return calendar;
    }

    /// <summary>
    /// Stores a past visit the way the calendar reads it back. A null total leaves its key unset,
    /// which is different from storing 0.
    /// </summary>
    private static void StoreVisit(DateTime local, int? totalDays)
    {
        // The date must carry no kind of its own, as Noon and the parsed rows do; a UTC date with
        // a non-zero offset would make this constructor throw.
        var visit = new DateTimeOffset(local, TestClock.Zone.BaseUtcOffset);
        Stores.Settings.SetString(DailyRewards.LAST_DATE_KEY, visit.ToString("O", CultureInfo.InvariantCulture));
        if (totalDays is { } days) Stores.Settings.SetInt(DailyRewards.TOTAL_DAYS_KEY, days);
    }

    private static string States(DailyRewards calendar) => string.Concat(calendar.rewards.Select(r => r.State switch
    {
        DailyRewardState.owned => 'o',
        DailyRewardState.current => 'C',
        _ => '-',
    }));

    /// <summary>
    /// With three days collected, coming back the next day makes day 4 current. A gap of two days
    /// leaves day 4 unowned, makes day 5 current and reports one day missing; with six collected,
    /// the same gap gives day 6 and reports none. Three days or more start again at day 1, and day
    /// 7 wraps to day 1. On the same day, or with the clock set back, the stored total stays the
    /// current day and nothing is offered.
    /// </summary>
    public static TheoryData<string, string?, int?, string, bool, string, bool> Visits => new()
    {
        // case, last visit (local), TOTALDAYS, now (local), offered by itself, days, one day missing
        { "first visit ever", null, null, "2026-03-10 12:00", true, "C------", false },
        { "the next day, three days collected", "2026-03-09 12:00", 3, "2026-03-10 12:00", true, "oooC---", false },
        { "the next day after day 7 wraps", "2026-03-09 12:00", 7, "2026-03-10 12:00", true, "C------", false },
        { "two days later, three collected", "2026-03-08 12:00", 3, "2026-03-10 12:00", true, "ooo-C--", true },
        { "two days later, six of seven collected", "2026-03-08 12:00", 6, "2026-03-10 12:00", true, "oooooC-", false },
        { "three days later starts again at day 1", "2026-03-07 12:00", 5, "2026-03-10 12:00", true, "C------", false },
        { "a week later starts again at day 1", "2026-03-03 12:00", 5, "2026-03-10 12:00", true, "C------", false },
        { "a year later starts again at day 1", "2025-03-03 12:00", 2, "2026-03-10 12:00", true, "C------", false },
        { "again the same day", "2026-03-10 08:00", 3, "2026-03-10 12:00", false, "ooC----", false },
        { "a minute across local midnight", "2026-03-09 23:59", 2, "2026-03-10 00:01", true, "ooC----", false },
        { "just before local midnight is still the same day", "2026-03-10 00:01", 2, "2026-03-10 23:59", false, "oC-----", false },
        { "1 January after 31 December", "2025-12-31 20:00", 4, "2026-01-01 09:00", true, "ooooC--", false },
        { "clock set back a day", "2026-03-11 12:00", 4, "2026-03-10 12:00", false, "oooC---", false },
        { "clock set back a year to the next day of the year", "2027-03-09 12:00", 4, "2026-03-10 12:00", false, "oooC---", false },
        { "a streak stored out of range reads as day 7", "2026-03-10 09:00", 99, "2026-03-10 12:00", false, "ooooooC", false },
    };

    [Theory]
    [MemberData(nameof(Visits))]
    public void AVisitWorksOutTodaysDay(string visit, string? last, int? totalDays, string now, bool offered, string days, bool missing)
    {
        // A null last visit stores nothing at all, so the calendar meets empty settings.
        if (last != null) StoreVisit(DateTime.Parse(last, CultureInfo.InvariantCulture), totalDays);
        _clock.Set(DateTime.Parse(now, CultureInfo.InvariantCulture));
        var calendar = Calendar();

        // Read before Initialize, which stamps today and would turn the offer off. The row's name
        // is the failure message, since the rows share this one assertion.
        Assert.True(offered == calendar.IsRewardAvailable(), visit);
        calendar.Initialize();
        Assert.True(days == States(calendar), $"{visit}: {States(calendar)}");
        Assert.True(missing == calendar.IsOneDayMissing, visit);
        Assert.Equal(calendar.TotalStreak, Stores.Settings.GetInt(DailyRewards.TOTAL_DAYS_KEY));
    }

    [Fact]
    public void AVisitIsStampedButTheLastVisitNeverMovesBack()
    {
        var calendar = Calendar();
        calendar.Initialize();
        Assert.Equal(_clock.GetLocalNow(), StoredVisit());
        // The first visit itself counts as day 1.
        Assert.Equal(1, Stores.Settings.GetInt(DailyRewards.TOTAL_DAYS_KEY));

        var ahead = _clock.GetLocalNow();
        // The stored visit has to stay ahead of the clock here. If it moved back, returning to the
        // true date would look like a new day and pay again.
        _clock.Advance(TimeSpan.FromDays(-1));
        calendar.Initialize();
        Assert.Equal(ahead, StoredVisit());
    }

    [Fact]
    public void SettingTheClockBackAndForwardAgainPaysNoExtraDay()
    {
        var calendar = Calendar();
        var offers = new List<string>();
        // Notes the offer first and then initialises, as a real visit would. The one calendar is
        // used throughout, so its own state has to follow the clock too.
        void Visit(string label)
        {
            var offered = calendar.IsRewardAvailable();
            calendar.Initialize();
            offers.Add($"{label}:{(offered ? "offer" : "none")}:{calendar.PossibleStreak}");
        }

        Visit("day 1");
        _clock.Advance(TimeSpan.FromDays(1));
        Visit("day 2");
        _clock.Advance(TimeSpan.FromDays(-1));
        Visit("back to day 1");
        _clock.Advance(TimeSpan.FromDays(-30));
        Visit("a month back");
        // 31 days undo both steps back (1 + 30), landing on day 2 again, which has already been
        // paid.
        _clock.Advance(TimeSpan.FromDays(31));
        Visit("day 2 again");
        _clock.Advance(TimeSpan.FromDays(1));
        Visit("day 3");

        Assert.Equal(["day 1:offer:1", "day 2:offer:2", "back to day 1:none:2", "a month back:none:2", "day 2 again:none:2", "day 3:offer:3"], offers);
    }

    [Fact]
    public void AfterALongGapTodayIsStampedAndTheNextDayCarriesOnFromDayOne()
    {
        StoreVisit(Noon.AddDays(-5), 4);
        var calendar = Calendar();
        Assert.True(calendar.IsRewardAvailable());
        calendar.Initialize();
        Assert.False(calendar.IsRewardAvailable());

        _clock.Advance(TimeSpan.FromDays(1));
        // A new component has to find the streak in the settings, since it has none of the first
        // one's state. The gap restarted at day 1, so this is day 2.
        var tomorrow = Calendar();
        Assert.True(tomorrow.IsRewardAvailable());
        tomorrow.Initialize();
        Assert.Equal("oC-----", States(tomorrow));
    }

    [Fact]
    public void WatchingForTheMissedDayPaysItFirstThenToday()
    {
        // Three days collected and a gap of two days: day 4 was missed and today is day 5.
        StoreVisit(Noon.AddDays(-2), 3);
        var calendar = Calendar();
        calendar.Initialize();
        Assert.True(calendar.IsOneDayMissing);

        // Day 4 turns from missing to owned while today stays day 5, so the states go from
        // "ooo-C--" to "ooooC--".
        calendar.FillMissingDay();

        Assert.Equal(4, calendar.PreviousDayReward!.day);
        Assert.Equal(5, calendar.CurrentReward!.day);
        Assert.Equal("ooooC--", States(calendar));
        Assert.Equal(5, Stores.Settings.GetInt(DailyRewards.TOTAL_DAYS_KEY));
    }

    [Fact]
    public void DecliningTheMissedDayStartsAgainAtDayOneWithNothingOfferedThatDay()
    {
        StoreVisit(Noon.AddDays(-2), 3);
        var calendar = Calendar();
        calendar.Initialize();

        // Today becomes day 1 but counts as already visited, so the next offer comes only with the
        // next date.
        calendar.ResetStreak();

        Assert.Equal("C------", States(calendar));
        Assert.False(calendar.IsRewardAvailable());
        Assert.Equal(1, Stores.Settings.GetInt(DailyRewards.TOTAL_DAYS_KEY));
        _clock.Advance(TimeSpan.FromDays(1));
        Assert.True(calendar.IsRewardAvailable());
    }

    [Theory]
    [InlineData("not a date")]
    [InlineData("")]
    [InlineData("2026-13-45T99:00:00.0000000+02:00")]
    public void AnUnreadableLastVisitCountsAsAFirstVisitWithoutACrash(string stored)
    {
        // The last of the three values has the right shape but an impossible month, day and hour,
        // so it fails on its ranges and not on its format.
        Stores.Settings.SetString(DailyRewards.LAST_DATE_KEY, stored);
        Stores.Settings.SetInt(DailyRewards.TOTAL_DAYS_KEY, 4);
        var calendar = Calendar();

        Assert.True(calendar.IsRewardAvailable());
        calendar.Initialize();

        // Only the date is given up. The stored total of 4 is kept and not raised, so day 4 is
        // current, not day 1 or day 5.
        Assert.Equal("oooC---", States(calendar));
        Assert.Equal(_clock.GetLocalNow(), StoredVisit());
    }

    [Fact]
    public void DebugStepsMoveTheLastVisitBackAndForgetIt()
    {
        var calendar = Calendar();
        calendar.Initialize();
        calendar.DebugSkipDays(1);
        Assert.True(calendar.IsRewardAvailable());
        calendar.Initialize();
        Assert.Equal("oC-----", States(calendar));
        // Two days back makes the same gap as a single missed day.
        calendar.DebugSkipDays(2);
        calendar.Initialize();
        Assert.True(calendar.IsOneDayMissing);
        // No debug offset is left over, so the skip shows only through the stored visit.
        Assert.Equal(TimeSpan.Zero, calendar.debugTime);

        calendar.DebugReset();
        // With the date forgotten, the next check counts as a first visit and makes an offer.
        Assert.False(Stores.Settings.HasKey(DailyRewards.LAST_DATE_KEY));
        Assert.True(calendar.IsRewardAvailable());
    }

    /// <summary>
    /// The exact "O" pattern makes this throw on any other format, so callers check how the visit
    /// is written as well as its value.
    /// </summary>
    private static DateTimeOffset StoredVisit() =>
        DateTimeOffset.ParseExact(Stores.Settings.GetString(DailyRewards.LAST_DATE_KEY), "O", CultureInfo.InvariantCulture);
}
