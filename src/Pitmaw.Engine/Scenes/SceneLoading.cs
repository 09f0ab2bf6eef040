using System.Reflection;

namespace Pitmaw.Engine;

/// <summary>
/// Scene loading on the current runtime: register builders (by hand or by discovering an assembly), then load by
/// name or build index, at once or in the background. Build index 0 is the first scene, 1 the home scene.
/// Unknown scenes are logged and give null.
/// </summary>
public static class SceneLoading
{
    private static SceneLoads Loads
    {
        get
        {
            var runtime = Runtime.RequireCurrent();
            return runtime.GetOrAddTicker(static r => new SceneLoads(r));
        }
    }

    public static SceneRegistry Registry => Loads.Registry;

    /// <summary>Raised after a scene is built, with how it was loaded.</summary>
    public static event Action<Scene, SceneLoadMode>? SceneLoaded
    {
        add => Loads.SceneLoaded += value;
        remove => Loads.SceneLoaded -= value;
    }

    public static void Register(ISceneBuilder builder) => Loads.Registry.Register(builder);
    public static int Discover(Assembly assembly) => Loads.Registry.Discover(assembly);

    /// <summary>Loads and builds the scene now.</summary>
    public static Scene? Load(string name, SceneLoadMode mode = SceneLoadMode.Single) =>
        Find(name, out var builder) ? Loads.Load(builder, mode) : null;

    public static Scene? Load(int buildIndex, SceneLoadMode mode = SceneLoadMode.Single) =>
        Find(buildIndex, out var builder) ? Loads.Load(builder, mode) : null;

    /// <summary>Starts a background load; set <see cref="SceneLoadOperation.AllowActivation"/> false to hold it.</summary>
    public static SceneLoadOperation? LoadAsync(string name, SceneLoadMode mode = SceneLoadMode.Single) =>
        Find(name, out var builder) ? Loads.LoadAsync(builder, mode) : null;

    public static SceneLoadOperation? LoadAsync(int buildIndex, SceneLoadMode mode = SceneLoadMode.Single) =>
        Find(buildIndex, out var builder) ? Loads.LoadAsync(builder, mode) : null;

    /// <summary>Drops a background load that has not activated; it never will, and no longer holds back later loads.</summary>
    public static void Cancel(SceneLoadOperation operation) => Loads.Forget(operation);

    /// <summary>Removes a loaded scene and its objects now; false when no such scene is loaded.</summary>
    public static bool Unload(string name)
    {
        var scene = GetSceneByName(name);
        if (scene == null) return false;
        Unload(scene);
        return true;
    }

    public static void Unload(Scene scene) => Runtime.RequireCurrent().UnloadSceneNow(scene);

    public static Scene? GetSceneByName(string name) =>
        Runtime.Current?.LoadedScenes.FirstOrDefault(s => s.Name == name);

    public static Scene? GetSceneByBuildIndex(int buildIndex) =>
        Runtime.Current?.LoadedScenes.FirstOrDefault(s => s.BuildIndex == buildIndex);

    public static Scene ActiveScene =>
        Runtime.RequireCurrent().ActiveScene;

    public static string ActiveSceneName => ActiveScene.Name;
    public static int ActiveSceneIndex => ActiveScene.BuildIndex;

    private static bool Find(string name, out ISceneBuilder builder)
    {
        builder = Loads.Registry.Find(name)!;
        if (builder != null) return true;
        Log.Error($"Scene '{name}' couldn't be loaded because it is not registered.");
        return false;
    }

    private static bool Find(int buildIndex, out ISceneBuilder builder)
    {
        builder = Loads.Registry.Find(buildIndex)!;
        if (builder != null) return true;
        Log.Error($"Scene with build index {buildIndex} couldn't be loaded because it is not registered.");
        return false;
    }
}
