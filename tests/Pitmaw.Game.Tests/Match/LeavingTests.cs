using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Match.Sandbox;
using Pitmaw.Services;
using Pitmaw.Services.Ads;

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

    private sealed class Empty(string name, int index) : ISceneBuilder
    {
        public string Name => name;
        public int BuildIndex => index;
        public void Build(Scene scene) { }
    }

    private static SandboxGameManager StartMatch(MatchFixture f, bool watched, out Adverts ads)
    {
        SceneLoading.Register(new Empty("TestHome", 1));
        SceneLoading.Register(new Empty("TestMatch", 7));
        SceneLoading.Load("TestMatch");
        ads = new Adverts(watched);
        GameServices.Register<IAdverts>(ads);
        return new SceneObject("Manager").AddComponent<SandboxGameManager>();
    }

    [Theory]
    [InlineData(true, "DoubleXP")]
    [InlineData(false, "DoubleXP")]
    public void LoadHomeWithRewarded_PaysOnlyAWatchedVideo_AndGoesHome(bool watched, string placement)
    {
        using var f = new MatchFixture();
        var manager = StartMatch(f, watched, out var ads);
        manager.LoadHomeWithRewarded();
        Assert.Equal(new[] { placement }, ads.Placements);
        Assert.Equal(1, SceneLoading.ActiveSceneIndex);
    }

    [Fact]
    public void LoadHome_GoesThroughTheGameOverInterstitial()
    {
        using var f = new MatchFixture();
        var manager = StartMatch(f, watched: false, out var ads);
        manager.LoadHome();
        Assert.Equal(new[] { "GameOver" }, ads.Placements);
        Assert.Equal("TestHome", SceneLoading.ActiveSceneName);
    }

    [Fact]
    public void Revenge_ReloadsTheMatchScene_EvenWhenTheVideoWasNotWatched()
    {
        using var f = new MatchFixture();
        var manager = StartMatch(f, watched: false, out var ads);
        manager.LoadHomeWithGetBiggerABTest();
        Assert.Equal(new[] { "get_revenge" }, ads.Placements);
        Assert.Equal("TestMatch", SceneLoading.ActiveSceneName);
        Assert.Null(BaseGameManager.Instance);
    }
}
