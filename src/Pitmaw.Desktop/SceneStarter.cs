using Pitmaw.Engine;
using Pitmaw.Quality;
using Pitmaw.Scenes;
using Pitmaw.Scenes.Dev;
using Pitmaw.Services;
using Pitmaw.Services.Sound;

namespace Pitmaw.Desktop;

/// <summary>
/// What both hosts do before the first frame: the sound clips, the game's flags, every scene of the game plus this
/// host's render demo, then the first scene (a directly named one with the run's quality holder) (the one named on the command line, else build index 0, else the
/// render demo).
/// </summary>
internal static class SceneStarter
{
    public static void Start(Runtime runtime, HostOptions options)
    {
        runtime.MakeCurrent();
        SoundRecipes.RegisterClips();
        runtime.SetService(options.Game);
        SceneLoading.Discover(typeof(StartScene).Assembly);
        var demo = new Demo.RenderDemoScene();
        SceneLoading.Register(demo);

        var registry = SceneLoading.Registry;
        if (options.Scene is { } sceneName)
        {
            // The start-scene guard sends a player's scene opened this way back to scene 0, not a development scene.
            if (DevelopmentScenes.Names().Contains(sceneName, StringComparer.Ordinal))
            {
                runtime.SetService(new DevelopmentLaunch());
                RunWideServices.AddForDevelopmentScene();
            }
            // A scene opened directly still gets the run's graphics level (the first scene adds it otherwise).
            QualityObjects.Add();
            if (registry.Find(sceneName) != null && SceneLoading.Load(sceneName) != null) return;
            Log.Warning($"Scene '{sceneName}' not found; showing the render demo instead. Development scenes: "
                        + string.Join(", ", DevelopmentScenes.Names().Append(demo.Name)) + ".");
        }
        else
        {
            if (registry.Find(0) != null && SceneLoading.Load(0) != null) return;
            Log.Warning("No start scene (build index 0) yet; showing the render demo.");
        }
        SceneLoading.Load(demo.Name);
    }
}
