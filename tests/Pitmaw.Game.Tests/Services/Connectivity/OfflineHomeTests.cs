/*
 * Runs the home screen with the connectivity gate in place and checks when pressing play leads to
 * a match. Each test writes its remote record, if any, and sets its services before loading scene
 * 0, then advances the run by hand. The network is lost either through the publisher layer's
 * switch in mid-run or by launching offline. Three tests swap the Timer scene for an empty one and
 * treat its being loaded as the start of a match; the last plays the real match to watch its
 * clock.
 */
using Pitmaw.Engine;
using Pitmaw.Home;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Harness;
using Pitmaw.Harness.Autoplay;
using Pitmaw.Services;
using Pitmaw.Services.Connectivity;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Game.Tests.Services.Connectivity;

/// <summary>The home screen's play passes the connectivity gate of the whole run.</summary>
public sealed class OfflineHomeTests : IDisposable
{
    private readonly DataFolderRun _run = new();

    public OfflineHomeTests() => HarnessWiring.Wire(_run.Runtime);

    public void Dispose() => _run.Dispose();

    [Fact]
    public void PlayHoldsWhileTheNetworkIsSwitchedOff_AndStartsOnceItIsBack()
    {
        File.WriteAllText(_run.PathOf("remote_config.json"), """{ "FlightModeConfig": { "FlightModeEnabled": true, "AllowedGames": 0, "UsePopUp": true } }""");
        _run.Runtime.SetService(new MardrelOptions { StartupDelay = 0.1f });
        // This probe reports a working network throughout, so the hold below comes from the
        // publisher layer's switch alone.
        _run.Runtime.SetService<INetworkProbe>(new FlightModeRun.Network());
        _run.Runtime.RethrowComponentErrors = false;
        SceneLoading.Register(new EmptyScene(GameModeCatalogue.TIMER_SCENE));
        SceneLoading.Load(0);
        // Lets the home screen come up and its play guard run out before play is pressed.
        _run.Host.RunSeconds(0.5f + HomeManager.PLAY_GUARD_SECONDS);

        Mardrel.NetworkSwitchedOff = true;
        // With no games allowed offline, the very first press is already held: the home scene
        // stays active and the popup opens.
        HomeManager.Instance!.Play(false);
        _run.Host.RunFrames(3);
        Assert.Equal(HomeScene.NAME, SceneLoading.ActiveSceneName);
        Assert.True(FlightModeController.Instance!.IsPopUpShown);

        // The popup is closed and the network restored before the second press, which goes
        // through.
        FlightModeController.Instance.CALLBACK_BUTTON_Close();
        Mardrel.NetworkSwitchedOff = false;
        HomeManager.Instance!.Play(false);
        _run.Host.RunFrames(3);
        Assert.NotNull(SceneLoading.GetSceneByName(GameModeCatalogue.TIMER_SCENE));
    }

    [Fact]
    public void BuyingNoAdsFromThePopUpMakesThePlayerPremium_WhoIsNeverHeld()
    {
        File.WriteAllText(_run.PathOf("remote_config.json"),
            """{ "FlightModeConfig": { "FlightModeEnabled": true, "AllowedGames": 0, "UsePopUp": true, "ShowNoAdsButton": true } }""");
        _run.Runtime.SetService(new LaunchOptions { Offline = true });
        // With the panels off, the purchase needs no answer from a dialog; the click and half a
        // second are enough.
        _run.Runtime.SetService(new MardrelOptions { StartupDelay = 0.1f, ShowPanels = false, GdprApplies = false });
        _run.Runtime.RethrowComponentErrors = false;
        SceneLoading.Register(new EmptyScene(GameModeCatalogue.TIMER_SCENE));
        SceneLoading.Load(0);
        _run.Host.RunSeconds(0.5f + HomeManager.PLAY_GUARD_SECONDS);
        HomeManager.Instance!.Play(false);
        var gate = FlightModeController.Instance!;
        Assert.True(gate.references.noAdsButton!.ActiveSelf);

        gate.references.noAdsButton.GetComponent<UIButton>()!.Click();
        _run.Host.RunSeconds(0.5f);
        Assert.True(Mardrel.IsPremium());
        // The run is still offline, so premium is the only thing that has changed since the held
        // press.
        HomeManager.Instance!.Play(false);
        _run.Host.RunFrames(3);

        Assert.NotNull(SceneLoading.GetSceneByName(GameModeCatalogue.TIMER_SCENE));
    }

    [Fact]
    public void OfflineTheScriptedPlayerIsHeldAtPlay_EachHoldReported_AndNoMatchStarts()
    {
        _run.Runtime.SetService(new LaunchOptions { Offline = true, Autoplay = true });
        _run.Runtime.SetService(new MardrelOptions { StartupDelay = 0.1f, ShowPanels = false, GdprApplies = false });
        _run.Runtime.RethrowComponentErrors = false;
        SceneLoading.Register(new EmptyScene(GameModeCatalogue.TIMER_SCENE));
        SceneLoading.Load(0);

        Assert.True(_run.Host.RunUntil(() => AutoPlayer.StartsHeldIn(_run.Runtime) >= AutoPlayer.HELD_STARTS_TO_GIVE_UP, 60 * 30));

        Assert.Equal(HomeScene.NAME, SceneLoading.ActiveSceneName);
        Assert.Null(SceneLoading.GetSceneByName(GameModeCatalogue.TIMER_SCENE));
        // The name is matched with its quotes, so an event whose name merely begins the same way
        // is not counted. One popup event is expected for each held start.
        var events = File.ReadAllLines(_run.PathOf("analytics.jsonl")).Count(l => l.Contains("\"offline_mode_popup\""));
        Assert.Equal(AutoPlayer.HELD_STARTS_TO_GIVE_UP, events);
    }

    [Fact]
    public void ALossInMidMatchStopsTheMatchClock_AndItsReturnLetsTheClockRunOn()
    {
        File.WriteAllText(_run.PathOf("remote_config.json"),
            """{ "FlightModeConfig": { "FlightModeEnabled": true, "AllowedGames": 0, "InGamePopupEnabled": true } }""");
        _run.Runtime.SetService(new LaunchOptions { Autoplay = true });
        _run.Runtime.SetService(new MardrelOptions { StartupDelay = 0.1f, ShowPanels = false, GdprApplies = false });
        _run.Runtime.SetService<INetworkProbe>(new FlightModeRun.Network());
        _run.Runtime.RethrowComponentErrors = false;
        // No empty scene is registered here, because the match's own clock has to run.
        SceneLoading.Load(0);
        Assert.True(_run.Host.RunUntil(() => Pitmaw.Modes.defaultgame.GameManager.InstanceMode is { HasGameStarted: true }, 60 * 30));
        var match = Pitmaw.Modes.defaultgame.GameManager.InstanceMode!;

        Mardrel.NetworkSwitchedOff = true;
        // The gate is given time to notice the loss, so the clock is read only once the popup is
        // open and the match has stopped.
        Assert.True(_run.Host.RunUntil(() => FlightModeController.Instance!.IsInGamePopupOpen, 60 * 7));
        var frozenAt = match.Clock!.SecondsLeft;
        _run.Host.RunSeconds(5f);
        Assert.Equal(frozenAt, match.Clock!.SecondsLeft);
        Assert.Equal(0f, Time.TimeScale);

        Mardrel.NetworkSwitchedOff = false;
        _run.Host.RunSeconds(1.1f);
        Assert.Equal(1f, Time.TimeScale);
        _run.Host.RunSeconds(3f);
        // About 4.1 seconds have passed since the network came back, but the clock restarts only
        // when the gate notices. Frozen at 50, it must now read between 46 and 48; a clock still
        // standing at 50 would fail.
        Assert.InRange(match.Clock!.SecondsLeft, frozenAt - 4, frozenAt - 2);
    }

    /// <summary>
    /// Stands in for the Timer match under the same scene name, so a successful play can be seen
    /// without a match being built.
    /// </summary>
    private sealed class EmptyScene(string name) : ISceneBuilder
    {
        public string Name => name;
        public int BuildIndex => -1;
        public void Build(Scene scene) { }
    }
}
