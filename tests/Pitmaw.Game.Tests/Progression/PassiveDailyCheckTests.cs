/*
 * Checks the rule that a day played is counted only when more than 24 hours lie between two
 * connections, whatever the calendar date. The tests store a last connection, move the run's
 * clock, and read the day count and the new stamp. Check is called directly, except in the last
 * test, where starting and regaining focus must trigger it.
 */
using System.Globalization;
using Pitmaw.Engine;
using Pitmaw.Progression.Achievements;
using static Pitmaw.Progression.Achievements.AchievementKeys;

namespace Pitmaw.Game.Tests.Progression;

public class PassiveDailyCheckTests
{
    private const string KEY = PassiveDailyCheck.PLAYER_PREFS_LAST_CONNECTION;

    /// <summary>
    /// Written in the current culture's general format, which drops fractions of a second; stamps
    /// are therefore compared within one second.
    /// </summary>
    private static void StoreLast(DateTime utc) => Stores.Settings.SetString(KEY, utc.ToString("G", CultureInfo.CurrentCulture));

    private static DateTime Stamp() => DateTime.Parse(Stores.Settings.GetString(KEY), CultureInfo.CurrentCulture);

    /// <summary>
    /// Hours before now are subtracted, so -48 puts the last connection two days in the future;
    /// that stamp must be left alone. At 23 hours the day doesn't count, yet the stamp still moves
    /// to now.
    /// </summary>
    public static TheoryData<string, double?, int, bool> Checks => new()
    {
        // case, last connection (hours before now; none when null), days played afterwards (2 before), stamped now
        { "the first connection", null, 2, true },
        { "25 hours later", 25, 3, true },
        { "23 hours later, across midnight", 23, 2, true },
        { "a week later", 24 * 7, 3, true },
        { "the clock set back two days", -48, 2, false },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void ADayPlayedCounts_OnlyWhenMoreThanADayHasPassed(string check, double? hoursAgo, int days, bool stampedNow)
    {
        using var run = new AchievementRun();
        var now = run.Clock.GetUtcNow().UtcDateTime;
        // Starting from 2 tells an unchanged count from one reset to zero.
        Stores.Settings.SetInt(nameof(DaysPlayed), 2);
        if (hoursAgo is { } ago) StoreLast(now.AddHours(-ago));
        var passive = new SceneObject("Passive").AddComponent<PassiveDailyCheck>();

        passive.Check();

        Assert.True(days == run.Manager.GetData(DaysPlayed), $"{check}: {run.Manager.GetData(DaysPlayed)}");
        Assert.True(stampedNow == (Math.Abs((Stamp() - now).TotalSeconds) < 1), check);
    }

    [Fact]
    public void SettingTheClockBackAndForwardAgain_CountsNoExtraDay()
    {
        using var run = new AchievementRun();
        var passive = new SceneObject("Passive").AddComponent<PassiveDailyCheck>();
        passive.Check();
        run.Clock.Advance(TimeSpan.FromDays(-10));
        // The stamp now lies ten days ahead and is kept. Were it moved back, the return to today
        // would look like ten days passed and count one.
        passive.Check();
        run.Clock.Advance(TimeSpan.FromDays(10));
        passive.Check();
        Assert.Equal(0, run.Manager.GetData(DaysPlayed));
    }

    [Fact]
    public void AnUnreadableStamp_CountsAsNone_AndIsReplaced()
    {
        using var run = new AchievementRun();
        Stores.Settings.SetString(KEY, "not a date");
        using var log = Log.Capture();
        new SceneObject("Passive").AddComponent<PassiveDailyCheck>().Check();
        // A stamp that can't be parsed is handled like a first connection: no day is counted, and
        // a readable one replaces it.
        Assert.Equal(0, run.Manager.GetData(DaysPlayed));
        Assert.True(log.Contains("unreadable last connection"));
        Assert.True(Math.Abs((Stamp() - run.Clock.GetUtcNow().UtcDateTime).TotalSeconds) < 1);
    }

    [Fact]
    public void TheCheckRunsAtStart_AndWhenTheWindowComesBack()
    {
        using var run = new AchievementRun();
        StoreLast(run.Clock.GetUtcNow().UtcDateTime.AddDays(-2));
        new SceneObject("Passive").AddComponent<PassiveDailyCheck>();
        run.Run.Host.Step();
        // The check is not yet done after the first frame; it has run by the third.
        Assert.Equal(0, run.Manager.GetData(DaysPlayed));
        run.Run.Host.Step();
        run.Run.Host.Step();
        Assert.Equal(1, run.Manager.GetData(DaysPlayed));
        run.Clock.Advance(TimeSpan.FromHours(30));
        // Thirty hours is past the limit, and the count rises within the focus call itself,
        // without another frame.
        run.Run.Runtime.SendFocus(true);
        Assert.Equal(2, run.Manager.GetData(DaysPlayed));
    }
}
