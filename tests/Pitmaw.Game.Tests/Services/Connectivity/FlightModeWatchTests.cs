/*
 * Checks the watch that looks for a lost connection during a match and calls one action on the
 * loss and another on the return. The tests register both actions on the gate, move the run's
 * clock and switch the network between checks. A loss has to be seen by two checks in a row, three
 * seconds apart, before the pop-up opens; the return is noticed within about a second. The
 * expected call lists therefore depend on the exact run times.
 */
using Pitmaw.Engine;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Game.Tests.Services.Connectivity;

public sealed class FlightModeWatchTests : IDisposable
{
    private readonly FlightModeRun _f = new();
    private readonly List<string> _calls = new();

    public void Dispose() => _f.Dispose();

    private void Register() => _f.Gate.RegisterToInGameDisconnection(() => _calls.Add("lost"), () => _calls.Add("back"));

    [Fact]
    public void ALostNetworkFreezesWithinOneToTwoChecks_AndItsReturnUnfreezesWithinASecond()
    {
        _f.Start();
        Register();
        _f.Run.Host.RunSeconds(1f);

        _f.Net.Up = false;
        // The clock now stands at 3.5 s after registering: the check at 3 has seen the loss, but
        // one sighting is not enough to act.
        _f.Run.Host.RunSeconds(2.5f);
        Assert.Empty(_calls);
        // At 7.1 s the check at 6 has confirmed the loss.
        _f.Run.Host.RunSeconds(3.6f);
        Assert.Equal(["lost"], _calls);
        Assert.True(_f.Gate.IsInGamePopupOpen);
        // Unlike the pop-up at the start of a game, this one offers no way out, even though the
        // record has ShowNoAdsButton on.
        Assert.False(_f.Gate.references.closeButton!.ActiveSelf);
        Assert.False(_f.Gate.references.noAdsButton!.ActiveSelf);

        // A continuing loss must not call the action again.
        _f.Run.Host.RunSeconds(5f);
        Assert.Equal(["lost"], _calls);
        _f.Net.Up = true;
        _f.Run.Host.RunSeconds(1.1f);

        Assert.Equal(["lost", "back"], _calls);
        Assert.False(_f.Gate.IsPopUpShown);
        Assert.True(_f.Gate.references.closeButton!.ActiveSelf);
        Assert.Equal(["offline_mode_ingame_popup_on:1:custom:1,0,2", "offline_mode_ingame_popup_off:1:custom:1,0,2"], _f.Events());
    }

    [Fact]
    public void ADropShorterThanOneCheckNeverOpensThePopUp()
    {
        _f.Start();
        Register();
        // Checks fall at 0, 3, 6 … real seconds after registering: the drop sits between two of them.
        _f.Run.Host.RunSeconds(0.5f);
        // Down from 0.5 s to 2.5 s, so the check at 3 already finds the network up.
        _f.Net.Up = false;
        _f.Run.Host.RunSeconds(2f);
        _f.Net.Up = true;
        _f.Run.Host.RunSeconds(10f);

        Assert.Empty(_calls);
        Assert.Empty(_f.Events());
    }

    [Fact]
    public void TheWatchRunsInRealTime_SoAFrozenGameStillThaws()
    {
        _f.Start();
        _f.Gate.RegisterToInGameDisconnection(() => Time.TimeScale = 0f, () => Time.TimeScale = 1f);
        _f.Net.Up = false;
        // The loss action sets the time scale to zero. A watch that waited in scaled time would
        // never reach its next check, and the game would stay frozen.
        _f.Run.Host.RunSeconds(6.5f);
        Assert.Equal(0f, Time.TimeScale);

        _f.Net.Up = true;
        _f.Run.Host.RunSeconds(1.1f);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData("in-game pop-up off", """{ "FlightModeEnabled": true, "AllowedGames": 0, "InGamePopupEnabled": false }""", 5)]
    [InlineData("gate off", """{ "FlightModeEnabled": false, "InGamePopupEnabled": true }""", 5)]
    [InlineData("game count below the allowed games", """{ "FlightModeEnabled": true, "AllowedGames": 6, "InGamePopupEnabled": true }""", 5)]
    public void TheWatchIsIgnoredUnlessTheRulesSwitchItOn(string why, string record, int gameCount)
    {
        _f.Start(record, gameCount);
        Register();
        _f.Net.Up = false;
        // Eight seconds span the checks at 3 and 6, enough for an active watch to have opened the
        // pop-up.
        _f.Run.Host.RunSeconds(8f);

        Assert.True(_calls.Count == 0, why);
    }

    [Fact]
    public void ALaterMatchOnlyReplacesTheActions_AndUnregisteringClosesWithoutCallingThem()
    {
        _f.Start();
        Register();
        var second = new List<string>();
        // Registering again replaces the pair of actions, so the first list must stay empty from
        // here on.
        _f.Gate.RegisterToInGameDisconnection(() => second.Add("lost"), () => second.Add("back"));
        _f.Net.Up = false;
        _f.Run.Host.RunSeconds(6.5f);
        Assert.Empty(_calls);
        Assert.Equal(["lost"], second);

        _f.Gate.UnregisterFromInGameDisconnection();
        _f.Net.Up = true;
        // Four seconds is well beyond the time a return takes to be noticed, so a remaining
        // registration would show up as "back".
        _f.Run.Host.RunSeconds(4f);

        Assert.Equal(["lost"], second);
        Assert.False(_f.Gate.IsPopUpShown);
    }

    [Fact]
    public void AnOfflinePeriodOfThePublisherLayerIsALossInMidMatch()
    {
        // Checks at 0.2, 3.2, 6.2, 9.2 … real seconds: the loss is seen at 3.2, acted on at 6.2, its end at 9.2.
        _f.Start(options: new MardrelOptions { OfflinePeriods = [new() { From = 2, To = 9 }] });
        Register();
        // Start has already used 0.2 s, so the three waits end at 5.2, 7.2 and 10.2 s. The probe
        // stays up throughout; only the configured period makes the loss.
        _f.Run.Host.RunSeconds(5f);
        Assert.Empty(_calls);
        _f.Run.Host.RunSeconds(2f);
        Assert.Equal(["lost"], _calls);
        _f.Run.Host.RunSeconds(3f);

        Assert.Equal(["lost", "back"], _calls);
    }
}
