using Pitmaw.Engine;
using Pitmaw.Services.Settings;

namespace Pitmaw.Scenes;

/// <summary>
/// The start-scene guard of the player's scenes: opened without the run's first scene (no settings holder), the
/// scene gives way to scene 0, which starts the run properly. A development scene opened on the command line is left
/// alone, and so is every scene it leads to.
/// </summary>
public sealed class PreloadCheck : Component
{
    public const int START_SCENE_INDEX = 0;

    // At start rather than on waking: the scene is whole by then, so replacing it does not cut its build short.
    protected override void OnStart()
    {
        if (SceneObject.Runtime.Registry.Get<ABTestLoader>() != null || DevelopmentLaunch.IsDevelopmentRun)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        var name = SceneLoading.Registry.Find(START_SCENE_INDEX)?.Name ?? START_SCENE_INDEX.ToString();
        Log.Warning($"PreloadCheck: '{SceneObject.Scene?.Name}' was opened without the first scene; loading '{name}'");
        SceneLoaderAnalytics.SceneLoadRequest(name);
        SceneLoading.Load(START_SCENE_INDEX);
    }
}

/// <summary>Set by the host when the command line opened a development scene: the start-scene guard lets it be.</summary>
public sealed class DevelopmentLaunch
{
    public static bool IsDevelopmentRun => Runtime.Current?.GetService<DevelopmentLaunch>() != null;
}
