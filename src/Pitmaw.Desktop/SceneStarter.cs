using System.Reflection;
using Pitmaw.Engine;

namespace Pitmaw.Desktop;

/// <summary>
/// Opens the first scene: the one named on the command line, else build index 0, else the render demo.
/// Builders are discovered in the game assembly and in this host (which carries the development demo).
/// </summary>
internal static class SceneStarter
{
    public static void Start(Runtime runtime, HostOptions options)
    {
        runtime.MakeCurrent();
        runtime.SetService(options.Game);
        var sceneName = options.Scene;
        var game = GameAssembly();
        if (game != null) SceneLoading.Discover(game);
        SceneLoading.Discover(typeof(SceneStarter).Assembly);

        var registry = SceneLoading.Registry;
        if (sceneName != null)
        {
            if (registry.Find(sceneName) != null && SceneLoading.Load(sceneName) != null) return;
            Log.Warning($"Scene '{sceneName}' not found; showing the render demo instead.");
        }
        else
        {
            if (registry.Find(0) != null && SceneLoading.Load(0) != null) return;
            Log.Warning("No start scene (build index 0) yet; showing the render demo.");
        }
        SceneLoading.Load(new Demo.RenderDemoScene().Name);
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
