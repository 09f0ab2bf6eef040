/*
 * Runs the game headlessly from scene 0 through the SDK's start-up into scene 1 and the home
 * screen, and checks which settings, stored choices and run-wide objects come out. A test first
 * puts its files, stored values and extra scenes in place, then calls StartGame, then moves the
 * host's clock, since the outcome depends on what is there at the start and how much time has
 * passed. The SceneLoaded handler records build indices, and InScene1 reads them.
 */
using Pitmaw.Engine;
using Pitmaw.Home;
using Pitmaw.Match.Lifecycle.Triggers;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Modes;
using Pitmaw.Progression;
using Pitmaw.Scenes;
using Pitmaw.Services;
using Pitmaw.Services.Sdk;
using Pitmaw.Services.Settings;
using Pitmaw.Services.Sound;
using Pitmaw.World;

namespace Pitmaw.Game.Tests.Services;

public sealed class StartSceneTests : IDisposable
{
    private readonly DataFolderRun _run = new();
    /// <summary>
    /// Build indices of the scenes loaded during this test, in order and with repeats; the list
    /// only grows, so a scene that has since been left still counts.
    /// </summary>
    private readonly List<int> _openedIndices = new();

    public StartSceneTests()
    {
        // The scenes have to be known before StartGame loads one by index, and the handler has to
        // be attached before then to see the first load.
        SceneLoading.Discover(typeof(StartScene).Assembly);
        SceneLoading.SceneLoaded += RecordOpened;
    }

    public void Dispose()
    {
        // The event is static, so a handler left on it would keep this instance alive and be
        // called by the loads of later tests.
        SceneLoading.SceneLoaded -= RecordOpened;
        _run.Dispose();
    }

    private void RecordOpened(Scene scene, SceneLoadMode mode) => _openedIndices.Add(scene.BuildIndex);

    /// <summary>
    /// Starts the run with an SDK that answers after sdkDelay seconds; -1 makes it stay silent. The
    /// options are registered before scene 0 loads, so they are in place when its components wake.
    /// </summary>
    private void StartGame(float sdkDelay)
    {
        _run.Runtime.SetService(new MardrelOptions { StartupDelay = sdkDelay });
        _run.Runtime.RethrowComponentErrors = false;
        SceneLoading.Load(0);
    }

    // Scene 1 may already have handed over to a match, so ask whether it opened, not whether it is still there.
    private bool InScene1 => _openedIndices.Contains(1);

    [Fact]
    public void TheSdkStartUpBringsTheRemoteRecordsAndOpensScene1()
    {
        File.WriteAllText(_run.PathOf("remote_config.json"),
            """{ "GeneralConfig": { "IsSoundsEnabled": true }, "CatchUpConfig": { "Mutlipliers": "1,1.5,x" } }""");
        StartGame(sdkDelay: 1f);

        // The two waits bracket the 1 second delay: at 0.9 s scene 1 must still be closed, at 1.1
        // s it must have opened.
        _run.Host.RunSeconds(0.9f);
        Assert.False(InScene1);
        _run.Host.RunSeconds(0.2f);

        Assert.True(InScene1);
        var loader = ABTestLoader.Instance!;
        Assert.True(loader.generalConfig.IsSoundsEnabled);
        // The unreadable "x" keeps its place in the list as 1, so later multipliers would not
        // shift.
        Assert.Equal([1f, 1.5f, 1f], loader.catchUpConfig.RealMultipliers);
        // The file has no half-time record, so this one keeps its built-in value.
        Assert.True(loader.halfTimeConfig.UseHalfTime);
        Assert.Equal(1, Stores.Files.Get(ABTestLoader.CONFIGS_LOADED, 0));
    }

    [Fact]
    public void EveryoneWakingInTheFirstSceneReadsTheRunsSettingsHolder_NotTheCompiledInDefaults()
    {
        // Capturing starts before the scene loads, because the message would be logged while its
        // components wake.
        using var log = Log.Capture();
        StartGame(sdkDelay: 0.2f);
        _run.Host.RunSeconds(0.5f);

        Assert.True(InScene1);
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains("No ABTestLoader in this run"));
    }

    [Fact]
    public void AFirstSceneOpenedAfterADevelopmentScenesServicesStillStartsTheRun()
    {
        // Puts a settings holder in place before the first scene opens; the scene must end up with
        // another one, marked as starting the run, or scene 1 would not follow.
        RunWideServices.AddForDevelopmentScene();
        var developmentHolder = ABTestLoader.Instance;
        StartGame(sdkDelay: 0.2f);
        _run.Host.RunSeconds(0.5f);

        Assert.True(InScene1);
        Assert.NotSame(developmentHolder, ABTestLoader.Instance);
        Assert.True(ABTestLoader.Instance.startsTheRun);
    }

    [Theory]
    [InlineData("remote_config.json")]
    [InlineData("remote_config_cache.json")]
    public void AConfigurationNamingAKeyTwiceStillReachesScene1WithTheBuiltInRecords(string file)
    {
        // The repeated "Cohort" spoils the whole file, not just that key: IsSoundsEnabled is true
        // here, yet the built-in false is expected below.
        File.WriteAllText(_run.PathOf(file), """{ "Cohort": "a", "Cohort": "b", "GeneralConfig": { "IsSoundsEnabled": true } }""");
        StartGame(sdkDelay: 1f);

        _run.Host.RunSeconds(1.2f);

        Assert.True(InScene1);
        Assert.False(ABTestLoader.Instance!.generalConfig.IsSoundsEnabled);
        // Binds only the remote_config.json row, where the refused text must not have been copied
        // into the cache; the other row wrote the cache file itself.
        Assert.False(File.Exists(_run.PathOf("remote_config_cache.json")) && file == "remote_config.json");
    }

    [Fact]
    public void ASilentSdkWithoutCacheOpensScene1AfterTheDefaultDelayWithTheBuiltInRecords()
    {
        StartGame(sdkDelay: -1);

        // With no answer coming, the default delay has to end between 3.0 and 3.2 seconds.
        _run.Host.RunSeconds(3f);
        Assert.False(InScene1);
        _run.Host.RunSeconds(0.2f);

        Assert.True(InScene1);
        var general = ABTestLoader.Instance!.generalConfig;
        Assert.False(general.IsSoundsEnabled);
        Assert.False(general.IsMapSelectionEnabled);
        Assert.True(general.ReviveWithRV);
    }

    [Fact]
    public void TheRunWideObjectsSurviveIntoTheHomeScreenWithTheStoredMode()
    {
        Stores.Settings.SetString("e", "SpeedRun");
        StartGame(sdkDelay: 0.1f);
        _run.Host.RunSeconds(0.5f);

        Assert.NotNull(App.Instance);
        Assert.True(App.Instance!.SceneObject.KeepAcrossScenes);
        Assert.True(ABTestLoader.Instance!.SceneObject.KeepAcrossScenes);
        Assert.Equal("SpeedRun", GameModeManager.Instance!.CurrentMode!.id);
        Assert.Equal(HomeScene.NAME, SceneLoading.ActiveSceneName);
    }

    [Fact]
    public void TheHomeScreenPreLoadsTheMatchScenesAndPlayRemembersTheMap()
    {
        // The home screen pre-loads this scene by name, so an empty one is registered to give it
        // something to load.
        SceneLoading.Register(new EmptyScene(GameModeCatalogue.TIMER_SCENE));
        StartGame(sdkDelay: 0.1f);
        _run.Host.RunSeconds(0.5f);
        // The order counts here: the mode's scene comes before the map.
        Assert.Equal([GameModeCatalogue.TIMER_SCENE, "City"], SceneLoader.CurrentLoading.Keys);

        _run.Host.RunSeconds(2f);
        HomeManager.Instance!.Play(false);
        _run.Host.RunFrames(3);
        Assert.NotNull(SceneLoading.GetSceneByName(GameModeCatalogue.TIMER_SCENE));
        // Play takes the mode's scene out of the pending loads and opens it, while the map is
        // still waiting.
        Assert.Equal(["City"], SceneLoader.CurrentLoading.Keys);
        Assert.Equal("City", Stores.Settings.GetString("m"));
    }

    /// <summary>
    /// The stored map is Mars in both rows. With map selection on it is offered third, so index 2
    /// is restored and Play stores Mars again. With it off only City and Pirates are offered, Mars
    /// is not found, the index stays -1 and Play stores City.
    /// </summary>
    [Theory]
    [InlineData(true, "City Pirates Mars", "Mars", 2)]
    [InlineData(false, "City Pirates", "City", -1)]
    public void TheMapListIsTheOneTheRemoteSettingsOffer(bool mapSelection, string offered, string nextMap, int restoredIndex)
    {
        // The double dollar sign makes only double braces an insertion, so the single braces stay
        // part of the JSON.
        File.WriteAllText(_run.PathOf("remote_config.json"),
            $$"""{ "GeneralConfig": { "IsMapSelectionEnabled": {{(mapSelection ? "true" : "false")}} } }""");
        Stores.Settings.SetString(PlayerData.PLAYER_PREFS_LAST_MAP, "Mars");
        Stores.Settings.SetInt(PlayerData.PLAYER_PREFS_XP, 50);
        SceneLoading.Register(new EmptyScene(GameModeCatalogue.TIMER_SCENE));
        StartGame(sdkDelay: 0.5f);
        _run.Host.RunSeconds(1f);

        Assert.Equal(offered, string.Join(' ', MapManager.Instance!.Maps.Select(m => m.mapParameters.id)));
        // Choosing the next map leaves the restored carousel place as it was.
        Assert.Equal(restoredIndex, MapManager.Instance.CurrentMapIndex);
        // Waits out the home screen's guard time, so that the press on Play counts.
        _run.Host.RunSeconds(HomeManager.PLAY_GUARD_SECONDS);
        HomeManager.Instance!.Play(false);
        Assert.Equal(nextMap, Stores.Settings.GetString(PlayerData.PLAYER_PREFS_LAST_MAP));
    }

    private sealed class EmptyScene(string name) : ISceneBuilder
    {
        public string Name => name;
        /// <summary>
        /// With -1 this scene can never be taken for scene 1 in the recorded indices.
        /// </summary>
        public int BuildIndex => -1;
        public void Build(Scene scene) { }
    }

    [Fact]
    public void AReloadedFirstSceneKeepsTheFirstApplicationObjectAndItsFlags()
    {
        StartGame(sdkDelay: 0.1f);
        _run.Host.RunSeconds(0.5f);
        var app = App.Instance!;
        // Set by hand so that, after the reload, it shows the first object was kept with its
        // state.
        app.enableBigStart = true;

        SceneLoading.Load(0);
        _run.Host.RunSeconds(0.5f);

        Assert.Same(app, App.Instance);
        Assert.True(App.Instance!.enableBigStart);
        Assert.Single(_run.Runtime.AllComponents<App>());
        Assert.Single(_run.Runtime.AllComponents<ABTestLoader>());
        Assert.Single(_run.Runtime.AllComponents<TriggerManager>());
        Assert.Single(_run.Runtime.AllComponents<MapManager>());
    }

    [Fact]
    public void TheApplicationAsksForItsFrameRateAndAHeadlessRunKeepsItsOwnPace()
    {
        // At 20 frames a second the ten frames below take 0.5 s, whatever frame rate the
        // application has asked for.
        _run.Host.FrameTime = 1f / 20f;
        StartGame(sdkDelay: 10f);
        _run.Host.RunFrames(2);
        var before = Time.UnscaledTime;
        _run.Host.RunFrames(10);

        Assert.Equal(App.TARGET_FRAME_RATE, _run.Runtime.Time.TargetFrameRate);
        Assert.Equal(0.5f, Time.UnscaledTime - before, 3);
    }

    [Fact]
    public void TheProfileRestoresSkinModeAndMapForTheNextMatch()
    {
        Stores.Settings.SetInt("b", 9);
        Stores.Settings.SetString("e", "BattleRoyale");
        Stores.Settings.SetString("m", "Pirates");
        // The SDK would answer only after 10 s, so after two frames the values checked come from
        // the first scene's own waking.
        StartGame(sdkDelay: 10f);
        _run.Host.RunFrames(2);

        Assert.Equal(9, App.Instance!.currentSkinIndex);
        Assert.Equal("BattleRoyale", GameModeManager.Instance!.CurrentMode!.id);
        Assert.Equal("Pirates", MapManager.Instance!.CurrentMap!.id);
    }

    [Fact]
    public void TheSoundManagerKnowsEverySoundTheGamePlays()
    {
        StartGame(sdkDelay: 10f);
        _run.Host.RunFrames(1);
        // Capturing starts after the start-up, so only errors from playing the sounds can fail the
        // test.
        using var log = Log.Capture();

        foreach (var name in SoundNames.All) SoundManager.Instance!.PlaySound(name);

        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void TheMatchFindsItsRunServices()
    {
        StartGame(sdkDelay: 10f);
        _run.Host.RunFrames(2);

        Assert.NotNull(GameServices.Get<IExtraTimeTrigger>());
        Assert.NotNull(GameServices.Get<IGameSounds>());
        Assert.NotNull(GameServices.Get<IPlayCounts>());
        Assert.NotNull(GameServices.Get<IMatchProfile>());
        Assert.NotNull(GameServices.Get<IScenePreloader>());
    }

    [Fact]
    public void TheRunsStartMakesEachRunWideServiceOnce_AndAnotherStartKeepsThem()
    {
        using var log = Log.Capture();
        StartGame(sdkDelay: 0.1f);
        _run.Host.RunSeconds(0.5f);
        var made = RunWide();

        // A development scene's start and a reloaded first scene find them all there.
        RunWideServices.Add();
        RunWideServices.AddForDevelopmentScene();
        SceneLoading.Load(0);
        _run.Host.RunSeconds(0.5f);

        // Checked before the lists are compared, so that a replaced service is named in the
        // failure.
        Assert.All(made, m => Assert.False(m.IsDestroyed, $"{m.GetType().Name} was replaced"));
        Assert.Equal(made, RunWide());
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains("made one"));
    }

    // One of each, or the test fails naming the type that was made twice or not at all.
    private List<Component> RunWide()
    {
        var runtime = _run.Runtime;
        // Collects the single live component of a type. RunWide calls it in a fixed order, so two
        // of its lists can be compared place by place.
        Component One<T>() where T : Component
        {
            var all = runtime.AllComponents<T>().ToList();
            Assert.True(all.Count == 1, $"{all.Count} × {typeof(T).Name}");
            return all[0];
        }
        return
        [
            One<SaveFailureNotice>(), One<MardrelHost>(), One<ABTestLoader>(), One<SceneLoaderAnalytics>(), One<SoundManager>(),
            One<GameModeManager>(), One<MapManager>(), One<TriggerManager>(), One<App>(), One<PlayerData>(), One<RankManager>(),
            One<Pitmaw.Services.Ads.AdManager>(), One<Pitmaw.Services.Analytics.AnalyticsController>(),
            One<Pitmaw.Services.Purchases.IAPManager>(),
        ];
    }
}
