/*
 * Starts a headless game with a remote configuration file and checks what the records and the
 * player cohort change. The first class loads scene 0, runs the clock past the simulated SDK
 * delay, then reads the log, the loaded records and the home screen; it also listens to the static
 * scene-loaded event to see which scenes opened. The second class builds small feature and A/B
 * test set-ups by hand, without loading a scene. In both, configuration and stored preferences
 * must be written before the component that reads them starts. xUnit makes a new instance for each
 * test case, so every case gets its own run.
 */
using Pitmaw.Engine;
using Pitmaw.Home;
using Pitmaw.Services;
using Pitmaw.Services.Features;
using Pitmaw.Services.Sdk;
using Pitmaw.Services.Settings;

namespace Pitmaw.Game.Tests.Services;

/// <summary>Start-up with a remote configuration: the records and the cohort it names reach the log and the home screen.</summary>
public sealed class RemoteStartupTests : IDisposable
{
    private readonly DataFolderRun _run = new();
    /// <summary>
    /// Build indices in the order the scenes finished loading; [0, 1] means the first scene and
    /// then the home, once each.
    /// </summary>
    private readonly List<int> _opened = new();

    public RemoteStartupTests()
    {
        SceneLoading.Discover(typeof(HomeScene).Assembly);
        // The event is static and outlives this instance, so Dispose has to take the handler off
        // again or later tests would go on calling it.
        SceneLoading.SceneLoaded += Record;
    }

    public void Dispose()
    {
        SceneLoading.SceneLoaded -= Record;
        _run.Dispose();
    }

    private void Record(Scene scene, SceneLoadMode mode) => _opened.Add(scene.BuildIndex);

    /// <summary>
    /// Puts the file, the SDK delay and the error policy in place before loading scene 0, because
    /// start-up begins with that load. It only starts the game: the caller must run the host for
    /// longer than sdkDelay before checking anything.
    /// </summary>
    private void StartGame(string remoteConfig, float sdkDelay = 0.5f)
    {
        File.WriteAllText(_run.PathOf("remote_config.json"), remoteConfig);
        _run.Runtime.SetService(new MardrelOptions { StartupDelay = sdkDelay });
        _run.Runtime.RethrowComponentErrors = false;
        SceneLoading.Load(0);
    }

    [Theory]
    [InlineData("StartBigRV_B", true)]
    [InlineData("StartBigRV_A", false)]
    [InlineData("", false)]
    public void TheCohortDecidesTheStartBiggerButton_AndTheLogShowsTheRemoteValues(string cohort, bool offered)
    {
        using var log = Log.Capture();
        // With two dollar signs, single braces are plain JSON and only the doubled ones around
        // cohort are filled in.
        StartGame($$"""
            { "Cohort": "{{cohort}}",
              "GeneralConfig": { "IsDailyRewardEnabled": true, "DisableRank": true },
              "StartBiggerGameOver": { "StartBigger": false } }
            """);
        _run.Host.RunSeconds(2f);

        Assert.Equal(HomeScene.NAME, SceneLoading.ActiveSceneName);
        Assert.True(log.Contains("ABTestLoader: taking the records from the remote configuration (player cohort '" + cohort + "')"));
        Assert.True(log.Contains("""ABTestLoader: GeneralConfig = {"IsDailyRewardEnabled":true,"DisableRank":true}"""));
        Assert.True(log.Contains("ABTestLoader: defaults kept for ExtraTimeConfig, ExtraTimeTriggerConfig, HalfTimeConfig"));
        // Checks both directions: the line must be there for cohort StartBigRV_B and must be
        // missing for StartBigRV_A and for no cohort.
        Assert.Equal(offered, log.Contains("FeatureManager: 'StartBigRVFeature' switched on (cohort 'StartBigRV_B')"));
        var general = ABTestLoader.Instance!.generalConfig;
        Assert.True(general.IsDailyRewardEnabled);
        Assert.True(general.DisableRank);
        // The file says StartBigger is false in all three cases, so a true here can only come from
        // the feature the cohort switched on.
        Assert.Equal(offered, App.Instance!.AbTests.StartBigger);
        var home = HomeManager.Instance!.references;
        Assert.True(home.dailyButton!.ActiveInHierarchy);
        Assert.Equal(offered, home.play!.startBiggerButton!.ActiveInHierarchy);
    }

    [Fact]
    public void AnSdkReadyAfterOneSecond_LoadsTheRecordsAndTheHomeOnce_AndTheDefaultDelayNeverFires()
    {
        using var log = Log.Capture();
        StartGame("""{ "GeneralConfig": { "IsSoundsEnabled": true } }""", sdkDelay: 1f);

        // 1.1 seconds is just past the 1 second delay. The 3 further seconds leave room for a
        // second, time-based start, which would show up as extra entries in _opened or a second
        // log line.
        _run.Host.RunSeconds(1.1f);
        Assert.Equal([0, 1], _opened);
        Assert.True(ABTestLoader.Instance!.generalConfig.IsSoundsEnabled);
        _run.Host.RunSeconds(3f);

        Assert.Equal([0, 1], _opened);
        Assert.Single(log.Lines, l => l.Message.StartsWith("ABTestLoader: taking the records", StringComparison.Ordinal));
    }
}

/// <summary>
/// Drives FeatureManager and ABTestController directly. A validated feature applies whatever the
/// cohort, while one in testing applies only when its ABGroup equals the player's cohort.
/// </summary>
public sealed class FeatureSwitchTests : IDisposable
{
    private readonly DataFolderRun _run = new();

    public void Dispose() => _run.Dispose();

    private sealed class Recorded : AbstractFeature
    {
        public int Applied;
        /// <summary>
        /// Counts instead of setting a flag, so a feature applied twice fails the test too.
        /// </summary>
        protected override void OnApplyTesting() => Applied++;
    }

    [Theory]
    [InlineData(AbstractFeature.State.Validated, "B", "A", 1)]
    [InlineData(AbstractFeature.State.Validated, "B", "", 1)]
    [InlineData(AbstractFeature.State.Testing, "B", "B", 1)]
    [InlineData(AbstractFeature.State.Testing, "B", "A", 0)]
    [InlineData(AbstractFeature.State.Testing, "B", "", 0)]
    public void AValidatedFeatureAppliesForEveryone_ATestedOneOnlyForItsCohort(AbstractFeature.State state, string group,
        string playerCohort, int applied)
    {
        File.WriteAllText(_run.PathOf("remote_config.json"), $$"""{ "Cohort": "{{playerCohort}}" }""");
        TestServices.Publisher();
        var manager = new SceneObject("[FEATURES]");
        // The parent stays inactive while the feature is added and given its state and group, so
        // the manager meets a finished feature when it is switched on.
        manager.SetActive(false);
        manager.AddComponent<FeatureManager>();
        var feature = new SceneObject("Feature", manager).AddComponent<Recorded>();
        feature.state = state;
        feature.ABGroup = group;
        manager.SetActive(true);

        _run.Host.RunFrames(2);

        Assert.Equal(applied, feature.Applied);
    }

    [Fact]
    public void AFeatureOnASwitchedOffObjectIsLeftAlone()
    {
        var manager = new SceneObject("[FEATURES]").AddComponent<FeatureManager>();
        var child = new SceneObject("Off", manager.SceneObject);
        var feature = child.AddComponent<Recorded>();
        feature.state = AbstractFeature.State.Validated;
        child.SetActive(false);

        _run.Host.RunFrames(2);

        Assert.Equal(0, feature.Applied);
    }

    /// <summary>
    /// A picked name that no test knows is still returned as the cohort but has no UID, as the
    /// NoSuchCohort row shows; with nothing picked both are null.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("Controls_AutoRun", "f17b6d08-95c2-4e3a-b4d1-6a0c8e2f7b95")]
    [InlineData("StartBigRV_A", "5b0c1f5e-2d1a-4f3e-9c61-0a7e3b9d2c11")]
    [InlineData("NoSuchCohort", null)]
    public void TheCohortWindowsPickIsLookedUpOverEveryTestInOrder(string? picked, string? uid)
    {
        if (picked != null) Stores.Settings.SetString(ABTestController.OVERRIDE_PLAYER_PREF, picked);
        TestServices.Publisher();
        FeatureCatalogue.Add();
        _run.Host.RunFrames(1);

        Assert.Equal(picked, ABTestController.Cohort);
        Assert.Equal(uid, ABTestController.Instance!.GetUID());
    }
}
