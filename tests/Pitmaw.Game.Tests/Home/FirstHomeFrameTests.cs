using Pitmaw.Engine;
using Pitmaw.Home;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Scenes;

namespace Pitmaw.Game.Tests.Home;

/// <summary>The first frame the home shows, on launch and on a return: the loading cover, or a home that has started.</summary>
public sealed class FirstHomeFrameTests : IDisposable
{
    private readonly HomeRun _run = new(GameModeCatalogue.TIMER_SCENE);

    public void Dispose() => _run.Dispose();

    /// <summary>What a frame would show now: the cover, or the home as it stands (null while no home is built).</summary>
    private string? Shown(HomeManager? old)
    {
        if (HomeManager.Instance is not { } home || home == old) return null;
        if (home.SceneObject.Runtime.Find("Cover") is { ActiveInHierarchy: true }) return "cover";
        var title = home.SceneObject.Runtime.FindComponent<HomeTitle>()!;
        var titles = (title.title!.ActiveInHierarchy ? 1 : 0) + (title.titleChinese!.ActiveInHierarchy ? 1 : 0);
        var rank = home.references.level!.rankNameText!.Text;
        var bigger = home.references.play!.startBiggerButton!.ActiveInHierarchy;
        return $"titles {titles}, rank '{rank}', start bigger {(bigger ? "shown" : "hidden")}";
    }

    /// <summary>Frames until the home has shown itself with the cover down, each frame's view collected.</summary>
    private List<string> FramesUntilTheHomeShows(HomeManager? old)
    {
        var seen = new List<string>();
        for (var i = 0; i < 600; i++)
        {
            _run.Host.Step();
            if (Shown(old) is not { } shown) continue;
            seen.Add(shown);
            if (shown != "cover") break;
        }
        return seen;
    }

    /// <summary>A match's exit: the home is loaded in the middle of a frame, as a button or a routine loads it.</summary>
    private sealed class LoadsHomeInItsFrame : Component
    {
        protected override void OnFrame()
        {
            if (!Enabled) return;
            Enabled = false;
            SceneLoader.LoadScene(HomeScene.BUILD_INDEX, SceneLoadMode.Single);
        }
    }

    [Theory]
    [InlineData("launch")]
    [InlineData("return from a match")]
    public void TheFirstFrameIsTheCoverAndTheHomeShowsOnlyOnceStarted(string when)
    {
        _run.Sdk.RewardedVideoAvailable = false;
        HomeManager? old = null;
        if (when == "launch") SceneLoading.Load(0);
        else
        {
            _run.Start();
            _run.Host.RunSeconds(1f);
            old = HomeManager.Instance;
            new SceneObject("Match end").AddComponent<LoadsHomeInItsFrame>();
        }

        var seen = FramesUntilTheHomeShows(old);

        Assert.Equal("cover", seen[0]);
        Assert.Matches("^titles 1, rank '.+', start bigger hidden$", seen[^1]);
    }
}
