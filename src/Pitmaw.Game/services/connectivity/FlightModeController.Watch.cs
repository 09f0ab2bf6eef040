using System.Collections;
using Pitmaw.Engine;
using Pitmaw.Services.Purchases;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Services.Connectivity;

public sealed partial class FlightModeController
{
    /// <summary>
    /// From now on a lost network calls <paramref name="onDisconnected"/> and its return <paramref name="onReconnected"/>.
    /// Ignored unless the rules switch the in-game watch on for this game; later matches only replace the actions.
    /// </summary>
    public void RegisterToInGameDisconnection(Action onDisconnected, Action onReconnected)
    {
        if (_config is not { InGamePopupEnabled: true } config || !AppliesToThisGame(config)) return;
        _watch ??= StartRoutine(Watch());
        _onDisconnected = onDisconnected;
        _onReconnected = onReconnected;
    }

    /// <summary>Stops the watch: the in-game pop-up closes without its action, and the actions are forgotten.</summary>
    public void UnregisterFromInGameDisconnection()
    {
        if (_config is not { InGamePopupEnabled: true }) return;
        if (_inGamePopupOpen) CloseInGamePopUp(invokeAction: false);
        StopRoutine(_watch);
        _watch = null;
        _onDisconnected = null;
        _onReconnected = null;
    }

    // Real-time waits: the watch goes on while the game it froze stands still.
    private IEnumerator Watch()
    {
        while (true)
        {
            var wasOnline = _wasReachable;
            _wasReachable = Mardrel.IsNetworkReachable();
            if (wasOnline)
            {
                // A loss is acted on at the next check, so a short drop-out never freezes the match.
                yield return new WaitForRealSeconds(INGAME_ONLINE_CHECK);
            }
            else if (!_wasReachable)
            {
                if (!_inGamePopupOpen) OpenInGamePopUp();
                yield return new WaitForRealSeconds(INGAME_OFFLINE_CHECK);
            }
            else
            {
                if (_inGamePopupOpen) CloseInGamePopUp(invokeAction: true);
                yield return new WaitForRealSeconds(INGAME_ONLINE_CHECK);
            }
        }
    }

    private void OpenInGamePopUp()
    {
        references.noAdsButton?.SetActive(false);
        Track(EVENT_INGAME_ON);
        _inGamePopupOpen = true;
        references.closeButton?.SetActive(false);
        ShowPopUp(FlightModeTexts.InGame);
        Log.Info($"FlightModeController: network lost in game at game time {Time.GameTime:0.0} s; frozen until it is back");
        _onDisconnected?.Invoke();
    }

    private void CloseInGamePopUp(bool invokeAction)
    {
        Track(EVENT_INGAME_OFF);
        _inGamePopupOpen = false;
        HidePopUp();
        references.closeButton?.SetActive(true);
        Log.Info($"FlightModeController: network back in game at game time {Time.GameTime:0.0} s");
        if (invokeAction) _onReconnected?.Invoke();
    }

    private void ShowStartPopUp()
    {
        var config = _config ?? new FlightModeConfig();
        PopUpShown();
        references.noAdsButton?.SetActive(config.ShowNoAdsButton && !Mardrel.IsChinaApp());
        ShowPopUp(FlightModeTexts.Start(config.PopUpText));
    }

    private void ShowPopUp(FlightModeTexts texts)
    {
        if (references.popUpTitle != null) references.popUpTitle.Text = texts.Title;
        if (references.popUpText != null) references.popUpText.Text = texts.Body;
        FlightModePopup.ArrangeButtons(references);
        references.popUpBlocker?.SetActive(true);
    }

    private void HidePopUp() => references.popUpBlocker?.SetActive(false);

    /// <summary>The start pop-up's own close control.</summary>
    public void CALLBACK_BUTTON_Close()
    {
        if (!_inGamePopupOpen) HidePopUp();
    }

    /// <summary>The start pop-up's no-ads offer: a premium player is never held.</summary>
    public void CALLBACK_BUTTON_NoAds()
    {
        HidePopUp();
        // Through the purchase service when it runs, so its waiting screen and delegate see the purchase.
        if (KorvaneServiceLocator.IAP is { } iap) iap.Purchase(IAPManager.NO_ADS_ID);
        else Mardrel.Purchase(IAPManager.NO_ADS_ID);
    }
}
