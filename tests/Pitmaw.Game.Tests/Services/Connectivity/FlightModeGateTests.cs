/*
 * Checks when the connectivity gate lets a game start and when it holds the start behind a pop-up.
 * FlightModeRun writes the remote record and the publisher state, adds the gate and runs until the
 * layer has started; the tests then switch the network and call TryStart. A held start is seen in
 * three places: the callback does not run, the pop-up is shown and one analytics event is written.
 */
using Pitmaw.Engine;
using Pitmaw.Services;
using Pitmaw.Services.Connectivity;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Game.Tests.Services.Connectivity;

public sealed class FlightModeGateTests : IDisposable
{
    private readonly FlightModeRun _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Reports whether the gate ran the callback during the call itself; a callback run later would
    /// count as held.
    /// </summary>
    private bool TryStart()
    {
        var started = false;
        _f.Gate.TryStartGame(() => started = true);
        return started;
    }

    /// <summary>
    /// The last row holds the start with 3 games against AllowedGames 3, while 2 games pass, so the
    /// limit itself already counts as reached. A null record leaves the remote configuration file
    /// unwritten.
    /// </summary>
    [Theory]
    [InlineData("gate off", """{ "FlightModeEnabled": false, "UsePopUp": true }""", 5, false, true)]
    [InlineData("game count below the allowed games", """{ "FlightModeEnabled": true, "AllowedGames": 3, "UsePopUp": true }""", 2, false, true)]
    [InlineData("no pop-up", """{ "FlightModeEnabled": true, "AllowedGames": 0, "UsePopUp": false }""", 5, false, true)]
    [InlineData("premium player", """{ "FlightModeEnabled": true, "AllowedGames": 0, "UsePopUp": true }""", 5, true, true)]
    [InlineData("no remote record", null, 5, false, true)]
    [InlineData("all rules on", """{ "FlightModeEnabled": true, "AllowedGames": 3, "UsePopUp": true }""", 3, false, false)]
    public void OfflineTheStartIsHeldOnlyWhenEveryRuleSaysSo(string why, string? record, int gameCount, bool premium, bool starts)
    {
        _f.Start(record, gameCount, premium);
        _f.Net.Up = false;

        Assert.True(starts == TryStart(), why);
        Assert.Equal(!starts, _f.Gate.IsPopUpShown);
        // With 3 games played, the held start gives "offline_mode_popup:3:custom:1,0,2"; a start
        // that runs must leave no gate event.
        Assert.Equal(starts ? [] : ["offline_mode_popup:" + gameCount + ":custom:1,0,2"], _f.Events());
    }

    [Fact]
    public void OnlineEveryStartRuns_AndBeforeThePublisherLayerStartedEverythingPasses()
    {
        _f.Start();
        Assert.True(TryStart());

        _f.Net.Up = false;
        // No frame runs after this Add, so the new controller still has no Config and lets the
        // start through although the network is down.
        var early = FlightModePopup.Add();
        Assert.Null(early.Config);
        var started = false;
        early.TryStartGame(() => started = true);
        Assert.True(started);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void TheNoAdsOfferShowsWhenTheRulesWantIt_NeverInTheChinaBuild(bool showNoAds, bool chinaApp, bool shown)
    {
        // The bool is spelled out by hand because C# would format it as "True", which is not valid
        // JSON.
        _f.Start($$"""{ "FlightModeEnabled": true, "AllowedGames": 0, "UsePopUp": true, "ShowNoAdsButton": {{(showNoAds ? "true" : "false")}} }""",
            options: new MardrelOptions { ChinaApp = chinaApp });
        _f.Net.Up = false;
        TryStart();

        Assert.Equal(shown, _f.Gate.references.noAdsButton!.ActiveSelf);
        // The close button stays available whether or not the offer is shown.
        Assert.True(_f.Gate.references.closeButton!.ActiveSelf);
    }

    [Fact]
    public void ClosingThePopUpLetsThePlayerTryAgain_AndARemoteTextReplacesTheBuiltInOne()
    {
        _f.Start("""{ "FlightModeEnabled": true, "AllowedGames": 0, "UsePopUp": true, "PopUpText": "Come back online!" }""");
        _f.Net.Up = false;
        Assert.False(TryStart());
        Assert.Equal("Come back online!", _f.Gate.references.popUpText!.Text);

        _f.Gate.CALLBACK_BUTTON_Close();
        Assert.False(_f.Gate.IsPopUpShown);
        _f.Net.Up = true;
        Assert.True(TryStart());
    }

    [Theory]
    [InlineData("--offline", true, false)]
    [InlineData("the layer's Offline setting", false, true)]
    public void ASimulatedLossHoldsTheStartEvenWithTheNetworkUp_AndSwitchesTheGateOnWithoutARemoteRecord(string why, bool flag, bool setting)
    {
        _f.Run.Runtime.SetService(new LaunchOptions { Offline = flag });
        // The probe still reports the network as up and no remote record exists, so the simulated
        // loss alone has to cause the hold.
        _f.Start(record: null, gameCount: 0, options: new MardrelOptions { Offline = setting });

        Assert.False(TryStart(), why);
        Assert.True(_f.Gate.IsPopUpShown);
    }

    [Fact]
    public void ASecondControllerRemovesItselfAndSaysSo()
    {
        _f.Start();
        using var log = Log.Capture();

        var second = FlightModePopup.Add();
        // The duplicate is given one frame to log its error and remove itself.
        _f.Run.Host.RunFrames(1);

        Assert.True(log.Contains(LogLevel.Error, "Two Flight Mode Controllers Present In Scene"));
        Assert.True(second.IsDestroyed);
        Assert.Same(_f.Gate, FlightModeController.Instance);
    }
}
