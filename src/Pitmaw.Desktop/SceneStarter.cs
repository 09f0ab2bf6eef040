using Pitmaw.Engine;
using Pitmaw.Quality;
using Pitmaw.Scenes;
using Pitmaw.Harness.Scenes;
using Pitmaw.Services;
using Pitmaw.Services.Sound;
using Pitmaw.Harness;

namespace Pitmaw.Desktop;

/// <summary>
/// What both hosts do before the first frame: the sound clips, the game's flags, every scene of the game and of the
/// development harness (which stands its scripted player by) plus this host's render demo, then the first scene (a
/// directly named one with the run's quality holder) (the one named on the command line, else build index 0, else
/// the render demo).
/// </summary>
internal static class SceneStarter
{
    /// <param name="sounds">The sound clips when the host began making them earlier (on a worker thread); else made here.</param>
    public static void Start(Runtime runtime, HostOptions options, Task<AudioClip[]>? sounds = null)
    {
        runtime.MakeCurrent();
        SoundRecipes.RegisterClips(sounds?.GetAwaiter().GetResult() ?? SoundRecipes.MakeClips());
        StartupTimeline.Mark("sound clips");
        runtime.SetService(options.Game);
        HarnessWiring.Wire(runtime);
        var demo = new Demo.RenderDemoScene();
        SceneLoading.Register(demo);
        StartupTimeline.Mark("scenes discovered");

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
