using System.Reflection;
using Pitmaw.Engine;

namespace Pitmaw.Desktop;

/// <summary>
/// Opens the first scene: the one named on the command line, else build index 0, else the render demo.
/// Builders are found in the game assembly and in this host (which carries the development demo).
/// </summary>
internal static class SceneStarter
{
    public static void Start(Runtime runtime, string? sceneName)
    {
        var builders = Discover();
        var chosen = sceneName != null
            ? builders.FirstOrDefault(b => b.Name == sceneName)
            : builders.FirstOrDefault(b => b.BuildIndex == 0);
        if (chosen == null)
        {
            Log.Warning(sceneName != null
                ? $"Scene '{sceneName}' not found; showing the render demo instead."
                : "No start scene (build index 0) yet; showing the render demo.");
            chosen = builders.First(b => b is Demo.RenderDemoScene);
        }
        Load(runtime, chosen);
    }

    private static void Load(Runtime runtime, ISceneBuilder builder)
    {
        var scene = runtime.CreateScene(builder.Name, builder.BuildIndex);
        var untitled = runtime.ActiveScene;
        runtime.SetActiveScene(scene);
        if (untitled.Roots.Count == 0 && untitled != scene) runtime.UnloadSceneNow(untitled);
        try
        {
            builder.Build(scene);
            Log.Info($"Scene '{builder.Name}' loaded.");
        }
        catch (Exception e)
        {
            Log.Error($"Scene '{builder.Name}' failed to build: {e}");
        }
    }

    private static List<ISceneBuilder> Discover()
    {
        var found = new List<ISceneBuilder>();
        foreach (var assembly in new[] { GameAssembly(), typeof(SceneStarter).Assembly })
        {
            if (assembly == null) continue;
            foreach (var type in assembly.GetTypes())
                if (typeof(ISceneBuilder).IsAssignableFrom(type) && type is { IsAbstract: false, IsInterface: false } &&
                    type.GetConstructor(Type.EmptyTypes) != null)
                    found.Add((ISceneBuilder)Activator.CreateInstance(type)!);
        }
        return found;
    }

    private static Assembly? GameAssembly()
    {
        try
        {
            return Assembly.Load(new AssemblyName("Pitmaw.Game"));
        }
        catch (Exception e)
        {
            Log.Error($"Game assembly could not be loaded: {e.Message}");
            return null;
        }
    }
}
