using System.Text.Json;
using Pitmaw.Engine;
using Pitmaw.Scenes;
using Pitmaw.Services;
using Pitmaw.World;

namespace Pitmaw.Game.Tests.Services;

public sealed class SceneLoaderTests : IDisposable
{
    private readonly DataFolderRun _run = new();

    public SceneLoaderTests()
    {
        // Home alone gets a real build index, so it can be loaded as scene 1; the others use -1
        // and are loaded by name.
        foreach (var (name, index) in new[] { ("Home", 1), ("TimerGame", -1), ("City", -1), ("Mars", -1) })
            SceneLoading.Register(new MarkedScene(name, index));
        SceneLoading.Register(new MarkedScene("Unmarked", -1, marker: false));
    }

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// A scene that holds nothing but a SceneLoadMarker, or nothing at all when marker is false,
    /// which lets a test tell apart reports made with and without a marker.
    /// </summary>
    private sealed class MarkedScene(string name, int buildIndex, bool marker = true) : ISceneBuilder
    {
        public string Name => name;
        public int BuildIndex => buildIndex;

        public void Build(Scene scene)
        {
            if (marker) new SceneObject("Marker").AddComponent<SceneLoadMarker>();
        }
    }

    private List<string> SceneLoadedEvents() => _run.SceneLoadedEvents();

    private bool IsLoaded(string name) => SceneLoading.GetSceneByName(name) != null;

    [Fact]
    public void PreLoadingTheSameSceneTwiceStartsOneLoad()
    {
        SceneLoader.PreLoadScene("TimerGame", SceneLoadMode.Single);
        var first = SceneLoader.GetOperation("TimerGame");
        SceneLoader.PreLoadScene("TimerGame", SceneLoadMode.Single);

        Assert.Single(SceneLoader.CurrentLoading);
        Assert.Same(first, SceneLoader.GetOperation("TimerGame"));
    }

    [Fact]
    public void TheMapChoiceReachesTheQueueAsARunService()
    {
        SceneLoaderAnalytics.AddOnce(SceneLoaderAnalytics.OBJECT_NAME);

        // The analytics object is added before this lookup; without an IScenePreloader in the run,
        // the call would throw on null.
        GameServices.Get<IScenePreloader>()!.PreLoadScene("City", SceneLoadMode.Additive);

        Assert.Equal(["City"], SceneLoader.CurrentLoading.Keys);
    }

    [Fact]
    public void AHeldPreLoadStopsBelowOneUntilItIsRequested()
    {
        SceneLoader.PreLoadScene("TimerGame", SceneLoadMode.Single);
        _run.Host.RunFrames(10);

        // Ten frames are enough to bring the load to its holding point. It stays short of 1 and
        // the scene is not open, however long it waits.
        Assert.InRange(SceneLoader.GetProgress("TimerGame"), 0.5f, 0.99f);
        Assert.False(IsLoaded("TimerGame"));

        // Taken before the request, because LoadScene removes the entry from the queue and the
        // finished operation could no longer be looked up there. GetProgress answers 0 for a scene
        // that is not queued.
        var operation = SceneLoader.GetOperation("TimerGame")!;
        SceneLoader.LoadScene("TimerGame", SceneLoadMode.Single);
        _run.Host.RunFrames(2);

        Assert.True(operation.IsDone);
        Assert.True(IsLoaded("TimerGame"));
        Assert.Empty(SceneLoader.CurrentLoading);
        Assert.Equal(0, SceneLoader.GetProgress("TimerGame"));
    }

    [Fact]
    public void AMatchStartsFromItsTwoPreLoadedScenes()
    {
        SceneLoader.PreLoadScene("TimerGame", SceneLoadMode.Single);
        SceneLoader.PreLoadScene("City", SceneLoadMode.Additive);
        _run.Host.RunFrames(5);

        using var log = Log.Capture();
        // TimerGame was queued first, so it is requested first and given frames to open before
        // City is asked for. The reverse order is what logs OUT_OF_ORDER_ERROR.
        SceneLoader.LoadScene("TimerGame", SceneLoadMode.Single);
        _run.Host.RunFrames(2);
        var map = SceneLoader.LoadSceneAsync("City", SceneLoadMode.Additive)!;
        _run.Host.RunFrames(2);

        Assert.True(map.IsDone);
        Assert.True(IsLoaded("TimerGame"));
        Assert.True(IsLoaded("City"));
        Assert.False(log.Contains(SceneLoader.OUT_OF_ORDER_ERROR));
    }

    [Fact]
    public void AnOutOfOrderRequestIsLoggedAndStillLetGo()
    {
        SceneLoader.PreLoadScene("TimerGame", SceneLoadMode.Single);
        SceneLoader.PreLoadScene("City", SceneLoadMode.Additive);
        using var log = Log.Capture();

        // City is second in the queue. The request logs an error but still sets AllowActivation
        // and takes City out of CurrentLoading. Even so, five frames do not finish it: it waits
        // behind TimerGame, and IsDone turns true only once TimerGame has been released as well.
        var map = SceneLoader.LoadSceneAsync("City", SceneLoadMode.Additive)!;

        Assert.True(log.Contains(LogLevel.Error, SceneLoader.OUT_OF_ORDER_ERROR));
        Assert.True(map.AllowActivation);
        Assert.Equal(["TimerGame"], SceneLoader.CurrentLoading.Keys);
        _run.Host.RunFrames(5);
        Assert.False(map.IsDone);

        SceneLoader.LoadScene("TimerGame", SceneLoadMode.Single);
        _run.Host.RunFrames(3);
        Assert.True(map.IsDone);
    }

    [Fact]
    public void LoadingAnUnqueuedSceneEmptiesTheQueueAndALaterRequestStartsAFreshLoad()
    {
        SceneLoader.PreLoadScene("TimerGame", SceneLoadMode.Single);
        SceneLoader.PreLoadScene("City", SceneLoadMode.Additive);
        var held = SceneLoader.GetOperation("City");

        // Scene 1 was never pre-loaded, so this request drops both held loads and opens Home
        // without a frame being run.
        SceneLoader.LoadScene(1, SceneLoadMode.Single);
        Assert.Empty(SceneLoader.CurrentLoading);
        Assert.True(IsLoaded("Home"));

        var fresh = SceneLoader.LoadSceneAsync("City", SceneLoadMode.Additive)!;
        _run.Host.RunFrames(3);

        // The earlier City operation was dropped with the queue, so the same name must yield a new
        // operation, and that one completes.
        Assert.NotSame(held, fresh);
        Assert.True(fresh.IsDone);
        Assert.False(IsLoaded("TimerGame"));
    }

    [Fact]
    public void ARequestedSceneIsReportedExactlyOnce()
    {
        SceneLoaderAnalytics.AddOnce(SceneLoaderAnalytics.OBJECT_NAME);
        SceneLoader.LoadScene(1, SceneLoadMode.Single);
        SceneLoader.PreLoadScene("TimerGame", SceneLoadMode.Single);
        _run.Host.RunFrames(3);
        SceneLoader.LoadScene("TimerGame", SceneLoadMode.Single);
        _run.Host.RunFrames(3);
        // This scene has no marker to report it, yet its name must still appear once, after the
        // two marked ones.
        SceneLoader.LoadSceneAsync("Unmarked", SceneLoadMode.Additive);
        _run.Host.RunFrames(3);

        // The home scene's marker reports it first, under its name; the direct-load watch then finds it already reported.
        Assert.Equal(["Home", "TimerGame", "Unmarked"], SceneLoadedEvents());
    }

    [Fact]
    public void AMarkedSceneThatWasNeverRequestedIsNotReported()
    {
        // Goes straight to SceneLoading and not through SceneLoader, so the marker is present but
        // no request was recorded for it.
        SceneLoading.Load("Mars", SceneLoadMode.Single);
        _run.Host.RunFrames(2);

        Assert.Empty(SceneLoadedEvents());
    }

    [Fact]
    public void TheReportCarriesTheTimeTheSceneTookAndGoesToTwoBackEnds()
    {
        SceneLoader.PreLoadScene("TimerGame", SceneLoadMode.Single);
        // The load is held for a full second before the request. The reported time must still be
        // at most 0.1, so neither that wait nor the half second afterwards may be counted.
        _run.Host.RunSeconds(1f);
        SceneLoader.LoadScene("TimerGame", SceneLoadMode.Single);
        _run.Host.RunSeconds(0.5f);

        // Single also fails when the file holds no line or more than one, so this checks that one
        // report was written.
        var line = JsonDocument.Parse(File.ReadAllLines(_run.PathOf("analytics.jsonl")).Single()).RootElement;
        Assert.Equal([0, 1], line.GetProperty("backends").EnumerateArray().Select(b => b.GetInt32()));
        Assert.Equal(JsonValueKind.Null, line.GetProperty("type").ValueKind);
        Assert.InRange(line.GetProperty("properties").GetProperty("time").GetDouble(), 0, 0.1);
    }
}
