using System.Collections;
using Pitmaw.Engine;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Services.Connectivity;

/// <summary>
/// The connectivity gate: holds a match start with a pop-up while the network is gone, and freezes a running match
/// until it comes back. Its rules come from the remote <see cref="FlightModeConfig"/>, fetched once the publisher
/// layer has started; until then everything passes.
/// </summary>
public sealed partial class FlightModeController : RunWideManager<FlightModeController>, IInGameConnectivity
{
    /// <summary>The run's FlightModeController; null when the run has none or it was removed.</summary>
    public static FlightModeController? Instance => Live;

    public const string OBJECT_NAME = "[FLIGHT_MODE]";
    /// <summary>Real seconds between two in-game checks while online.</summary>
    public const float INGAME_ONLINE_CHECK = 3f;
    /// <summary>Real seconds between two in-game checks while offline.</summary>
    public const float INGAME_OFFLINE_CHECK = 1f;
    /// <summary>Real seconds after waking when the gate stops waiting for the publisher layer.</summary>
    public const float SDK_WAIT_SECONDS = 3f;

    public const string EVENT_POPUP = "offline_mode_popup";
    public const string EVENT_INGAME_ON = "offline_mode_ingame_popup_on";
    public const string EVENT_INGAME_OFF = "offline_mode_ingame_popup_off";
    public const string GAME_COUNT_PROPERTY = "Game_count";

    public sealed class EditorReferences
    {
        /// <summary>The full-screen pop-up; it takes every press while shown.</summary>
        public SceneObject? popUpBlocker;
        public UIText? popUpTitle;
        public UIText? popUpText;
        public SceneObject? noAdsButton;
        public SceneObject? closeButton;
    }

    public EditorReferences references = new();

    private static readonly ImmutableArray<int> Backends =
        [MardrelBackends.GAME_ANALYTICS, MardrelBackends.PUBLISHER, MardrelBackends.PRODUCT_ANALYTICS];

    private FlightModeConfig? _config;
    private bool _sdkStarted;
    private bool _wasReachable = true;
    private bool _inGamePopupOpen;
    private Routine? _watch;
    private Action? _onDisconnected;
    private Action? _onReconnected;

    /// <summary>The rules in force, or null before the publisher layer started.</summary>
    public FlightModeConfig? Config => _config;
    public bool IsInGamePopupOpen => _inGamePopupOpen;
    public bool IsPopUpShown => references.popUpBlocker?.ActiveSelf == true;

    protected override void OnWake()
    {
        if (Instance is { } existing && existing != this)
        {
            Log.Error("Two Flight Mode Controllers Present In Scene");
            SceneObject.Destroy(SceneObject);
            return;
        }
        base.OnWake();
        HidePopUp();
        Mardrel.SubscribeOnInitFinishedEvent(OnSdkStarted);
        StartRoutine(WaitForSdk());
        GameServices.Register<IInGameConnectivity>(this);
    }

    protected override void OnRemoved()
    {
        base.OnRemoved();
        GameServices.Unregister<IInGameConnectivity>(this);
    }

    private IEnumerator WaitForSdk()
    {
        yield return new WaitForRealSeconds(SDK_WAIT_SECONDS);
        if (!_sdkStarted) OnSdkStarted();
    }

    private void OnSdkStarted()
    {
        if (_sdkStarted) return;
        _sdkStarted = true;
        _config = FetchConfig();
        Mardrel.UnSubscribeOnInitFinishedEvent(OnSdkStarted);
        if (!string.IsNullOrEmpty(_config.PopUpText) && references.popUpText != null) references.popUpText.Text = _config.PopUpText;
        Log.Info($"FlightModeController: gate {(_config.FlightModeEnabled ? "on" : "off")} (from game {_config.AllowedGames}, " +
                 $"pop-up {_config.UsePopUp}, in-game freeze {_config.InGamePopupEnabled})");
    }

    private static FlightModeConfig FetchConfig()
    {
        if (Mardrel.RemoteConfig.RecordText(nameof(FlightModeConfig)) != null) return Mardrel.GetItemOrDefault<FlightModeConfig>();
        if (!Mardrel.SimulatesOffline) return new FlightModeConfig();
        Log.Info("FlightModeController: no remote FlightModeConfig; the simulated loss of network switches the gate on");
        return FlightModeConfig.ForSimulatedOffline();
    }

    private bool AppliesToThisGame(FlightModeConfig config) => config.FlightModeEnabled && Mardrel.GameCount >= config.AllowedGames;

    /// <summary>Runs <paramref name="onStart"/> now, or holds the start with the pop-up while the network is gone.</summary>
    public void TryStartGame(Action? onStart)
    {
        if (_config is { } config && AppliesToThisGame(config) && config.UsePopUp && !Mardrel.IsPremium() &&
            !Mardrel.IsNetworkReachable())
        {
            Log.Info("FlightModeController: no network; the start is held");
            ShowStartPopUp();
            return;
        }
        onStart?.Invoke();
    }

    /// <summary>Sends the pop-up's analytics event.</summary>
    public void PopUpShown() => Track(EVENT_POPUP);

    private void Track(string name) => Mardrel.TrackCustomEvent(name,
        new Dictionary<string, object> { [GAME_COUNT_PROPERTY] = Mardrel.GameCount }, "custom", Backends);
}
