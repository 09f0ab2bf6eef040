using Pitmaw.Engine;

namespace Pitmaw.Scenes;

/// <summary>Scene 1 until the home screen exists: starts a match of the current mode at once.</summary>
public sealed class LauncherScene : ISceneBuilder
{
    public const string NAME = "Launcher";

    public string Name => NAME;
    public int BuildIndex => 1;

    public void Build(Scene scene)
    {
        var launcher = new SceneObject("Launcher");
        launcher.AddComponent<SceneLoadMarker>();
        launcher.AddComponent<MatchLauncher>();
    }
}
