/*
 * Checks the lifetime play counts kept by PlayStatistics, by two routes. The first tests play real
 * matches through the mode fixtures and let GameEnd record them; the later ones pass hand-made
 * MatchRecords straight to PlayStatistics.Add, or write raw values into Stores.Settings, to reach
 * limits and damaged data. PlayStatistics is static and works on the current run's stores, so each
 * test opens a fixture or a DataFolderRun first, and NextRun stands for a new launch over the same
 * data.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Game.Tests.BattleRoyale;
using Pitmaw.Game.Tests.Services;
using Pitmaw.Game.Tests.SpeedRun;
using Pitmaw.Game.Tests.Timer;
using Pitmaw.Match;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Progression.Statistics;

namespace Pitmaw.Game.Tests.Progression;

public sealed class PlayStatisticsTests
{
    /// <summary>
    /// A fixed day, so that day counts do not depend on the clock; other days are made by adding to
    /// it.
    /// </summary>
    private static readonly DateOnly Monday = new(2027, 1, 4);

    /// <summary>
    /// Builds a valid record in which a test names only the values it is about; a missing swallow
    /// table becomes an empty one.
    /// </summary>
    private static MatchRecord Match(string mode, int score = 10, int place = 0, int stars = 3, int seconds = 120,
        int rivals = 0, IReadOnlyDictionary<int, int>? swallowed = null) =>
        new(mode, score, place, stars, seconds, swallowed ?? new Dictionary<int, int>(), rivals);

    /// <summary>
    /// Sets the size class on the thing itself and returns the same thing, so it can be wrapped
    /// around a fixture call.
    /// </summary>
    private static FallingObjectBehaviour OfClass(FallingObjectBehaviour thing, int sizeClass)
    {
        thing.FallingObject!.SizeRequired = sizeClass;
        return thing;
    }

    [Fact]
    public void ATimerMatchAddsOneMatch_ItsPlace_Stars_Swallows_RivalsAndADay()
    {
        using var f = new TimerFixture();
        f.Start();
        // The player swallows two things of class 2 and a bot one of class 4. Only the player's
        // may be counted, hence 2 and 0 below.
        f.Match.ProcessCapture(OfClass(f.Thing(5, new Vector3(0, 0, 90)), 2), f.Player);
        f.Match.ProcessCapture(OfClass(f.Thing(5, new Vector3(0, 0, 95)), 2), f.Player);
        f.Match.ProcessCapture(OfClass(f.Thing(5, new Vector3(0, 0, 99)), 4), f.Bots.First());
        f.Match.ProcessKill(f.Player.PlayerId, f.Bots.First().PlayerId);

        f.Match.GameEnd(false, -1);

        Assert.Equal(1, PlayStatistics.Matches(GameModeIds.TIMER));
        Assert.Equal(1, PlayStatistics.Places(GameModeIds.TIMER, f.Match.FinalPlace));
        Assert.Equal(f.Match.Reward, PlayStatistics.Stars(GameModeIds.TIMER));
        // Keeps the star check above from passing as 0 equals 0.
        Assert.True(f.Match.Reward > 0);
        Assert.Equal(2, PlayStatistics.Swallowed(2));
        Assert.Equal(0, PlayStatistics.Swallowed(4));
        Assert.Equal(1, PlayStatistics.RivalsEaten);
        Assert.Equal(1, PlayStatistics.DaysPlayed);
        Assert.Equal([new RecentMatch(GameModeIds.TIMER, f.Player.Points, f.Match.FinalPlace)], PlayStatistics.Recent());
        // The end is reached once: a second call adds nothing.
        f.Match.GameEnd(false, -1);
        Assert.Equal(1, PlayStatistics.Matches(GameModeIds.TIMER));
    }

    [Fact]
    public void ASpeedRunAndABattleRoyaleEachCountUnderTheirOwnMode()
    {
        // The braces end the speed run's fixture before the battle royale opens its own.
        using (var run = new SpeedRunFixture())
        {
            run.Start();
            run.Match.ProcessCapture(OfClass(run.Thing(3), 1), run.Player);
            run.Match.GameEnd(false, -1);
            Assert.Equal(1, PlayStatistics.Matches(GameModeIds.SPEED_RUN));
            Assert.Equal(0, PlayStatistics.Matches(GameModeIds.TIMER));
            // A speed run ended this way has no finishing place and is counted under place −1.
            Assert.Equal(1, PlayStatistics.Places(GameModeIds.SPEED_RUN, -1));
            Assert.Equal(1, PlayStatistics.Swallowed(1));
            Assert.Equal(run.Player.Points, PlayStatistics.Recent(GameModeIds.SPEED_RUN).Single().Score);
        }
        using var royale = new BattleRoyaleFixture();
        royale.Start();
        royale.Match.GameEnd(false, -1);
        Assert.Equal(1, PlayStatistics.Matches(GameModeIds.BATTLE_ROYALE));
        Assert.Single(PlayStatistics.Recent(GameModeIds.BATTLE_ROYALE));
    }

    [Fact]
    public void AnOldProfileWithoutStatisticsReadsAsZeros()
    {
        using var run = new DataFolderRun();
        Stores.Settings.SetString("a", "Old player");
        Stores.Settings.Save();
        run.NextRun();

        Assert.Equal(0, PlayStatistics.Matches(GameModeIds.TIMER));
        Assert.Equal(0, PlayStatistics.SecondsPlayed);
        Assert.Equal(0, PlayStatistics.DaysPlayed);
        Assert.Empty(PlayStatistics.Recent());
    }

    [Fact]
    public void CountsStopAtTheTopAndNeverGoBack_AndAreKeptAcrossALaunch()
    {
        using var run = new DataFolderRun();
        // One below the top plus 5 stars would overflow an int; the count must stop at
        // int.MaxValue instead of turning negative.
        Stores.Settings.SetInt("stats_stars_Timer", int.MaxValue - 1);
        Stores.Settings.SetInt("stats_seconds", -50);

        // Negative amounts add nothing, so class 3 stays 0, and the seconds read 0 although −50
        // was stored. Class 99 is beyond the range and counts under MAX_SIZE_CLASS.
        PlayStatistics.Add(Match(GameModeIds.TIMER, stars: 5, seconds: -30, rivals: -2,
            swallowed: new Dictionary<int, int> { [3] = -4, [99] = 1 }), Monday);
        run.NextRun();

        Assert.Equal(int.MaxValue, PlayStatistics.Stars(GameModeIds.TIMER));
        Assert.Equal(0, PlayStatistics.SecondsPlayed);
        Assert.Equal(0, PlayStatistics.RivalsEaten);
        Assert.Equal(0, PlayStatistics.Swallowed(3));
        Assert.Equal(1, PlayStatistics.Swallowed(PlayStatistics.MAX_SIZE_CLASS));
        Assert.Equal(1, PlayStatistics.Matches(GameModeIds.TIMER));
    }

    [Fact]
    public void DaysPlayedCountEachDayOnce()
    {
        using var run = new DataFolderRun();
        foreach (var day in new[] { Monday, Monday, Monday.AddDays(1), Monday.AddDays(3), Monday.AddDays(3) })
            PlayStatistics.Add(Match(GameModeIds.TIMER), day);

        // Five matches fall on three different days; a repeated day raises only the match count.
        Assert.Equal(3, PlayStatistics.DaysPlayed);
        Assert.Equal(5, PlayStatistics.Matches(GameModeIds.TIMER));
    }

    [Fact]
    public void TheChartKeepsTheLastThirtyMatchesInOrder_ByMode_AndPassesOverADamagedEntry()
    {
        using var run = new DataFolderRun();
        for (var i = 0; i < 35; i++)
            PlayStatistics.Add(Match(i % 2 == 0 ? GameModeIds.TIMER : GameModeIds.BATTLE_ROYALE, score: i, place: i % 7), Monday);

        var recent = PlayStatistics.Recent();
        // Of scores 0 to 34 the first five have dropped out, leaving 5 to 34 with the oldest
        // first.
        Assert.Equal(Enumerable.Range(5, 30), recent.Select(r => r.Score));
        // The limit of thirty covers all modes together, so the timer keeps only the even scores 6
        // to 34.
        Assert.Equal(Enumerable.Range(5, 30).Where(i => i % 2 == 0), PlayStatistics.Recent(GameModeIds.TIMER).Select(r => r.Score));
        Assert.All(PlayStatistics.Recent(GameModeIds.BATTLE_ROYALE), r => Assert.Equal(r.Score % 7, r.Place));

        // Only the first entry is whole. The others have a score that is no number, nothing at
        // all, a negative score, and a missing place.
        Stores.Settings.SetString("stats_recent", "Timer:5:0;Timer:x:1;;BattleRoyale:-3:2;Timer:7");
        Assert.Equal([new RecentMatch(GameModeIds.TIMER, 5, 0)], PlayStatistics.Recent());
    }
}
