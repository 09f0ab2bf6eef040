/*
 * Opens the simulated publisher's screens (adverts, store, consent, banner, cross promotion),
 * presses their buttons and checks what the callbacks receive. Each test sets up the publisher
 * through TestServices, opens a screen and then moves the host's clock, since countdowns and
 * payments finish only as time runs. The constructor turns panels on and fixes a rewarded video at
 * 3 seconds, which the timings below rely on.
 */
using Pitmaw.Engine;
using Pitmaw.Services.Sdk;
using Pitmaw.Services.Texts;

namespace Pitmaw.Game.Tests.Services;

public sealed class SimulatedScreensTests : IDisposable
{
    private readonly DataFolderRun _run = new();

    public SimulatedScreensTests() =>
        _run.Runtime.SetService(new MardrelOptions { ShowPanels = true, RewardedVideoSeconds = 3, StartupDelay = 0 });

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Looked up afresh at each use, because every advert brings its own panel and the panel is
    /// gone once the advert ends.
    /// </summary>
    private SimulatedAdvertPanel Panel => _run.Runtime.FindComponent<SimulatedAdvertPanel>()!;

    [Fact]
    public void ARewardedVideoThatRunsToItsEndPaysOnce()
    {
        var results = new List<bool>();
        TestServices.Publisher();
        Mardrel.ShowRewardedVideo(results.Add, "extra_time");

        // 2.5 of the 3 seconds have passed, so half a second is left and the countdown still shows
        // 1: it rounds up. One more second takes it past the end, and the reward is paid.
        _run.Host.RunSeconds(2.5f);
        Assert.Empty(results);
        Assert.Equal("Reward in 1", _run.Runtime.Find("Countdown")!.GetComponent<UIText>()!.Text);
        _run.Host.RunSeconds(1f);

        Assert.Equal([true], results);
        Assert.Null(_run.Runtime.FindComponent<SimulatedAdvertPanel>());
    }

    [Fact]
    public void ClosingARewardedVideoEarlyPaysNothing()
    {
        var results = new List<bool>();
        TestServices.Publisher();
        Mardrel.ShowRewardedVideo(results.Add, "revive_bigger");
        _run.Host.RunSeconds(1f);

        Panel.CloseButton!.Click();
        // Runs well past the 3 seconds the video would have lasted, to show that the single false
        // is not followed by a late payment.
        _run.Host.RunSeconds(5f);

        Assert.Equal([false], results);
    }

    [Fact]
    public void AnInterstitialLastsTwoSecondsAndCanBeClosedAfterTheFirst()
    {
        var closed = 0;
        TestServices.Publisher();
        Mardrel.ShowInterstitial(() => closed++, ignoreConditions: true, placement: "GameOver");
        _run.Host.RunSeconds(0.5f);

        // At 0.5 seconds the click has no effect. After 0.6 more, about 1.1 seconds in, the same
        // button closes the advert.
        Panel.CloseButton!.Click();
        _run.Host.RunFrames(1);
        Assert.Equal(0, closed);
        _run.Host.RunSeconds(0.6f);
        Panel.CloseButton!.Click();
        _run.Host.RunFrames(1);
        Assert.Equal(1, closed);

        Mardrel.ShowInterstitial(() => closed++, ignoreConditions: true, placement: "GameOver");
        // Left alone, the second advert is still open at 1.9 seconds and has closed itself by 2.1,
        // so closed goes from 1 to 2.
        _run.Host.RunSeconds(1.9f);
        Assert.Equal(1, closed);
        _run.Host.RunSeconds(0.2f);
        Assert.Equal(2, closed);
    }

    // Every text the publisher's screens show, each opened in turn, "More games" pressed through to its panel.
    private HashSet<string> PublisherTexts()
    {
        var screens = TestServices.Publisher().Screens;
        screens.ShowAdvert(AdvertKind.Interstitial, "GameOver", _ => { });
        screens.ShowAdvert(AdvertKind.RewardedVideo, "extra_time", _ => { });
        screens.ShowStore(PanelScreens.NO_ADS_PRODUCT, _ => { });
        screens.ShowConsentBanner(_ => { });
        screens.ShowConsentSettings(true, _ => { });
        screens.SetBannerVisible(true);
        screens.SetCrossPromoVisible(true);
        _run.Runtime.Find("CrossPromo")!.GetComponent<UIButton>()!.Click();
        _run.Host.RunFrames(1);
        Assert.NotNull(_run.Runtime.Find(PanelScreens.MORE_GAMES_LAYER));
        // The texts are gathered while all the screens are open and copied into a set, so the
        // clean-up below cannot change the result.
        var texts = _run.Runtime.AllObjects().SelectMany(o => o.GetComponents<UIText>()).Select(t => t.Text).ToHashSet();
        string[] layers = ["[ADVERT]", "[STORE]", PanelScreens.CONSENT_LAYER, "[PRIVACY]", PanelScreens.MORE_GAMES_LAYER];
        // ToList finishes the search before anything is destroyed. The layers must go because the
        // caller runs this again in another language, and left-over screens would mix the old
        // texts into the new set.
        foreach (var open in _run.Runtime.AllObjects().Where(o => layers.Contains(o.Name)).ToList()) SceneObject.Destroy(open);
        screens.SetBannerVisible(false);
        screens.SetCrossPromoVisible(false);
        _run.Host.RunFrames(1);
        return texts;
    }

    [Theory]
    [InlineData("Spanish")]
    [InlineData("Japanese")]
    [InlineData("Chinese")]
    public void ThePublishersScreensSpeakThePlayersLanguage(string language)
    {
        LocalizationManager.SetLanguage("English");
        var english = PublisherTexts();
        LocalizationManager.SetLanguage(language);
        var translated = PublisherTexts();

        // Only the game's name, the close cross, the product's id, figures and the price's currency read the same in every language.
        var same = english.Intersect(translated).Where(t => t.Any(char.IsLetter) && !t.Contains("US$")
                                                            && t is not ("X" or "<b>PITMAW</b>" or PanelScreens.NO_ADS_PRODUCT));
        Assert.Empty(same);
        Assert.Contains(translated, t => t.Contains("0.99") && t.Contains("US$"));
        Assert.DoesNotContain(translated, t => t.StartsWith("TXT_", StringComparison.Ordinal));
    }

    [Fact]
    public void TheAdvertCountsInRealTimeWhileTheGameIsFrozen()
    {
        var results = new List<bool>();
        // With the time scale at zero, scaled game time stands still, so the reward can arrive
        // only if the 3 seconds are counted in real time.
        Time.TimeScale = 0;
        TestServices.Publisher();
        Mardrel.ShowRewardedVideo(results.Add, "extra_time");

        _run.Host.RunSeconds(3.5f);

        Assert.Equal([true], results);
    }

    /// <summary>
    /// The third value is the delay in seconds between the press and the answer. For 1.5 the test
    /// finds no result after about 1.3 seconds and one after about 1.7; for Cancel, at 0, the
    /// answer must be there after a single frame.
    /// </summary>
    [Theory]
    [InlineData("Buy", "bought", 1.5f)]
    [InlineData("Cancel", "failed", 0f)]
    [InlineData("FailPayment", "failed", 1.5f)]
    public void TheStorePanelBuysCancelsOrFails_TakingItsTimeForAPayment(string press, string outcome, float answersAfter)
    {
        var purchases = new PurchaseLog();
        TestServices.Publisher();
        Mardrel.RegisterPurchaseDelegate(purchases);

        Mardrel.Purchase("com.quessly.pitmaw.iap.noads");
        _run.Runtime.Find(press)!.GetComponent<UIButton>()!.Click();
        _run.Host.RunFrames(1);
        // The panel closes straight away, even when the payment's answer is still to come.
        Assert.Null(_run.Runtime.Find("[STORE]"));
        if (answersAfter > 0)
        {
            _run.Host.RunSeconds(answersAfter - 0.2f);
            Assert.Empty(purchases.Results);
            _run.Host.RunSeconds(0.4f);
        }

        Assert.Equal([$"{outcome} com.quessly.pitmaw.iap.noads"], purchases.Results);
        // A failed or cancelled purchase must leave the product out of the owned list as well as
        // report the failure.
        Assert.Equal(outcome == "bought", Mardrel.GetOwnedProducts().Contains("com.quessly.pitmaw.iap.noads"));
    }

    [Fact]
    public void TheConsentSettingsKeepThePlayersChoice()
    {
        var closed = 0;
        TestServices.Publisher();
        Mardrel.ShowGDPRSettings(() => closed++);

        _run.Runtime.Find("Personalised")!.GetComponent<UIButton>()!.Click();
        _run.Runtime.Find("Close")!.GetComponent<UIButton>()!.Click();

        // No frame is run after the clicks, so the callback has to fire during the click on Close
        // itself.
        Assert.Equal(1, closed);
        Assert.False(MardrelHost.Instance.State.PersonalisedAds);
    }

    /// <summary>
    /// Turns purchase callbacks into one line each, such as "bought" and the product id. The
    /// failure reason is dropped, so cancelling and a failed payment read the same.
    /// </summary>
    private sealed class PurchaseLog : IMardrelPurchaseDelegate
    {
        public readonly List<string> Results = new();
        public void OnInitializeSuccess() { }
        public void OnInitializeFailure(string reason) { }
        public void OnPurchaseComplete(string productId) => Results.Add("bought " + productId);
        public void OnPurchaseFailure(string productId, string reason) => Results.Add("failed " + productId);
        public void OnRestoreComplete(bool success) { }
    }
}
