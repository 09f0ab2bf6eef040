/*
 * Checks how SceneLoading registers, loads, unloads and discovers scenes, at once or spread over
 * frames. The constructor prepares a host and registers four small builders, and xUnit makes a new
 * instance for each test, so this happens anew every time. Direct loads are finished when the call
 * returns; asynchronous ones advance only as the host steps through frames, and wait in the order
 * they were started. Objects named after their scene show what was built and what was dropped.
 */
namespace Pitmaw.Engine.Tests;

public class SceneLoadingTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 1);

    public SceneLoadingTests()
    {
        // Lets an error inside a component or builder fail the test instead of ending only in the
        // log; the test of a failing builder switches this off.
        _host.Runtime.RethrowComponentErrors = true;
        SceneLoading.Register(new NamedScene("Start", 0));
        SceneLoading.Register(new NamedScene("Home", 1));
        // Two scenes share the index -1, so it cannot identify either of them; they are loaded by
        // name.
        SceneLoading.Register(new NamedScene("TimerGame", -1));
        SceneLoading.Register(new NamedScene("City", -1));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>A scene holding one object named after it.</summary>
    private sealed class NamedScene(string name, int buildIndex) : ISceneBuilder
    {
        public string Name => name;
        public int BuildIndex => buildIndex;
        /// <summary>
        /// The scene argument goes unused: an object created during Build lands in the scene being
        /// built, which the additive test confirms.
        /// </summary>
        public void Build(Scene scene) => new SceneObject($"{name} root");
    }

    [Fact]
    public void SingleLoadDropsEverySceneButKeepsKeptObjects()
    {
        SceneLoading.Load(0);
        var app = new SceneObject("App");
        app.KeepAlive();
        var local = new SceneObject("local");
        SceneLoading.Load("City", SceneLoadMode.Additive);

        var home = SceneLoading.Load(1)!;

        // Only the new scene is listed, although the kept object lives on; Start and the
        // additively loaded City are both gone.
        Assert.Equal(new[] { home }, _host.Runtime.LoadedScenes);
        Assert.Equal("Home", SceneLoading.ActiveSceneName);
        Assert.Equal(1, SceneLoading.ActiveSceneIndex);
        Assert.False(app.IsDestroyed);
        Assert.True(local.IsDestroyed);
        Assert.Null(_host.Runtime.Find("City root"));
        Assert.NotNull(_host.Runtime.Find("Home root"));
    }

    [Fact]
    public void AdditiveLoadBuildsIntoItsOwnSceneAndKeepsTheActiveOne()
    {
        SceneLoading.Load("TimerGame");
        var city = SceneLoading.Load("City", SceneLoadMode.Additive)!;

        Assert.Equal("TimerGame", SceneLoading.ActiveSceneName);
        Assert.Same(city, _host.Runtime.Find("City root")!.Scene);
        Assert.Same(city, SceneLoading.GetSceneByName("City"));
        Assert.True(SceneLoading.Unload("City"));
        Assert.Null(_host.Runtime.Find("City root"));
    }

    [Fact]
    public void SceneLoadedIsRaisedWithTheMode()
    {
        var seen = new List<string>();
        SceneLoading.SceneLoaded += (scene, mode) => seen.Add($"{scene.Name} {mode}");
        SceneLoading.Load("TimerGame");
        SceneLoading.Load("City", SceneLoadMode.Additive);
        Assert.Equal(new[] { "TimerGame Single", "City Additive" }, seen);
    }

    [Fact]
    public void UnknownSceneIsLoggedAndGivesNull()
    {
        using var log = Log.Capture();
        // An unknown scene does not throw. The asynchronous call also fails at once, so callers
        // must check for null before using the operation.
        Assert.Null(SceneLoading.Load("Nowhere"));
        Assert.Null(SceneLoading.LoadAsync(7));
        Assert.True(log.Contains(LogLevel.Error, "'Nowhere'"));
        Assert.True(log.Contains(LogLevel.Error, "build index 7"));
    }

    [Fact]
    public void HeldLoadStopsBelowOneUntilAllowedThenActivates()
    {
        var op = SceneLoading.LoadAsync("TimerGame")!;
        // Must be set before any frame runs, otherwise the load could activate on its own.
        op.AllowActivation = false;
        var completed = 0;
        op.Completed += _ => completed++;

        _host.RunFrames(10);
        // However many frames pass, a held load rests at this value and its scene does not exist
        // yet; a single step after the release finishes it.
        Assert.Equal(SceneLoadOperation.READY_PROGRESS, op.Progress);
        Assert.False(op.IsDone);
        Assert.Null(SceneLoading.GetSceneByName("TimerGame"));

        op.AllowActivation = true;
        _host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal(1, completed);
        Assert.Equal("TimerGame", SceneLoading.ActiveSceneName);
    }

    [Fact]
    public void ProgressClimbsWhilePreparing()
    {
        var op = SceneLoading.LoadAsync("City", SceneLoadMode.Additive)!;
        var seen = new List<float> { op.Progress };
        while (!op.IsDone) { _host.Step(); seen.Add(op.Progress); }
        // A list equal to its own sorted copy never falls; equal neighbours are allowed.
        Assert.Equal(seen.OrderBy(p => p), seen);
        Assert.Equal(0f, seen[0]);
        Assert.Equal(1f, seen[^1]);
    }

    [Fact]
    public void HeldLoadsActivateInTheOrderTheyWereStarted()
    {
        var order = new List<string>();
        SceneLoading.SceneLoaded += (scene, _) => order.Add(scene.Name);
        var game = SceneLoading.LoadAsync("TimerGame")!;
        var map = SceneLoading.LoadAsync("City", SceneLoadMode.Additive)!;
        game.AllowActivation = false;
        map.AllowActivation = false;
        _host.RunFrames(5);

        map.AllowActivation = true;
        _host.RunFrames(5);
        Assert.False(map.IsDone); // waits behind the held game scene

        game.AllowActivation = true;
        _host.Step();
        // One step activates both, in starting order. The order matters for the outcome: TimerGame
        // loads in Single mode and would have dropped City had City come first, leaving one scene
        // instead of two.
        Assert.Equal(new[] { "TimerGame", "City" }, order);
        Assert.True(map.IsDone);
        Assert.Equal(2, _host.Runtime.LoadedScenes.Count);
    }

    [Fact]
    public void CancelledHeldLoadNoLongerHoldsBackLaterLoads()
    {
        var forgotten = SceneLoading.LoadAsync("TimerGame")!;
        forgotten.AllowActivation = false;
        var later = SceneLoading.LoadAsync("Home")!;
        _host.RunFrames(5);
        // This load was never held itself; it only waits behind the one started earlier.
        Assert.False(later.IsDone);

        SceneLoading.Cancel(forgotten);
        _host.Step();
        Assert.True(later.IsDone);
        // A cancelled load does not count as done, so code that waits for IsDone alone would wait
        // forever.
        Assert.False(forgotten.IsDone);
        Assert.Null(SceneLoading.GetSceneByName("TimerGame"));
    }

    private sealed class BrokenScene(string reason) : ISceneBuilder
    {
        public string Name => "Broken";
        public int BuildIndex => -1;
        public void Build(Scene scene)
        {
            // Created before the exception so that the test can see whether a half-finished scene
            // is kept.
            new SceneObject("half built");
            throw new InvalidOperationException(reason);
        }
    }

    [Fact]
    public void BuilderFailureIsLoggedAndTheSceneKeepsWhatWasBuilt()
    {
        // With rethrowing on, the builder's exception would reach the test instead of the log.
        _host.Runtime.RethrowComponentErrors = false;
        SceneLoading.Register(new BrokenScene("missing template"));
        using var log = Log.Capture();

        var scene = SceneLoading.Load("Broken");

        Assert.NotNull(scene);
        Assert.True(log.Contains(LogLevel.Error, "missing template"));
        Assert.NotNull(_host.Runtime.Find("half built"));
    }

    [Fact]
    public void DiscoveryFindsEveryBuilderInAnAssembly()
    {
        // The count of 1 leaves out the two nested builders, which are private and need
        // constructor arguments. Another public builder without arguments in this assembly would
        // raise it.
        Assert.Equal(1, SceneLoading.Discover(typeof(DiscoverableScene).Assembly));
        Assert.NotNull(SceneLoading.Registry.Find("Discoverable"));
        Assert.Same(SceneLoading.Registry.Find("Discoverable"), SceneLoading.Registry.Find(5));
    }
}

/// <summary>Found by <see cref="SceneLoading.Discover"/> in the test assembly.</summary>
public sealed class DiscoverableScene : ISceneBuilder
{
    public string Name => "Discoverable";
    /// <summary>
    /// Differs from the indices registered by the tests above, so looking up 5 can only lead here.
    /// </summary>
    public int BuildIndex => 5;
    public void Build(Scene scene) { }
}
