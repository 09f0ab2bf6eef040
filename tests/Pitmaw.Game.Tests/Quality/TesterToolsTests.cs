/*
 * Runs the tester's window, cheat panels and cheat keys against a real start-up or a small match.
 * TesterWindowTests prepares the options, then StartGame loads the first scene, plays one second
 * and returns the window, or null if there is none. Its tests then drive that window by key,
 * button or callback and compare its texts with the stored data behind them. CheatKeysTests skips
 * the start-up and puts the key component into a bare scene.
 */
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Match;
using Pitmaw.Game.Tests.Services;
using Pitmaw.Home;
using Pitmaw.Harness.Sandbox;
using Pitmaw.Modes;
using Pitmaw.Progression;
using Pitmaw.Quality;
using Pitmaw.Services.Debug;
using Pitmaw.Scenes;
using Pitmaw.Services;
using Pitmaw.Services.Features;
using Pitmaw.Services.Sdk;
using Pitmaw.Services.Settings;

namespace Pitmaw.Game.Tests.Quality;

/// <summary>The tester's window and cheats over a real start-up.</summary>
public sealed class TesterWindowTests : IDisposable
{
    private readonly DataFolderRun _run = new();

    public TesterWindowTests()
    {
        // The scenes have to be registered first, since StartGame loads one by its index.
        SceneLoading.Discover(typeof(StartScene).Assembly);
        _run.Runtime.SetService(new MardrelOptions { StartupDelay = 0.1f, ShowPanels = false, GdprApplies = false });
        _run.Runtime.RethrowComponentErrors = false;
    }

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Both the configuration file and the launch options must be in place before the scene loads.
    /// With no remoteConfig no file is written, which is how a test asks for a failed fetch.
    /// </summary>
    private ABTestSwitcherWindow? StartGame(bool debug, string? remoteConfig = null)
    {
        if (remoteConfig != null) File.WriteAllText(_run.PathOf("remote_config.json"), remoteConfig);
        _run.Runtime.SetService(new LaunchOptions { Debug = debug });
        SceneLoading.Load(0);
        _run.Host.RunSeconds(1f);
        return _run.Runtime.FindComponent<ABTestSwitcherWindow>();
    }

    [Fact]
    public void AReleaseRunHasNoTesterTools()
    {
        Assert.Null(StartGame(debug: false));
        // Passes when there is no manager at all as well as when there is one on an inactive
        // object.
        Assert.False(DebugManager.Instance?.SceneObject.ActiveInHierarchy ?? false);
        Assert.Null(_run.Runtime.FindComponent<CheatKeys>());
    }

    [Fact]
    public void ADebugRunKeepsTheWindowHiddenUntilItsKey_AndItOutlivesTheFirstScene()
    {
        var window = StartGame(debug: true)!;
        Assert.False(window.IsShown);
        // The start scene has already given way to the home scene here, yet the window found is
        // still the one the keys below act on.
        Assert.Equal(HomeScene.NAME, SceneLoading.ActiveSceneName);

        Press(CheatKeys.WINDOW);
        Assert.True(window.IsShown);
        Press(CheatKeys.WINDOW);
        Assert.False(window.IsShown);
    }

    [Theory]
    [InlineData("""{ "Cohort": "x" }""", "LOADED")]
    [InlineData(null, "ERROR")]
    public void TheStatusSaysWhereTheConfigurationCameFrom(string? remote, string status)
    {
        var window = StartGame(debug: true, remote)!;
        window.Show(null);

        Assert.Equal(status, window.statusText!.Text);
    }

    [Fact]
    public void TheStatusReadsACachedConfigurationAsSuch()
    {
        // Only the cache file exists and no remote one, so the status must differ from both a
        // fresh load and an error.
        File.WriteAllText(_run.PathOf("remote_config_cache.json"), """{ "Cohort": "x" }""");
        var window = StartGame(debug: true)!;
        window.Show(null);

        Assert.Equal("LOADED CACHE", window.statusText!.Text);
        Assert.Equal(ABTestSwitcherWindow.LOADED_CACHE_COLOR, window.statusImage!.Color);
    }

    [Fact]
    public void PickingACohortStoresItAndShowsItsId_WithoutChangingTheRecords()
    {
        var window = StartGame(debug: true, """{ "Cohort": "StartBigRV_A" }""")!;
        window.Show(null);
        // The configuration already names StartBigRV_A, but the window says NONE because no cohort
        // has been picked by hand yet.
        Assert.Equal("COHORT: NONE", window.cohortText!.Text);
        Assert.Equal("DEBUG ID: NONE", window.debugIdText!.Text);

        window.Screens[0].GetComponentsInChildren<UIButton>().Single(b => b.Name == FeatureCatalogue.START_BIG_COHORT).Click();

        Assert.Equal(FeatureCatalogue.START_BIG_COHORT, Stores.Settings.GetString(ABTestController.OVERRIDE_PLAYER_PREF));
        Assert.Equal("COHORT: StartBigRV_B", window.cohortText.Text);
        Assert.Equal("DEBUG ID: 8e4d2a73-6b5f-4c18-a2d9-3f1b7c0e5a42", window.debugIdText.Text);
        // The pick is kept as an override in the settings; the cohort the SDK reports stays the
        // one from the configuration.
        Assert.Equal("StartBigRV_A", Mardrel.GetPlayerCohort());
    }

    [Fact]
    public void TheScreensWrapAroundBothWays()
    {
        var window = StartGame(debug: true)!;
        window.Show(null);
        var count = window.Screens.Count;
        // There is one screen for each test plus one more, so the count follows the list of tests.
        Assert.Equal(ABTestController.Instance!._abTest._tests.Count + 1, count);

        // Going left from screen 0 lands on the last one, count - 1, and going right from there
        // returns to 0.
        window.GoLeft();
        Assert.Equal(count - 1, window.CurrentScreen);
        Assert.Single(window.Screens, s => s.ActiveSelf);
        window.GoRight();
        Assert.Equal(0, window.CurrentScreen);
    }

    [Fact]
    public void TheCheatPanelsChangeRankGoldAndSkins_AndShowTheNewAmount()
    {
        var window = StartGame(debug: true)!;
        window.Show(null);
        var panels = window.CheatPanels.ToDictionary(p => p.nameText!.Text);
        // The order is checked on the list itself, because the dictionary above serves only to
        // look panels up by name.
        Assert.Equal(["RANK", "GOLD", "SKINS"], window.CheatPanels.Select(p => p.nameText!.Text));

        panels["GOLD"].AddCallBack();
        panels["GOLD"].AddCallBack();
        panels["GOLD"].MinusCallback();
        // Two additions and one subtraction leave a single step, which makes the step 500 from an
        // empty profile.
        Assert.Equal(500, PlayerData.Instance.TotalMass);
        Assert.Equal("500", panels["GOLD"].amountText!.Text);

        panels["RANK"].AddCallBack();
        Assert.Equal(1, RankManager.Instance!.CachedRank);
        Assert.Equal("1", panels["RANK"].amountText!.Text);

        panels["SKINS"].AddCallBack();
        Assert.All(Pitmaw.Progression.Skins.SkinManager.Instance!.Skins, s => Assert.True(PlayerData.Instance.IsSkinUnlocked(s.skinIndex)));
        Assert.Equal("-1", panels["SKINS"].amountText!.Text);
    }

    /// <summary>
    /// Holds the key for one frame and releases it for another. Without the release frame a second
    /// Press of the same key would not count as a new press.
    /// </summary>
    private void Press(Key key)
    {
        _run.Runtime.Input.KeyDown(key);
        _run.Host.Step();
        _run.Runtime.Input.KeyUp(key);
        _run.Host.Step();
    }
}

/// <summary>
/// Starts the player at level 5 so that each key leaves a different trace: 20 for the largest size,
/// 1 for the smallest, and an unchanged 5 with the hole dead for the kill key.
/// </summary>
public sealed class CheatKeysTests
{
    [Theory]
    [InlineData(CheatKeys.MAX_SIZE, 20, false)]
    [InlineData(CheatKeys.MIN_SIZE, 1, false)]
    [InlineData(CheatKeys.KILL_YOURSELF, 5, true)]
    public void ACheatKeyActsOnThePlayersHole(Key key, int level, bool dead)
    {
        using var f = new MatchFixture();
        var manager = new SceneObject("Manager").AddComponent<SandboxGameManager>();
        var player = f.MakeHole(playerId: 0, local: true, level: 5);
        manager.AddParticipant(player);
        var keys = new SceneObject("[DEBUG]").AddComponent<CheatKeys>();
        keys.cheats = keys.SceneObject.AddComponent<CheatsManager>();
        f.Host.Step();

        f.Host.Runtime.Input.KeyDown(key);
        f.Host.Step();

        Assert.Equal(level, player.Level);
        Assert.Equal(dead, player.IsDead);
    }

    /// <summary>
    /// There is no assertion because the test passes as long as none of the calls throws with no
    /// game manager or hole created.
    /// </summary>
    [Fact]
    public void WithoutAMatchTheCheatsDoNothing()
    {
        using var f = new MatchFixture();
        var cheats = new SceneObject("[DEBUG]").AddComponent<CheatsManager>();

        cheats.KillYourself();
        cheats.MaxSize();
        cheats.MinSize();
        cheats.FinishGame();
        cheats.StartBlackHole();
    }

    [Fact]
    public void TheNetworkKeySwitchesTheSimulatedNetworkOffAndOn()
    {
        using var run = new DataFolderRun();
        run.Runtime.SetService<INetworkProbe>(new Services.Connectivity.FlightModeRun.Network());
        TestServices.Publisher();
        new SceneObject("[DEBUG]").AddComponent<CheatKeys>();
        run.Host.Step();

        run.Runtime.Input.KeyDown(CheatKeys.NETWORK);
        run.Host.Step();
        Assert.False(Mardrel.IsNetworkReachable());
        // The key has to be seen released for a frame before it can be pressed again and switch
        // the network back.
        run.Runtime.Input.KeyUp(CheatKeys.NETWORK);
        run.Host.Step();
        run.Runtime.Input.KeyDown(CheatKeys.NETWORK);
        run.Host.Step();
        Assert.True(Mardrel.IsNetworkReachable());
    }
}
