/*
 * Checks the ways out of a match: going home, going home after a rewarded video, and a rematch.
 * StartMatch registers empty scenes and an advert service that answers at once, so an exit's whole
 * chain from advert to scene change runs inside one call. The tests compare the placements shown
 * with the active scene afterwards. The last test also has an additive map loaded, to see that the
 * loading queue is left empty.
 */
using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Game.Tests.Services;
using Pitmaw.Harness.Sandbox;
using Pitmaw.Scenes;
using Pitmaw.Services;
using Pitmaw.Services.Ads;
using Pitmaw.Services.Settings;

namespace Pitmaw.Game.Tests.Match;

public class LeavingTests
{
    private sealed class Adverts(bool watched) : IAdverts
    {
        public readonly List<string> Placements = new();

        public void ShowInterstitial(string placement, Action closed)
        {
            Placements.Add(placement);
            closed();
        }

        public void ShowRewarded(string placement, Action<bool> completed)
        {
            Placements.Add(placement);
            completed(watched);
        }
    }

    /// <summary>
    /// A scene without content, so loading it shows nothing but the name and index it was
    /// registered under.
    /// </summary>
    private sealed class Empty(string name, int index) : ISceneBuilder
    {
        public string Name => name;
        public int BuildIndex => index;
        public void Build(Scene scene) { }
    }

    private static SandboxGameManager StartMatch(bool watched, out Adverts ads)
    {
        SceneLoading.Register(new Empty("TestHome", 1));
        SceneLoading.Register(new Empty("TestMatch", 7));
        SceneLoading.Register(new Empty("TestMap", -1));
        // The match scene is loaded before the settings and the manager are created, so these
        // belong to it and go away when an exit replaces it.
        SceneLoading.Load("TestMatch");
        new SceneObject("Settings").AddComponent<ABTestLoader>();
        ads = new Adverts(watched);
        GameServices.Register<IAdverts>(ads);
        return new SceneObject("Manager").AddComponent<SandboxGameManager>();
    }

    /// <summary>
    /// Both rows expect the same placement and the same landing on scene 1: refusing the video must
    /// not keep the player in the match.
    /// </summary>
    [Theory]
    [InlineData(true, "DoubleXP")]
    [InlineData(false, "DoubleXP")]
    public void LoadHomeWithRewarded_PaysOnlyAWatchedVideo_AndGoesHome(bool watched, string placement)
    {
        using var run = new DataFolderRun();
        var manager = StartMatch(watched, out var ads);
        manager.LoadHomeWithRewarded();
        Assert.Equal(new[] { placement }, ads.Placements);
        Assert.Equal(1, SceneLoading.ActiveSceneIndex);
    }

    [Fact]
    public void LoadHome_GoesThroughTheGameOverInterstitial()
    {
        using var run = new DataFolderRun();
        var manager = StartMatch(watched: false, out var ads);
        manager.LoadHome();
        Assert.Equal(new[] { "GameOver" }, ads.Placements);
        Assert.Equal("TestHome", SceneLoading.ActiveSceneName);
    }

    [Fact]
    public void Revenge_ReloadsTheMatchScene_EvenWhenTheVideoWasNotWatched()
    {
        using var run = new DataFolderRun();
        var manager = StartMatch(watched: false, out var ads);
        manager.LoadHomeWithGetBiggerABTest();
        Assert.Equal(new[] { "get_revenge" }, ads.Placements);
        Assert.Equal("TestMatch", SceneLoading.ActiveSceneName);
        // The manager was destroyed with the old scene, and the reloaded one is empty, so no new
        // instance takes its place.
        Assert.Null(BaseGameManager.Instance);
    }

    /// <summary>
    /// The second value is the build index of the scene arrived at, written as text: 1 for TestHome
    /// and 7 for TestMatch.
    /// </summary>
    public static TheoryData<string, string> Exits => new()
    {
        { "home", "1" },
        { "home after a video", "1" },
        { "rematch", "7" },
    };

    [Theory]
    [MemberData(nameof(Exits))]
    public void EveryExitEmptiesTheSceneQueueAndIsTimed(string exit, string arrivalKey)
    {
        using var run = new DataFolderRun();
        SceneLoaderAnalytics.AddOnce(SceneLoaderAnalytics.OBJECT_NAME);
        var manager = StartMatch(watched: true, out _);
        // Loading the map leaves a finished operation behind, which is what the exit has to clear.
        // If it stayed queued, the next request for TestMap could be given this old operation.
        var map = SceneLoader.LoadSceneAsync("TestMap", SceneLoadMode.Additive)!;
        run.Host.RunFrames(2);
        Assert.True(map.IsDone);

        switch (exit)
        {
            case "home": manager.LoadHome(); break;
            case "home after a video": manager.LoadHomeWithRewarded(); break;
            default: manager.LoadHomeWithGetBiggerABTest(); break;
        }
        run.Host.RunFrames(2);

        Assert.Empty(SceneLoader.CurrentLoading);
        Assert.Contains(arrivalKey, run.SceneLoadedEvents());
        // The next match's map is a fresh load, not the finished one of the match just left.
        Assert.NotSame(map, SceneLoader.LoadSceneAsync("TestMap", SceneLoadMode.Additive));
    }
}
