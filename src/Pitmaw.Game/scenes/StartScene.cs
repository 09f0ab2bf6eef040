using Pitmaw.Engine;
using Pitmaw.Modes;
using Pitmaw.Services;
using Pitmaw.Services.Sdk;
using Pitmaw.Services.Settings;

namespace Pitmaw.Scenes;

/// <summary>
/// The first scene (build index 0): the run-wide objects. Each survives scene changes and removes any
/// duplicate that a reload of this scene brings. It hands over to scene 1 once start-up is over.
/// </summary>
public sealed class StartScene : ISceneBuilder
{
    public const string NAME = "Start";

    public string Name => NAME;
    public int BuildIndex => 0;

    public void Build(Scene scene)
    {
        // A host that opened this scene directly has not told scene loading about the other scenes yet.
        if (SceneLoading.Registry.Find(FirstSceneStartup.NEXT_SCENE) == null) SceneLoading.Discover(typeof(StartScene).Assembly);

        new SceneObject(MardrelHost.OBJECT_NAME).AddComponent<MardrelHost>();
        new SceneObject(SceneLoaderAnalytics.OBJECT_NAME).AddComponent<SceneLoaderAnalytics>();
        AddModeCatalogue();
        new SceneObject("[APP]").AddComponent<App>();
        AddSettingsHolder();
    }

    private static void AddModeCatalogue()
    {
        var modes = new SceneObject("[GAME_MODES]").AddComponent<GameModeManager>();
        modes.references.gameModes = GameModeCatalogue.Create();
        modes.references.defaultMode = modes.references.gameModes[0];
    }

    // Last, so the start-up it runs finds everything else awake.
    private static void AddSettingsHolder()
    {
        var holder = new SceneObject("[AB_TEST_LOADER]");
        var loader = holder.AddComponent<ABTestLoader>();
        if (ABTestLoader.Instance != loader) return;
        holder.KeepAlive();
        holder.AddComponent<FirstSceneStartup>();
    }
}
