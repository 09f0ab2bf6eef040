/*
 * Checks the advert placements and what AdManager reports to its callers when adverts are on, off
 * or unavailable. Start builds the app and the services over a publisher layer without delay or
 * panels, with two separate switches: showAds is the game's debug switch, and videos says whether
 * the layer has anything to show. The tests then read the outcome from the callbacks, or from the
 * state of a match.
 */
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Match;
using Pitmaw.Match;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Services;
using Pitmaw.Services.Ads;
using Pitmaw.Services.Analytics;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Game.Tests.Services;

public sealed class AdManagerTests : IDisposable
{
    private readonly DataFolderRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>The services over an instant publisher layer, on the current run; <paramref name="videos"/> says whether it has a video to show.</summary>
    private (AdManager Ads, App App) Start(bool showAds, bool videos = true)
    {
        // Uses the current runtime and not _run, because the revive test runs inside a match
        // fixture of its own.
        Runtime.Current!.SetService(new MardrelOptions { ShowPanels = false, StartupDelay = 0, RewardedVideoAvailable = videos });
        var app = new SceneObject("[APP]").AddComponent<App>();
        // Set before the services are added, so they start with the chosen value.
        app.DebugParameters.ShowAds = showAds;
        RunWideServices.Add();
        return (KorvaneServiceLocator.Ads!, app);
    }

    [Theory]
    [InlineData("extra_time", true)]
    [InlineData("half_time_boost", true)]
    [InlineData("revive_bigger", true)]
    [InlineData("DoubleXP", false)]
    [InlineData("get_revenge", false)]
    [InlineData("GetGameMode", false)]
    [InlineData("PlayBigger", false)]
    [InlineData("FillDailyReward", false)]
    [InlineData("DoubleDailyReward", false)]
    [InlineData("SkipMission", false)]
    [InlineData("double_gold", true)]
    public void EveryRewardedPlacement_IsInTheTable_AndOnlyTheScreensOwnCallsSkipTheDebugSwitch(string name, bool direct)
    {
        var (ads, _) = Start(showAds: false, videos: false);
        var placement = AdPlacements.Find(name)!;
        Assert.True(placement.Rewarded);
        Assert.Equal(direct, placement.DirectSdkCall);

        // Three states: null means that the callback never came, which would match neither
        // expected value.
        bool? earned = null;
        ((IAdverts)ads).ShowRewarded(name, e => earned = e);

        // Adverts off grant every reward at once, except where the screen asks the layer, which has no video.
        Assert.Equal(!direct, earned);
    }

    [Fact]
    public void TheTable_HoldsElevenRewardedAndThreeInterstitialPlacements_EachOnce()
    {
        var names = AdPlacements.RewardedVideos.Concat(AdPlacements.Interstitials).Select(p => p.Name).ToList();
        // Distinct keeps the order of first appearance, so the lists are equal only when no name
        // occurs twice, even across the two kinds of placement.
        Assert.Equal(names.Distinct(), names);
        Assert.Equal(["GameOver", "before_revenge", "half_time"], AdPlacements.Interstitials.Select(p => p.Name));
        Assert.All(AdPlacements.Interstitials, p => Assert.False(p.Rewarded));
        Assert.Null(AdPlacements.Find("no_such_placement"));
    }

    [Fact]
    public void WithAdvertsOff_InterstitialsAndTheBannerCompleteAtOnce()
    {
        var (ads, _) = Start(showAds: false);
        var (closed, height) = (0, 0f);

        ads.ShowFS(() => closed++, AdPlacements.GAME_OVER);
        ads.ShowBanner(h => height = h);
        // A caller may pass no callback; granting the reward must not throw then.
        ads.ShowRV(null, AnalyticsController.RV_Double_XP);

        // Counted rather than flagged, so a callback that came twice would fail. No frame is
        // stepped, so both answers must come within the calls.
        Assert.Equal(1, closed);
        Assert.Equal(AdManager.DEBUG_BANNER_HEIGHT, height);
    }

    [Fact]
    public void WithAdvertsOn_ARewardedVideoTheLayerCannotShow_IsNotEarned()
    {
        var (ads, _) = Start(showAds: true, videos: false);
        bool? earned = null;

        ads.ShowRV(e => earned = e, AnalyticsController.RV_Double_XP);

        // A null fails here as well, so the layer's refusal has to be reported and not just left
        // unanswered.
        Assert.False(earned);
    }

    [Fact]
    public void ARevivingVideoThatFails_EndsTheMatchWithThePlayerEaten()
    {
        // Created before Start, so that the services are added to the match's runtime.
        using var f = new MatchFixture(frameTime: 0.1f);
        Start(showAds: false, videos: false);
        var (manager, player) = KillAndRespawnTests.MakeDeadLocalPlayer(f);
        f.Host.RunSeconds(1f);

        // Adverts are off, yet no revival is granted: this video is asked of the layer directly,
        // and the layer has none. The failure ends the match instead of leaving the player
        // waiting.
        HoleRevive.WatchVideoToRevive(player);
        f.Host.RunSeconds(1f);

        Assert.True(manager._hasGameEnded);
        Assert.True(player.IsDead);
    }
}
