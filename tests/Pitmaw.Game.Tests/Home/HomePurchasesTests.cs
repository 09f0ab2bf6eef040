/*
 * Covers the purchase buttons around the home screen: hidden in the China build, and withdrawn
 * once the no-adverts purchase succeeds. Options on Sdk are set before Start, and buttons are then
 * found by object name across the whole runtime.
 */
using Pitmaw.Engine;
using Pitmaw.Services;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Game.Tests.Home;

public sealed class HomePurchasesTests : IDisposable
{
    private readonly HomeRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Gives null when no object has the name, so the callers' null-forgiving use fails the test if
    /// a button was never built.
    /// </summary>
    private SceneObject? Find(string name) => _run.Host.Runtime.AllObjects().FirstOrDefault(o => o.Name == name);

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheChinaBuildShowsNoPurchaseButtonAtAll(bool china, bool shown)
    {
        _run.Sdk.ChinaApp = china;
        _run.Start();
        _run.Home.references.skins!.CALLBACK_BUTTON_OpenSkins();

        Assert.Equal(shown, Find("NoAdsButton")!.ActiveSelf);
        Assert.Equal(shown, Find("Restore")!.ActiveSelf);
    }

    [Fact]
    public void BuyingNoAdsAtHome_RemovesTheBanner_AndTheOffer_AndCentresPlayNextTime()
    {
        _run.Start();
        var banner = (InstantScreens)MardrelHost.Instance.Screens;
        Assert.True(banner.BannerVisible);

        Find("NoAdsButton")!.GetComponent<UIButton>()!.Click();

        Assert.True(KorvaneServiceLocator.Ads!.IsPremium());
        Assert.False(banner.BannerVisible);
        Assert.False(Find("NoAdsButton")!.ActiveSelf);
        Assert.False(KorvaneServiceLocator.IAP!.IsWaiting);
        // The home scene is loaded a second time because the centred play button is checked on a
        // freshly built screen.
        SceneLoading.Load(Pitmaw.Home.HomeScene.BUILD_INDEX);
        _run.Host.RunFrames(3);
        Assert.Equal(Pitmaw.Home.HomePlay.CenteredPlayButton, _run.Home.references.play!.playButton!.AnchoredPosition);
        Assert.False(Find("NoAdsButton")!.ActiveSelf);
    }
}
