using System.Collections;
using Pitmaw.Engine;

namespace Pitmaw.Services.Sdk;

/// <summary>
/// The running publisher layer: one per run, on a kept object. Counts the launch, reads the remote
/// configuration, and reports the end of its start-up after the configured delay.
/// </summary>
public sealed class MardrelHost : RunWideManager<MardrelHost>, IPlayCounts
{
    /// <summary>The running publisher layer, made by the run's start.</summary>
    public static MardrelHost Instance => MadeByStart;

    public const string OBJECT_NAME = "[MARDREL]";

    private readonly List<Action> _initListeners = new();
    private ISimulatedScreens? _screens;

    public MardrelOptions Options { get; private set; } = new();
    public MardrelState State { get; private set; } = new();
    public MardrelRemoteConfig RemoteConfig { get; private set; } = null!;
    /// <summary>What the player owns in the store.</summary>
    public StoreReceipts Receipts { get; private set; } = null!;
    public bool InitFinished { get; private set; }
    internal bool NetworkSwitchedOff { get; set; }
    internal IMardrelPurchaseDelegate? PurchaseDelegate { get; set; }
    /// <summary>When interstitials may show this run.</summary>
    internal InterstitialPacing Interstitials { get; } = new();

    /// <summary>How the layer's screens appear, chosen on first use.</summary>
    public ISimulatedScreens Screens
    {
        get => _screens ??= ShowsPanels() ? new PanelScreens(Options) : new InstantScreens(Options);
        set => _screens = value;
    }

    // The headless host is the one whose audio only records: there, every screen answers at once.
    private bool ShowsPanels() => Options.ShowPanels ?? SceneObject.Runtime.GetService<IAudioBackend>() is not AudioRecorder;

    protected override void OnWake()
    {
        base.OnWake();
        if (Live != this) return;
        Options = SceneObject.Runtime.GetService<MardrelOptions>()
                  ?? SdkFiles.ReadJson<MardrelOptions>(SdkFiles.PathOf(SdkFiles.SETTINGS), setBrokenAside: false)
                  ?? new MardrelOptions();
        Options.OfflinePeriods ??= new();
        State = MardrelState.Load();
        Receipts = StoreReceipts.Load();
        MoveOldPurchaseList();
        State.LaunchCount = StoredNumber.Increment(State.LaunchCount);
        SaveState();
        GameServices.Register<IPlayCounts>(this);
        RemoteConfig = MardrelRemoteConfig.Fetch();
        MardrelCrashReports.ClearKeys();
        MardrelCrashReports.HookUnhandledExceptions();
        if (Options.StartupDelay >= 0) StartRoutine(FinishStartup(Options.StartupDelay));
    }

    private IEnumerator FinishStartup(float delay)
    {
        yield return new WaitForRealSeconds(delay);
        InitFinished = true;
        Log.Info("Mardrel: start-up finished");
        foreach (var listener in _initListeners.ToArray()) listener();
        _initListeners.Clear();
        PurchaseDelegate?.OnInitializeSuccess();
    }

    /// <summary>Calls <paramref name="listener"/> once when start-up is over (at once if it already is).</summary>
    internal void SubscribeInit(Action listener)
    {
        if (InitFinished) listener();
        else _initListeners.Add(listener);
    }

    internal void UnsubscribeInit(Action listener) => _initListeners.Remove(listener);

    internal void SaveState() => State.Save();

    private void MoveOldPurchaseList()
    {
        if (State.OwnedProducts.Count == 0) return;
        foreach (var product in State.OwnedProducts) Receipts.Add(product);
        State.OwnedProducts.Clear();
        Log.Info("Mardrel: the purchase list moved into the store's own record");
    }

    public int LaunchCount => State.LaunchCount;
    public int GameCount => State.GameCount;

    /// <summary>Runs an action once after real seconds, even while the game is frozen.</summary>
    internal void RunAfter(Action action, float seconds) => StartRoutine(After(action, seconds));

    private static IEnumerator After(Action action, float seconds)
    {
        yield return new WaitForRealSeconds(seconds);
        action();
    }
}
