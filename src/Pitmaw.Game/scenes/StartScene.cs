using Pitmaw.Engine;
using Pitmaw.Progression.Achievements;
using Pitmaw.Home;
using Pitmaw.Match.Lifecycle.Triggers;
using Pitmaw.Quality;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Services;
using Pitmaw.Services.Debug;
using Pitmaw.Services.Features;
using Pitmaw.Services.Connectivity;
using Pitmaw.Services.Sdk;
using Pitmaw.Services.Settings;
using Pitmaw.Services.Sound;
using Pitmaw.World;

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
        // First, so a save refused while the others wake is already told.
        new SceneObject(SaveFailureNotice.OBJECT_NAME).AddComponent<SaveFailureNotice>();
        new SceneObject(MardrelHost.OBJECT_NAME).AddComponent<MardrelHost>();
        AddSettingsHolder();
        new SceneObject(SceneLoaderAnalytics.OBJECT_NAME).AddComponent<SceneLoaderAnalytics>();
        AddSound();
        AddModeCatalogue();
        new SceneObject("[MAPS]").AddComponent<MapManager>();
        AddKept<TriggerManager>("[TRIGGERS]");
        new SceneObject("[APP]").AddComponent<App>();
        // Before the rank manager, whose first rank computation feeds the rank counter.
        new SceneObject(AchievementManager.OBJECT_NAME).AddComponent<AchievementManager>();
        RunWideServices.Add();
        QualityObjects.Add();
        FeatureCatalogue.Add();
        FlightModePopup.Add();
        SeatScriptedPlayer();
        FPSDisplay.Add();
        DebugTools.Add();
        // Reports this scene's arrival when the start-scene guard sent a player here.
        new SceneObject("[SCENE_MARKER]").AddComponent<SceneLoadMarker>();
    }

    // The scripted player comes from the host (the development harness); a person plays when it has none.
    private static void SeatScriptedPlayer()
    {
        var options = LaunchOptions.Instance;
        if (!options.Autoplay) return;
        var runtime = Runtime.RequireCurrent();
        if (runtime.GetService<IScriptedPlayer>() is { } player) player.TakeControls(runtime, options.AutoplayStyle);
        else Log.Warning("Autoplay: this run has no scripted player; the controls stay with a person");
    }

    // For run-wide components that do not remove their own duplicates.
    private static void AddKept<T>(string name) where T : Component, new()
    {
        if (Runtime.Current?.FindComponent<T>() != null) return;
        var holder = new SceneObject(name);
        holder.AddComponent<T>();
        holder.KeepAlive();
    }

    private static void AddSound()
    {
        // Authored values are set before the manager wakes and reads them.
        var holder = new SceneObject("[SOUND]");
        holder.SetActive(false);
        holder.AddComponent<AudioSource>();
        holder.AddComponent<SoundManager>().soundsArray = SoundClips();
        holder.SetActive(true);
    }

    // Made once a run: a reloaded first scene finds them registered.
    private static List<AudioClip> SoundClips()
    {
        if (SoundNames.All.Any(n => AudioClips.Find(n) == null)) SoundRecipes.RegisterClips();
        return SoundNames.All.Select(n => AudioClips.Find(n)).OfType<AudioClip>().ToList();
    }

    private static void AddModeCatalogue()
    {
        var modes = new SceneObject("[GAME_MODES]").AddComponent<GameModeManager>();
        modes.references.gameModes = GameModeCatalogue.Create();
        modes.references.defaultMode = modes.references.gameModes[0];
    }

    // Early, so no one waking after it reads the compiled-in defaults instead; the start-up it runs waits for the
    // publisher layer (frames later), so it still finds everything else awake.
    private static void AddSettingsHolder()
    {
        var holder = new SceneObject("[AB_TEST_LOADER]");
        holder.SetActive(false);
        holder.AddComponent<ABTestLoader>().startsTheRun = true;
        holder.SetActive(true);
    }
}
