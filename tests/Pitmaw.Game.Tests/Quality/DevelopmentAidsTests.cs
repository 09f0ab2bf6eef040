/*
 * Runs the real scenes and components headlessly to check the development aids: the frame-time
 * overlay, the stripping of development-only objects and the redirect of a scene opened directly.
 * The constructor registers the game's scenes and records the name of each scene loaded in
 * _opened, so a test can compare the order in which they opened. Services such as LaunchOptions
 * and DevelopmentLaunch are set on the runtime before the scene or component that depends on them
 * is created.
 */
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Services;
using Pitmaw.Home;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Quality;
using Pitmaw.Scenes;
using Pitmaw.Services;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Game.Tests.Quality;

public sealed class DevelopmentAidsTests : IDisposable
{
    private readonly DataFolderRun _run = new();
    private readonly List<string> _opened = new();

    public DevelopmentAidsTests()
    {
        SceneLoading.Discover(typeof(StartScene).Assembly);
        SceneLoading.SceneLoaded += Record;
        _run.Runtime.SetService(new MardrelOptions { StartupDelay = 0.1f, ShowPanels = false });
        _run.Runtime.RethrowComponentErrors = false;
    }

    public void Dispose()
    {
        // Detached while the run still exists, so loads in a later test cannot reach this
        // instance's list.
        SceneLoading.SceneLoaded -= Record;
        _run.Dispose();
    }

    private void Record(Scene scene, SceneLoadMode mode) => _opened.Add(scene.Name);

    [Theory]
    [InlineData(60, "16.7 ms (60 fps)")]
    [InlineData(30, "33.3 ms (30 fps)")]
    [InlineData(20, "50.0 ms (20 fps)")]
    public void AtASteadyPaceTheOverlayConvergesOnItsFrameTime(int fps, string text)
    {
        _run.Host.FrameTime = 1f / fps;
        var overlay = FPSDisplay.Add();
        // The overlay shows a smoothed value, so it needs time to settle: 200 frames are 3.3 s at
        // 60 fps and 10 s at 20 fps. At 60 fps a frame lasts 1/60 s, shown as 16.7 ms.
        _run.Host.RunFrames(200);

        Assert.Equal(text, FPSDisplay.Format(overlay.Smoothed));
    }

    [Fact]
    public void TheOverlayKeyShowsAndHidesTheFrameTime()
    {
        _run.Host.FrameTime = 1f / 30f;
        var overlay = FPSDisplay.Add();
        _run.Host.RunFrames(200);
        Assert.False(overlay.Shown);

        Press(FPSDisplay.TOGGLE_KEY);
        Assert.True(overlay.Shown);
        Assert.Equal("33.3 ms (30 fps)", overlay.GetComponentInChildren<UIText>()!.Text);
        Press(FPSDisplay.TOGGLE_KEY);
        Assert.False(overlay.Shown);
    }

    /// <summary>
    /// Steps one frame with the key down and one with it up, so a second call is seen as a new
    /// press and not as a key still held.
    /// </summary>
    private void Press(Key key)
    {
        _run.Runtime.Input.KeyDown(key);
        _run.Host.Step();
        _run.Runtime.Input.KeyUp(key);
        _run.Host.Step();
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void DevelopmentOnlyObjectsAreStrippedFromAReleaseRun(bool debug, bool kept)
    {
        _run.Runtime.SetService(new LaunchOptions { Debug = debug });
        var tool = new SceneObject("Tool");
        tool.AddComponent<DevelopmentModeOnly>();
        _run.Host.Step();

        Assert.Equal(kept, tool.ActiveSelf);
    }

    [Theory]
    [InlineData("the home scene", HomeScene.NAME)]
    [InlineData("the timer match", GameModeCatalogue.TIMER_SCENE)]
    [InlineData("the speed run", GameModeCatalogue.SPEED_RUN_SCENE)]
    public void APlayersSceneOpenedDirectlyLandsInTheFirstScene_ThenHome(string why, string scene)
    {
        SceneLoading.Load(scene);
        _run.Host.RunSeconds(1f);

        // Compares just the first three loads, in order; the full list goes into the message when
        // they differ.
        Assert.True(_opened.Take(3).SequenceEqual([scene, StartScene.NAME, HomeScene.NAME]), why + ": " + string.Join(", ", _opened));
        Assert.Equal(HomeScene.NAME, SceneLoading.ActiveSceneName);
        Assert.Contains(StartScene.NAME, _run.SceneLoadedEvents());
    }

    [Fact]
    public void ARunStartedFromADevelopmentSceneKeepsThePlayersScenesItOpens()
    {
        _run.Runtime.SetService(new DevelopmentLaunch());
        SceneLoading.Load(HomeScene.NAME);
        _run.Host.RunSeconds(1f);

        // The whole list is compared, so a redirect through the start scene would add names and
        // fail here.
        Assert.Equal([HomeScene.NAME], _opened);
        Assert.NotNull(HomeManager.Instance);
    }
}
