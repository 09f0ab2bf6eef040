/*
 * Covers the rating prompt in three stages: the rule for when it is due, the flag a timer match
 * leaves in App.lastMatchWon, and the home that reads both. The first calls RatingPrompt.IsDue
 * with a fixed time, the second plays a short match to its end, and the last loads the home
 * repeatedly under a test clock.
 */
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Services;
using Pitmaw.Home;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Scenes;
using Pitmaw.Services;

namespace Pitmaw.Game.Tests.Home;

/// <summary>The store-rating prompt: asked on the home after a won match, at most once every few days.</summary>
public sealed class RatingPromptTests
{
    private static readonly DateTimeOffset Now = new(2027, 1, 4, 12, 0, 0, TimeSpan.Zero);

    [Theory]
    // last asked (hours before now; null: never, "x": unreadable), due
    [InlineData(null, true)]
    [InlineData("x", true)]
    [InlineData(1.0, false)]
    [InlineData(71.9, false)]
    [InlineData(72.0, true)]
    [InlineData(-5.0, true)]
    public void ItIsDueWhenNeverAskedOrThreeDaysAfterTheLastTime_AndAClockSetBackDoesNotSilenceIt(object? hoursAgo, bool due)
    {
        // Hours count back from Now, so -5 stores a time five hours ahead, as after a clock was
        // set back. At 71.9 hours it is still too early; exactly 72 is enough.
        var stored = hoursAgo switch
        {
            double h => Now.AddHours(-h).ToString("o"),
            string s => s,
            _ => "",
        };
        Assert.Equal(due, RatingPrompt.IsDue(Now, stored));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ATimerMatchIsWonInFirstPlace(bool playerLeads, bool won)
    {
        using var f = new Timer.TimerFixture(s =>
        {
            s.startBiggerGameOver.StartBigger = false;
            s.extraTimeConfig.ExtraTimeEnabled = false;
        });
        // A lead of 100 points settles first place before the clock is cut to its last second.
        f.Start();
        (playerLeads ? f.Player : f.Bots.First()).AddPoints(100);
        f.Match.Clock!.SecondsLeft = 1;
        Assert.True(f.Host.RunUntil(() => f.Match._hasGameEnded, 200));
        Assert.Equal(won, App.Instance!.lastMatchWon);
    }

    [Fact]
    public void AWonMatchAsksOnTheNextHome_ALostOneOrASecondWinTheSameDayDoesNot()
    {
        using var run = new HomeRun(GameModeCatalogue.TIMER_SCENE);
        var clock = new TestClock(new DateTime(2027, 1, 4, 12, 0, 0));
        run.Host.Runtime.SetService<TimeProvider>(clock);
        run.Start();
        int AskedAfterAHome(bool won)
        {
            // Each call captures its own log, so the count covers just this visit to the home.
            using var log = Log.Capture();
            App.Instance!.lastMatchWon = won;
            SceneLoading.Load(HomeScene.BUILD_INDEX);
            run.Host.RunFrames(3);
            return log.Lines.Count(l => l.Message.Contains("rating prompt requested"));
        }

        // The loss comes first on purpose: if it started the waiting time, the win after it would
        // not be asked about.
        Assert.Equal(0, AskedAfterAHome(won: false));
        Assert.Equal(1, AskedAfterAHome(won: true));
        Assert.Equal(0, AskedAfterAHome(won: true));
        clock.Advance(TimeSpan.FromDays(RatingPrompt.INTERVAL_DAYS));
        Assert.Equal(1, AskedAfterAHome(won: true));
    }
}
