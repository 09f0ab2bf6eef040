using System.Globalization;
using Pitmaw.Engine;
using Pitmaw.Services;

namespace Pitmaw.Scenes;

/// <summary>
/// The queue of background scene loads, by scene key (a scene name, or the decimal text of a build index).
/// A later request for a queued scene only lets its pending load activate, so a pre-loaded match starts at once.
/// </summary>
public static class SceneLoader
{
    public const string OUT_OF_ORDER_ERROR =
        "You are trying to load a scene that is not 1st in queue. It won't be loaded until it is 1st in queue.";

    private sealed class Queue
    {
        public readonly OrderedDictionary<string, SceneLoadOperation> Pending = new();
    }

    private static OrderedDictionary<string, SceneLoadOperation> Pending => GameServices.PerRuntime<Queue>().Pending;

    /// <summary>Pending loads by key, head of the queue first.</summary>
    public static IReadOnlyDictionary<string, SceneLoadOperation> CurrentLoading => Pending;

    public static void PreLoadScene(string name, SceneLoadMode mode) => PreLoad(name, () => SceneLoading.LoadAsync(name, mode));
    public static void PreLoadScene(int index, SceneLoadMode mode) => PreLoad(KeyOf(index), () => SceneLoading.LoadAsync(index, mode));

    public static void LoadScene(string name, SceneLoadMode mode) => Load(name, () => SceneLoading.Load(name, mode));
    public static void LoadScene(int index, SceneLoadMode mode) => Load(KeyOf(index), () => SceneLoading.Load(index, mode));

    /// <summary>The load of that scene (a queued one if there is one); null when the scene does not exist.</summary>
    public static SceneLoadOperation? LoadSceneAsync(string name, SceneLoadMode mode) =>
        LoadAsync(name, () => SceneLoading.LoadAsync(name, mode));

    public static SceneLoadOperation? LoadSceneAsync(int index, SceneLoadMode mode) =>
        LoadAsync(KeyOf(index), () => SceneLoading.LoadAsync(index, mode));

    /// <summary>The queued load's progress (0..1), or 0 when that scene is not queued.</summary>
    public static float GetProgress(string name) => GetOperation(name)?.Progress ?? 0f;

    public static SceneLoadOperation? GetOperation(string name) => Pending.GetValueOrDefault(name);

    public static string KeyOf(int buildIndex) => buildIndex.ToString(CultureInfo.InvariantCulture);

    private static void PreLoad(string key, Func<SceneLoadOperation?> start)
    {
        var pending = Pending;
        if (pending.ContainsKey(key)) return;
        var operation = start();
        if (operation == null) return;
        operation.AllowActivation = false;
        pending.Add(key, operation);
        SceneLoaderAnalytics.Instance?.CheckAsyncSceneLoad(key, operation);
    }

    private static void Load(string key, Action loadNow)
    {
        SceneLoaderAnalytics.SceneLoadRequest(key);
        if (TryTakeQueued(key) != null) return;
        ForgetQueue();
        SceneLoaderAnalytics.Instance?.CheckSceneLoad(key);
        loadNow();
    }

    private static SceneLoadOperation? LoadAsync(string key, Func<SceneLoadOperation?> start)
    {
        SceneLoaderAnalytics.SceneLoadRequest(key);
        var queued = TryTakeQueued(key);
        if (queued != null) return queued;
        var pending = Pending;
        if (pending.Count > 0) Log.Error(OUT_OF_ORDER_ERROR);
        var operation = start();
        if (operation == null) return null;
        pending.Add(key, operation);
        SceneLoaderAnalytics.Instance?.CheckAsyncSceneLoad(key, operation);
        return operation;
    }

    // A request for a queued scene lets its held load go; out of turn it is still let go, with the error line.
    private static SceneLoadOperation? TryTakeQueued(string key)
    {
        var pending = Pending;
        if (!pending.TryGetValue(key, out var operation)) return null;
        if (pending.GetAt(0).Key != key) Log.Error(OUT_OF_ORDER_ERROR);
        operation.AllowActivation = true;
        pending.Remove(key);
        return operation;
    }

    /// <summary>Drops every queued load; forgotten loads are dropped from the engine too, as a held one would block every later one.</summary>
    public static void ForgetQueue()
    {
        var pending = Pending;
        foreach (var operation in pending.Values) SceneLoading.Cancel(operation);
        pending.Clear();
    }
}
