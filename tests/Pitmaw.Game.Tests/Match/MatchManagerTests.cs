/*
 * Checks the match manager's rules for captures, rewards, analytics, day counting, tips and debug
 * hooks by calling its methods directly on a headless runtime. Most tests open a MatchFixture and
 * hand it to MakeMatch, which enters a local player and a bot and steps one frame. Recorders
 * registered in GameServices take the manager's reports, so a test can compare what was sent and
 * in which order. Options and recorders are put in place before the manager is built, while stored
 * values such as the tip counter are written just before the call that reads them.
 */
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Harness.Sandbox;
using Pitmaw.Modes;
using Pitmaw.Services;
using Pitmaw.Services.Analytics;

namespace Pitmaw.Game.Tests.Match;

public class MatchManagerTests
{
    /// <summary>
    /// Keeps each payment in order, zeros included, so a test can tell an empty second payment from
    /// no payment at all.
    /// </summary>
    private sealed class Stars : IRankRewards
    {
        public readonly List<int> Paid = new();
        public void AddXpReward(int stars) => Paid.Add(stars);
    }

    private sealed class Reports : IMatchAnalytics
    {
        public readonly List<string> Lines = new();
        public void GameStart() => Lines.Add("start");
        /// <summary>
        /// The level-up times are left out of the line, so a comparison covers only the other four
        /// values.
        /// </summary>
        public void GameEnd(bool eaten, int points, int kills, int position, IReadOnlyList<float>? levelUpTimes) =>
            Lines.Add($"end {eaten} {points} {kills} {position}");
    }

    /// <summary>
    /// Reaches the inherited _reward from a subclass, so a test can start with a reward without
    /// playing a match to its end.
    /// </summary>
    private sealed class RewardedManager : SandboxGameManager
    {
        public void SetReward(int stars) => _reward = stars;
    }

    /// <summary>
    /// The player gets id 0 and the bot id 1, and tests that report kills by id rely on this. The
    /// single step lets a frame run before the test acts on the match.
    /// </summary>
    private static (SandboxGameManager Manager, Hole Player, Hole Bot) MakeMatch(MatchFixture f, SandboxGameManager? manager = null)
    {
        manager ??= new SceneObject("Manager").AddComponent<SandboxGameManager>();
        var player = f.MakeHole(playerId: 0, local: true);
        var bot = f.MakeHole(playerId: 1);
        manager.AddParticipant(player);
        manager.AddParticipant(bot);
        f.Host.Step();
        return (manager, player, bot);
    }

    /// <summary>
    /// The 2.0 is the capture's 4 points times the multiplier of 0.5. With the currency switched
    /// off, or with the bot as the captor, the total stays at 0.
    /// </summary>
    [Theory]
    [InlineData(true, true, 2.0)]
    [InlineData(true, false, 0.0)]
    [InlineData(false, true, 0.0)]
    public void Currency_CountsOnlyTheLocalPlayersCaptures(bool useCurrency, bool byPlayer, double expected)
    {
        using var f = new MatchFixture();
        f.Settings.currencyConfig.UseCurrency = useCurrency;
        f.Settings.currencyConfig.sizeMultiplier = 0.5;
        var (manager, player, bot) = MakeMatch(f);
        manager.ProcessCapture(MatchFixture.MakeCapturable(points: 4), byPlayer ? player : bot);
        Assert.Equal(expected, manager._massCollected, 6);
    }

    /// <summary>
    /// All three reports raise CaptureCount, but UnpaidCaptures ends at 1, so the stranger and the
    /// null hole are not both counted as unpaid. Only the player's own report pays its 4 points.
    /// </summary>
    [Fact]
    public void ACaptureReportedForAHoleTheMatchDoesNotHold_IsCountedUnpaid_AndPaysNobody()
    {
        using var f = new MatchFixture();
        var (manager, player, _) = MakeMatch(f);
        // Same id as the player's, yet another hole: the report names the hole, not a number to look up.
        var stranger = f.MakeHole(playerId: 0, local: true);

        manager.ProcessCapture(MatchFixture.MakeCapturable(points: 4), stranger);
        manager.ProcessCapture(MatchFixture.MakeCapturable(points: 4), null);
        manager.ProcessCapture(MatchFixture.MakeCapturable(points: 4), player);

        Assert.Equal((3, 1), (manager.CaptureCount, manager.UnpaidCaptures));
        Assert.Equal((4, 0), (player.Points, stranger.Points));
    }

    /// <summary>
    /// An unwatched ad leaves the 20 in place. The first watched one pays 20 and clears the reward;
    /// the second still calls the service, but with 0, hence the two entries.
    /// </summary>
    [Fact]
    public void RewardAds_PaysTheRewardOnce_OnlyWhenWatched()
    {
        using var f = new MatchFixture();
        var stars = new Stars();
        GameServices.Register<IRankRewards>(stars);
        var manager = new SceneObject("Manager").AddComponent<RewardedManager>();
        manager.SetReward(20);
        manager.RewardAds(false);
        Assert.Equal(20, manager.Reward);
        manager.RewardAds(true);
        manager.RewardAds(true);
        Assert.Equal(new[] { 20, 0 }, stars.Paid);
        Assert.Equal(0, manager.Reward);
    }

    [Fact]
    public void GameInitAndEnd_ReportToAnalytics_WithThePlayersPointsAndKills()
    {
        using var f = new MatchFixture();
        var reports = new Reports();
        GameServices.Register<IMatchAnalytics>(reports);
        var (manager, player, bot) = MakeMatch(f);
        player.SetLevel(10, false, 0);
        bot.SceneObject.Position = player.CurrentPosition;
        // The killer's id comes first: the player, id 0, is the one credited with the kill in the
        // end report.
        manager.ProcessKill(0, 1);
        // These 5 points are part of the 15 reported; the other 10 were gained in the steps above.
        player.AddPoints(5);
        manager.GameEnd(false, -1);
        // The repeated call must add no line, since a match reports its end once.
        manager.GameEnd(false, -1);
        Assert.Equal(new[] { "start", "end False 15 1 -1" }, reports.Lines);
    }

    /// <summary>
    /// Calendar dates decide, not elapsed hours: nine hours across one midnight is an Increase, 46
    /// hours across two is a Reset, and seven hours within one date is a Keep. The last row crosses
    /// a year's end.
    /// </summary>
    [Theory]
    [InlineData("2026-12-22T23:00:00", "2026-12-23T08:00:00", BaseGameManager.DaysPlayedChange.Increase)]
    [InlineData("2026-12-21T10:00:00", "2026-12-23T08:00:00", BaseGameManager.DaysPlayedChange.Reset)]
    [InlineData("2026-12-23T01:00:00", "2026-12-23T08:00:00", BaseGameManager.DaysPlayedChange.Keep)]
    [InlineData("2026-12-31T20:00:00", "2027-01-01T00:10:00", BaseGameManager.DaysPlayedChange.Increase)]
    public void DaysPlayed_FollowsCalendarDays(string last, string now, BaseGameManager.DaysPlayedChange change)
    {
        Assert.Equal(change, BaseGameManager.CompareDays(DateTime.Parse(last), DateTime.Parse(now)));
    }

    /// <summary>
    /// A negative stored index is read as 0 and one inside the list is used as it is. A shown value
    /// of -1 marks the random case, where only membership of the list can be checked.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(int.MinValue, 0)]
    [InlineData(3, 3)]
    [InlineData(int.MaxValue, -1)] // past the list: drawn at random
    public void Tips_StoredOutsideTheListStillGiveATip(int stored, int shown)
    {
        using var f = new MatchFixture();
        var (manager, _, _) = MakeMatch(f);
        Stores.Settings.SetInt(BaseGameManager.TIPS_KEY, stored);

        var tip = manager.GetRandomTips();

        if (shown >= 0) Assert.Equal(BaseGameManager.Tips[shown], tip);
        else Assert.Contains(tip, BaseGameManager.Tips);
    }

    [Fact]
    public void Tips_ComeInOrderForElevenScreens_ThenAtRandom()
    {
        using var f = new MatchFixture();
        var (manager, _, _) = MakeMatch(f);
        // ToList makes the twelve calls happen once, in order; a lazy sequence would ask for new
        // tips each time it was read.
        var shown = Enumerable.Range(0, 12).Select(_ => manager.GetRandomTips()).ToList();
        Assert.Equal(BaseGameManager.Tips, shown.Take(11));
        Assert.Contains(shown[11], BaseGameManager.Tips);
        // The twelfth call leaves the stored counter at 11, the length of the list, instead of
        // counting on.
        Assert.Equal(11, Stores.Settings.GetInt(BaseGameManager.TIPS_KEY));
    }

    /// <summary>
    /// The two size hooks take the player to the ends of the range used here, 20 and 1.
    /// </summary>
    [Fact]
    public void DebugHooks_ClampTheLevel_AndKillThePlayer()
    {
        using var f = new MatchFixture();
        var (manager, player, _) = MakeMatch(f);
        manager.MaxPlayerSize();
        Assert.Equal(20, player.Level);
        manager.MinPlayerSize();
        Assert.Equal(1, player.Level);
        manager.KillPlayer();
        Assert.True(player.IsDead);
    }

    [Fact]
    public void HalfTimeDone_ResumesTheMatch()
    {
        using var f = new MatchFixture();
        var (manager, _, _) = MakeMatch(f);
        // The pause is set by hand, so the test needs no real half time to show that HalfTimeDone
        // clears it.
        manager.GameIsPaused = true;
        manager.HalfTimeDone();
        Assert.False(manager.GameIsPaused);
    }
}
