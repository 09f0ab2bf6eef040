using System.Collections;
using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle.Triggers;
using Pitmaw.Scenes;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Services.Settings;

public partial class ABTestLoader
{
    public const int HOME_SCENE_INDEX = 1;
    /// <summary>File-backed key telling testers where the configuration came from: 1 fetched, 2 cache, 0 none.</summary>
    public const string CONFIGS_LOADED = "CONFIGS_LOADED";

    /// <summary>Longest wait for the publisher layer at start-up, in seconds.</summary>
    public float DefaultStartDelay = 3.1f;

    /// <summary>
    /// Authored on in the first scene only: that holder waits for the publisher layer, takes the remote records and
    /// opens the home scene. Holders that development scenes and tests make only carry records.
    /// </summary>
    public bool startsTheRun;

    private Routine? _defaultLoad;
    private bool _handedOver;

    // A development scene's holder of defaults gives way to the first scene's, or a stage driver that opens the first
    // scene after it would never reach home.
    protected override bool Replaces(ABTestLoader kept) => startsTheRun && !kept.startsTheRun;

    protected override void OnWake()
    {
        base.OnWake();
        // A first scene reloaded later brings a second holder, which has removed itself: no second start-up.
        if (Live != this || !startsTheRun) return;
        _defaultLoad = StartRoutine(DefaultLoad());
        Mardrel.SubscribeOnInitFinishedEvent(OnMardrelInitFinished);
    }

    private void OnMardrelInitFinished()
    {
        if (_handedOver) return;
        StopRoutine(_defaultLoad);
        LoadAllConfigs();
        OpenHome();
    }

    private IEnumerator DefaultLoad()
    {
        yield return new WaitForSeconds(DefaultStartDelay);
        Mardrel.UnSubscribeOnInitFinishedEvent(OnMardrelInitFinished);
        if (Mardrel.RemoteConfig.HasCache) LoadAllConfigs();
        else Log.Info("ABTestLoader: the publisher layer is silent and has no cached configuration; built-in records kept");
        OpenHome();
    }

    /// <summary>Replaces every record by the remote one, or by one with the defaults when the configuration has none.</summary>
    public void LoadAllConfigs()
    {
        var remote = Mardrel.RemoteConfig;
        Log.Info($"ABTestLoader: taking the records from the {Describe(remote.Source)} (player cohort '{Mardrel.GetPlayerCohort()}')");
        var kept = new List<string>();
        // Whatever a record holds, start-up goes on: one that cannot be taken keeps its defaults.
        extraTimeConfig = Take<ExtraTimeConfig>(remote, kept);
        extraTimeTriggers = Take<ExtraTimeTriggerConfig>(remote, kept);
        startBiggerGameOver = Take<StartBiggerGameOver>(remote, kept);
        halfTimeConfig = Take<HalfTimeConfig>(remote, kept);
        generalConfig = Take<GeneralConfig>(remote, kept);
        catchUpConfig = Take<CatchUpConfig>(remote, kept);
        catchUpConfig.SetMultiplier();
        currencyConfig = Take<CurrencyConfig>(remote, kept);
        blackHoleConfig = Take<BlackHoleConfig>(remote, kept);
        scoreConfig = Take<ScoreConfig>(remote, kept);
        if (kept.Count > 0) Log.Info($"ABTestLoader: defaults kept for {string.Join(", ", kept)}");
        RecordsVersion++;
        Stores.Files.Set(CONFIGS_LOADED, remote.Source switch
        {
            MardrelRemoteConfig.ConfigSource.Remote => 1,
            MardrelRemoteConfig.ConfigSource.Cache => 2,
            _ => 0,
        });
    }

    private static T Take<T>(MardrelRemoteConfig remote, List<string> kept) where T : class, new()
    {
        var name = typeof(T).Name;
        if (remote.RecordText(name) is not { } text)
        {
            kept.Add(name);
            return new T();
        }
        Log.Info($"ABTestLoader: {name} = {text}");
        return remote.GetItemOrDefault<T>();
    }

    private static string Describe(MardrelRemoteConfig.ConfigSource source) => source switch
    {
        MardrelRemoteConfig.ConfigSource.Remote => "remote configuration",
        MardrelRemoteConfig.ConfigSource.Cache => "cached remote configuration",
        _ => "built-in defaults (no remote configuration)",
    };

    private void OpenHome()
    {
        _handedOver = true;
        SceneLoader.LoadScene(HOME_SCENE_INDEX, SceneLoadMode.Single);
    }
}
