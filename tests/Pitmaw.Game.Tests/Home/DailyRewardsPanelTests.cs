/*
 * Drives the daily calendar through a whole home screen, with the date, the stored streak and the
 * stars chosen by each test. Open writes the settings and starts the home, Showing reduces the
 * panel to one short text, and the tests then click buttons and compare that text, the stars and
 * the stored day count. Clicks on a claim must wait until the panel's animation is over, which is
 * why the host runs for slightly longer than that animation before them.
 */
using System.Globalization;
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Services;
using Pitmaw.Progression;
using Pitmaw.Progression.Daily;
using Pitmaw.Progression.Skins.Catalogue;

namespace Pitmaw.Game.Tests.Home;

/// <summary>The calendar over the home screen, on a clock the test sets: when it opens, and what each answer pays.</summary>
public sealed class DailyRewardsPanelTests : IDisposable
{
    /// <summary>
    /// Midday keeps a shift by whole days well inside the intended date. The value has no time zone
    /// kind, which lets DateTimeOffset accept the test zone's offset below.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 6, 15, 12, 0, 0);
    private readonly HomeRun _home = new();
    private readonly TestClock _clock = new(Noon);

    public void Dispose() => _home.Dispose();

    /// <summary>
    /// Config, clock and stored streak must all be in place before the home starts, because the
    /// calendar decides during the start whether to open. With daysAgo null no visit is stored and
    /// totalDays has no effect.
    /// </summary>
    private DailyRewardsPanel Open(int stars, int? daysAgo, int totalDays, bool enabled = true)
    {
        // With two dollar signs single braces are plain JSON and only double braces insert a
        // value.
        File.WriteAllText(_home.Data.PathOf("remote_config.json"),
            $$"""{ "GeneralConfig": { "IsDailyRewardEnabled": {{(enabled ? "true" : "false")}} } }""");
        _home.Data.Runtime.SetService<TimeProvider>(_clock);
        var store = Stores.Settings;
        store.SetInt(PlayerData.PLAYER_PREFS_XP, stars);
        if (daysAgo is { } ago)
        {
            var visit = new DateTimeOffset(Noon.AddDays(-ago), TestClock.Zone.BaseUtcOffset);
            // The round-trip format in the invariant culture keeps the date and its offset
            // readable whatever culture the tests run under. One day ago is stored as 2026-06-14
            // at 12:00 with the zone's offset.
            store.SetString(DailyRewards.LAST_DATE_KEY, visit.ToString("O", CultureInfo.InvariantCulture));
            store.SetInt(DailyRewards.TOTAL_DAYS_KEY, totalDays);
        }
        _home.Start();
        return DailyRewardsPanel.Instance!;
    }

    /// <summary>
    /// The order matters: a closed panel wins over everything, the missed-day question over a
    /// claim, and the plain week is what remains.
    /// </summary>
    private static string Showing(DailyRewardsPanel panel) =>
        !panel.IsShowing ? "closed"
        : panel.skippedDayPanel!.IsOpen ? "missed day"
        : panel.rewardPanel!.Shown is { } r ? $"claim day {r.day}"
        : "week";

    /// <summary>
    /// With 3 days collected, a gap of one day offers day 4, a gap of two asks about the missed
    /// day, and three or more start over at day 1.
    /// </summary>
    public static TheoryData<string, int, int?, int, bool, string> Openings => new()
    {
        // case, stars, last visit (days ago), days collected, daily rewards on, what shows
        { "a first visit before any match", 0, null, 1, true, "closed" },
        { "a first visit after the first match", 5, null, 1, true, "claim day 1" },
        { "the next day", 5, 1, 3, true, "claim day 4" },
        { "two days later", 5, 2, 3, true, "missed day" },
        { "three days later starts again at day 1", 5, 3, 3, true, "claim day 1" },
        { "a month later starts again at day 1", 5, 30, 6, true, "claim day 1" },
        { "again the same day", 5, 0, 3, true, "closed" },
        { "the next day with daily rewards off", 5, 1, 3, false, "closed" },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void TheCalendarOpensByItselfOnlyWhenARewardWaits(string visit, int stars, int? daysAgo, int totalDays, bool enabled, string shows)
    {
        var panel = Open(stars, daysAgo, totalDays, enabled);
        // The plain comparison is used for its message, which names the failing case and what
        // showed instead.
        Assert.True(shows == Showing(panel), $"{visit}: {Showing(panel)}");
        // The home button steps aside with the other home controls while the calendar is open.
        if (shows == "closed") Assert.True(enabled == _home.Home.references.dailyButton!.ActiveInHierarchy, visit);
    }

    [Fact]
    public void DoubledStarsArePaidTwiceThenTheWeekShowsAndClosingBringsTheHomeBack()
    {
        // Day 4 is worth 25 stars, so the doubled label reads 50 and the total goes from 5 to 55.
        var panel = Open(stars: 5, daysAgo: 1, totalDays: 3);
        var claim = panel.rewardPanel!;
        _home.Host.RunSeconds(DailyRewardsPanel.ANIMATON_DURATION + 0.1f);

        claim.doubleButton!.Click();
        Assert.Equal("50", claim.amountLabel!.Text);
        // The double button goes away after one use, so a reward can't be doubled again.
        Assert.False(claim.doubleButton.SceneObject.ActiveSelf);
        claim.closeButton!.Click();
        _home.Host.RunSeconds(DailyRewardsPanel.ANIMATON_DURATION + 0.1f);

        Assert.Equal(5 + 50, PlayerData.Instance.Xp);
        Assert.Equal("week", Showing(panel));
        Assert.False(_home.Home.references.play!.SceneObject.ActiveSelf);
        panel.closeButton!.Click();
        Assert.Equal("closed", Showing(panel));
        Assert.True(_home.Home.references.play!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AClaimBeforeThePanelHasGrownIsIgnored()
    {
        // No time passes between opening and clicking, so the click lands while the panel is still
        // growing and the 5 stars stay as they were.
        var panel = Open(stars: 5, daysAgo: 1, totalDays: 3);
        panel.rewardPanel!.closeButton!.Click();
        Assert.Equal(5, PlayerData.Instance.Xp);
    }

    [Fact]
    public void WatchingForTheMissedDayPaysItThenToday()
    {
        var panel = Open(stars: 5, daysAgo: 2, totalDays: 3);
        // The advert completes within this call, so the claim for the missed day is already
        // showing when the loop first reads the panel.
        panel.skippedDayPanel!.ShowAd();
        var paid = new List<string>();
        for (var i = 0; i < 2; i++)
        {
            paid.Add(Showing(panel));
            // The first wait makes the claim clickable; the one after the click lets the next view
            // come up before it is read.
            _home.Host.RunSeconds(DailyRewardsPanel.ANIMATON_DURATION + 0.1f);
            panel.rewardPanel!.closeButton!.Click();
            _home.Host.RunSeconds(DailyRewardsPanel.ANIMATON_DURATION + 0.1f);
        }

        Assert.Equal(["claim day 4", "claim day 5"], paid);
        Assert.Equal("week", Showing(panel));
        // The table counts from zero, so day 4 is entry 3 and day 5 is entry 4.
        Assert.Equal(5 + DailyRewardCalendar.STARS_BY_DAY[3] + DailyRewardCalendar.STARS_BY_DAY[4], PlayerData.Instance.Xp);
        Assert.Equal(5, Stores.Settings.GetInt(DailyRewards.TOTAL_DAYS_KEY));
    }

    [Fact]
    public void DecliningTheMissedDayShowsDayOneAndPaysNothing()
    {
        // Refusing drops the streak from 3 days to day 1, shown as the current day in the week
        // without a claim, so the stars stay at 5.
        var panel = Open(stars: 5, daysAgo: 2, totalDays: 3);
        panel.skippedDayPanel!.RevertToInitialStreak();
        _home.Host.RunSeconds(DailyRewardsPanel.ANIMATON_DURATION + 0.1f);

        Assert.Equal("week", Showing(panel));
        Assert.Equal(1, panel.CurrentDayIcon!.Reward!.day);
        Assert.Equal(5, PlayerData.Instance.Xp);
    }

    [Fact]
    public void TheSkinDayShowsNoAmountNorDoubleAndClaimingUnlocksTheSkin()
    {
        // Six collected days put day 7 on offer. Its prize is a skin, so there is no number to
        // show or double, and the star total must not move on claiming.
        var panel = Open(stars: 5, daysAgo: 1, totalDays: 6);
        var claim = panel.rewardPanel!;
        Assert.Equal("claim day 7", Showing(panel));
        Assert.Equal("", claim.amountLabel!.Text);
        Assert.False(claim.doubleButton!.SceneObject.ActiveSelf);
        Assert.False(PlayerData.Instance.IsSkinUnlocked(SkinCatalogue.DAILY_PRIZE_INDEX));

        _home.Host.RunSeconds(DailyRewardsPanel.ANIMATON_DURATION + 0.1f);
        claim.closeButton!.Click();

        Assert.True(PlayerData.Instance.IsSkinUnlocked(SkinCatalogue.DAILY_PRIZE_INDEX));
        Assert.Equal(5, PlayerData.Instance.Xp);
    }

    [Fact]
    public void OnlyCollectedDaysCarryAMark_TodayAndTheDaysAheadNone()
    {
        var panel = Open(stars: 5, daysAgo: 0, totalDays: 3);
        _home.Home.references.dailyButton!.GetComponent<DailyHomeScreenBtn>()!.CALLBACK_BUTTON_Open();

        // One character stands for each day: v for a badge on an owned day, a question mark for a
        // badge on any other, a dash for none. With 3 days collected, days 1 and 2 are marked and
        // day 3, today's, is not.
        var marks = string.Concat(panel.days.Select(d => d.statusBadge!.ActiveSelf ? (d.Reward!.State == DailyRewardState.owned ? 'v' : '?') : '-'));
        Assert.Equal("vv-----", marks);
    }

    [Fact]
    public void TheHomeButtonOpensTheWeekAgainTheSameDayWithoutAClaim()
    {
        var panel = Open(stars: 5, daysAgo: 0, totalDays: 3);
        // Today's reward is already collected, so the calendar stayed closed at the start and has
        // to be opened by hand.
        _home.Home.references.dailyButton!.GetComponent<DailyHomeScreenBtn>()!.CALLBACK_BUTTON_Open();

        Assert.Equal("week", Showing(panel));
        Assert.Equal(3, panel.CurrentDayIcon!.Reward!.day);
        Assert.Contains("NEXT REWARD", LocalizedTimeLabel(panel));
    }

    private string LocalizedTimeLabel(DailyRewardsPanel panel)
    {
        // One frame lets the panel write its time label before the text is read.
        _home.Host.Step();
        return panel.timeLabel!.Text;
    }

    [Theory]
    [InlineData(1, "claim day 4")]
    [InlineData(2, "missed day")]
    public void TheTestersDayButtonsOpenTheCalendarAsItWouldBeDaysLater(int days, string shows)
    {
        // Starting from a visit today, skipping 1 or 2 days must give the same views as the rows
        // of Openings with last visits 1 and 2 days ago.
        var panel = Open(stars: 5, daysAgo: 0, totalDays: 3);
        panel.CALLBACK_BUTTON_DebugSkipDays(days);
        Assert.Equal(shows, Showing(panel));
    }
}
