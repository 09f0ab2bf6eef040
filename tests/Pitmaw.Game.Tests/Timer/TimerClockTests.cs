/*
 * Follows the timer match's time from the countdown to the end: when the match starts, when alerts
 * show, how half time holds the clock and what the extra-time offer does at zero. Nearly all tests
 * step a headless match frame by frame until the clock shows a chosen second, then act on the
 * interface as a player would. Half time and extra time both pause the match, so a test that needs
 * an unbroken run turns them off through the fixture's settings, which are applied before the
 * scene is built.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Modes;
using Pitmaw.Modes.defaultgame;
using Pitmaw.Services.Ads;
using Pitmaw.Services.Analytics;
using Pitmaw.Services.Sdk;
using Pitmaw.Services.Settings;
using Pitmaw.World.Towns;

namespace Pitmaw.Game.Tests.Timer;

/// <summary>The countdown, the clock's alerts, the half-time pause and the one extra-time offer.</summary>
public class TimerClockTests
{
    /// <summary>
    /// Keeps the clock from stopping at 60, so that a run can pass straight through.
    /// </summary>
    private static void NoHalfTime(ABTestLoader s) => s.halfTimeConfig.UseHalfTime = false;

    [Fact]
    public void ThreeTwoOneShowASecondEachAndTheMatchStartsAsZeroShows()
    {
        using var f = new TimerFixture(NoHalfTime);
        var shown = new List<(int Count, float At, bool Started)>();
        f.Host.RunUntil(() =>
        {
            var c = f.Match.CountdownValue;
            // Notes only the first frame of a new count. Negative values are skipped, as the
            // countdown is not showing then.
            if (c >= 0 && (shown.Count == 0 || shown[^1].Count != c)) shown.Add((c, f.Now, f.Match.HasGameStarted));
            return c == 0;
        }, 2_000);

        Assert.Equal([3, 2, 1, 0], shown.Select(s => s.Count));
        Assert.Equal([1f, 1f, 1f], shown.Zip(shown.Skip(1), (a, b) => MathF.Round(b.At - a.At, 2)));
        Assert.Equal([false, false, false, true], shown.Select(s => s.Started));
        Assert.All(f.Match.CurrentHoles, h => Assert.True(h.GetComponent<HoleController>()!.CanMove));
    }

    /// <summary>
    /// With half time in use, 60 gives no alert, as the half-time panel is up at that second. The
    /// other alerts do not depend on the setting.
    /// </summary>
    [Theory]
    // seconds left, half time in use, whether the remaining-time alert shows
    [InlineData(61, false, false)]
    [InlineData(60, false, true)]
    [InlineData(60, true, false)]
    [InlineData(30, true, true)]
    [InlineData(10, true, true)]
    [InlineData(6, false, false)]
    [InlineData(5, false, true)]
    [InlineData(1, false, true)]
    [InlineData(0, false, false)]
    public void AlertsShowAtSixtyThirtyTenAndEachOfTheLastFiveSeconds(int left, bool halfTime, bool alert) =>
        Assert.Equal(alert, MatchClock.ShouldAlert(left, halfTime));

    [Fact]
    public void TheClockRunsOneSecondATickFromOneHundredTwentyToTheEnd()
    {
        // Extra time is off too, so the match ends when the clock reaches zero instead of pausing
        // for the offer.
        using var f = new TimerFixture(s => { NoHalfTime(s); s.extraTimeConfig.ExtraTimeEnabled = false; });
        f.Start();
        var start = f.Now;
        f.RunUntilClock(100);
        Assert.Equal(20f, f.Now - start, 1);

        f.Host.RunUntil(() => f.Match._hasGameEnded, 20_000);

        Assert.Equal(120f, f.Now - start, 1);
        Assert.Equal(0, f.Match.Clock!.SecondsLeft);
    }

    [Fact]
    public void AtHalfTimeTheClockHoldsAtSixtyUntilThePanelIsClosed()
    {
        using var f = new TimerFixture();
        f.Start();
        f.RunUntilClock(61);
        Assert.False(f.Match.GameIsPaused);
        f.RunUntilClock(60);
        Assert.True(f.Match.GameIsPaused);
        Assert.True(f.Hud.HalfTime!.SceneObject.ActiveSelf);

        // Ten seconds pass for the host, yet the clock stays at 60: only closing the panel lets it
        // go on.
        f.Host.RunSeconds(10f);
        Assert.Equal(60, f.Match.Clock!.SecondsLeft);

        f.Hud.WatchFSToHide();
        Assert.False(f.Match.GameIsPaused);
        // One second for the tick and one 0.05 s frame to spare, so exactly one tick falls inside:
        // 60 becomes 59.
        f.Host.RunSeconds(1.05f);
        Assert.Equal(59, f.Match.Clock!.SecondsLeft);
    }

    [Theory]
    // the clock when the last chest goes: during the half-time countdown, and on the pause itself
    [InlineData(63)]
    [InlineData(60)]
    public void AnEventMatchEndingAtHalfTimeClosesTheHalfTimePanelUnderItsGameOver(int clock)
    {
        using var f = new TimerFixture(eventMode: true);
        f.Start();
        f.RunUntilClock(clock);
        // The panel is already up at 63, while the clock still runs, so the match can end under it
        // before any pause.
        Assert.True(f.Hud.HalfTime!.SceneObject.ActiveSelf);

        for (var i = 0; i < GameManager.EVENT_CHESTS_TO_END; i++)
            f.Match.ProcessCapture(f.Thing(2, new Vector3(0, 0, 90), EventChest.LABEL), f.Player);

        Assert.True(f.Match._hasGameEnded);
        Assert.True(f.Hud.references.gameOverRoot!.ActiveSelf);
        Assert.False(f.Hud.HalfTime.SceneObject.ActiveSelf);
        // Gives the panel time to come back, which it must not do after the end.
        f.Host.RunSeconds(2f);
        Assert.False(f.Hud.HalfTime.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheHalfTimeIsReportedAtEachOfTheSixTicksFromSixtyFiveToSixty()
    {
        using var f = new TimerFixture();
        new SceneObject("Analytics").AddComponent<AnalyticsController>();
        f.Start();
        f.RunUntilClock(60);
        // The clock is held at 60 during these seconds, so they show that the pause adds no
        // seventh report to those of 65, 64, 63, 62, 61 and 60.
        f.Host.RunSeconds(3f);

        var reports = File.ReadAllLines(SdkFiles.PathOf(SdkFiles.ANALYTICS)).Count(l => l.Contains("\"Half_Time_Trigger\""));
        Assert.Equal(6, reports);
    }

    [Theory]
    // whether the player takes the video, the clock after the offer
    [InlineData(true, 30)]
    [InlineData(false, 0)]
    public void AtZeroTheExtraTimeOfferAddsItsSecondsOnceOrTheMatchEnds(bool watched, int clockAfter)
    {
        using var f = new TimerFixture(NoHalfTime);
        // Set before the offer can be taken. In the other row the run's own adverts stay, and
        // there the offer ends the match without added seconds.
        if (watched) f.Host.Runtime.SetService<IAdverts>(new WatchedAdverts());
        f.Start();
        f.RunUntilClock(0);
        f.Host.Step();
        Assert.True(f.Match.Clock!.IsShowingExtraTime);
        Assert.True(f.Match.GameIsPaused);
        Assert.False(f.Match._hasGameEnded);

        f.Hud.extraTimeUI!.CALLBACK_TakeExtraTime();
        f.Host.RunSeconds(0.2f);

        Assert.Equal(clockAfter, f.Match.Clock!.SecondsLeft);
        Assert.Equal(!watched, f.Match._hasGameEnded);
        if (!watched) return;
        // The second run to zero takes the 30 added seconds and then ends the match, with no new
        // offer on the way.
        var resumed = f.Now;
        f.Host.RunUntil(() => f.Match._hasGameEnded, 20_000);
        Assert.Equal(30f, f.Now - resumed, 0);
        Assert.False(f.Match.Clock!.IsShowingExtraTime);
    }

    [Fact]
    public void WithoutTheirPanelsTheOffersAreAnsweredAtOnceAndTheMatchRunsThrough()
    {
        using var log = Log.Capture();
        // Half time and extra time stay on here; only their panels are missing. An end after 120 s
        // shows that neither held the match up and that no seconds were added.
        using var f = new TimerFixture(withPanels: false);
        f.Start();

        f.Host.RunUntil(() => f.Match._hasGameEnded, 20_000);

        Assert.True(f.Match._hasGameEnded);
        Assert.Contains(log.Lines, l => l.Message.StartsWith("Timer match over after 120 s"));
    }
}
