using System.Collections;
using Pitmaw.Engine;
using Pitmaw.Services;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Scenes;

/// <summary>
/// Times how long each requested scene takes to appear and reports it as "scene_loaded". Scenes never
/// requested through the loader are not reported.
/// </summary>
public sealed class SceneLoaderAnalytics : RunWideManager<SceneLoaderAnalytics>
{
    /// <summary>The run's SceneLoaderAnalytics; null when the run has none or it was removed.</summary>
    public static SceneLoaderAnalytics? Instance => Live;

    public const string OBJECT_NAME = "[SCENE_LOADER_ANALYTICS]";
    public const string EVENT_NAME = "scene_loaded";

    private static readonly ImmutableArray<int> Backends = [MardrelBackends.PUBLISHER, MardrelBackends.GAME_ANALYTICS];

    private sealed class Requests
    {
        public readonly Dictionary<string, float> Times = new();
    }

    private readonly List<string> _directLoads = new();
    private bool _listening;

    protected override void OnWake()
    {
        base.OnWake();
        if (Live == this) GameServices.Register<IScenePreloader>(new SceneQueuePreloader());
    }

    private static Dictionary<string, float> RequestTimes => GameServices.PerRuntime<Requests>().Times;

    /// <summary>Remembers when a scene was asked for.</summary>
    public static void SceneLoadRequest(string key) => RequestTimes[key] = Time.RealTimeSinceStartup;

    /// <summary>Watches the engine's notifications for a scene loaded directly.</summary>
    public void CheckSceneLoad(string key)
    {
        _directLoads.Add(key);
        if (_listening) return;
        _listening = true;
        SceneLoading.SceneLoaded += OnEngineSceneLoaded;
    }

    /// <summary>Watches a background load until it is done, or until it leaves the queue.</summary>
    public void CheckAsyncSceneLoad(string key, SceneLoadOperation operation) => StartRoutine(WatchArrival(key, operation));

    private static IEnumerator WatchArrival(string key, SceneLoadOperation operation)
    {
        while (true)
        {
            if (operation.IsDone)
            {
                OnSceneLoaded(key);
                yield break;
            }
            if (!SceneLoader.CurrentLoading.ContainsKey(key)) yield break;
            yield return null;
        }
    }

    private void OnEngineSceneLoaded(Scene scene, SceneLoadMode mode)
    {
        var indexKey = SceneLoader.KeyOf(scene.BuildIndex);
        if (_directLoads.Remove(scene.Name)) OnSceneLoaded(scene.Name);
        else if (_directLoads.Remove(indexKey)) OnSceneLoaded(indexKey);
        if (_directLoads.Count == 0) StopListening();
    }

    private void StopListening()
    {
        if (!_listening) return;
        _listening = false;
        SceneLoading.SceneLoaded -= OnEngineSceneLoaded;
    }

    protected override void OnRemoved()
    {
        base.OnRemoved();
        StopListening();
    }

    /// <summary>Reports a scene object's arrival: requested by its name, else by its build index.</summary>
    public static void OnSceneLoaded(Scene scene)
    {
        var times = RequestTimes;
        if (times.ContainsKey(scene.Name)) Report(scene.Name, scene.Name);
        else Report(SceneLoader.KeyOf(scene.BuildIndex), scene.Name);
    }

    public static void OnSceneLoaded(string key) => Report(key, key);

    private static void Report(string key, string sceneName)
    {
        var times = RequestTimes;
        if (!times.Remove(key, out var requestedAt)) return;
        Mardrel.TrackCustomEvent(EVENT_NAME, new Dictionary<string, object>
        {
            ["scene"] = sceneName,
            ["time"] = Time.RealTimeSinceStartup - requestedAt,
        }, null, Backends);
    }
}
