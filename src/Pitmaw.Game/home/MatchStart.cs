using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Progression;
using Pitmaw.Replays;
using Pitmaw.Scenes;
using Pitmaw.Services;
using Pitmaw.World;

namespace Pitmaw.Home;

/// <summary>
/// Starts a match of the current mode: the chosen map is remembered in the profile, the cross-promotion goes, and
/// the mode's game scene replaces everything (its pre-load is let in when there is one). Home's play does it, and
/// so does an event match started straight from a game-over screen, where no home screen exists.
/// </summary>
public sealed class MatchStart : IMatchLauncher
{
    /// <summary>Played instead while a mode's own match scene is not part of the build yet.</summary>
    public const string DEVELOPMENT_MATCH_SCENE = "Sandbox";

    /// <summary>Offers the start to the match's exits (once per run).</summary>
    public static void Register()
    {
        if (Runtime.Current?.Registry.Get<IMatchLauncher>() == null) GameServices.Register<IMatchLauncher>(new MatchStart());
    }

    /// <summary>From a match's event exit: a plain start, not a bigger one.</summary>
    public void Play(bool startedFromEvent)
    {
        if (App.Instance is { } app) app.enableBigStart = false;
        Run();
    }

    /// <summary>The scene loaded, or null when there is no mode to play.</summary>
    public static string? Run()
    {
        var mode = GameModeManager.Instance?.CurrentMode;
        if (mode == null)
        {
            Log.Error("MatchStart: no current game mode; was the first scene skipped?");
            return null;
        }
        var profile = PlayerData.Instance;
        if (MapManager.Instance?.CurrentMap is { } map) profile.LastMap = map.id;
        profile.SaveData();
        KorvaneServiceLocator.Ads?.HideCrossPromo();
        var scene = GameSceneOf(mode);
        var played = GameModeManager.Instance!.CurrentMode ?? mode;
        Log.Info($"MatchStart: a '{played.id}' match on '{MapManager.Instance?.CurrentMap?.id ?? "?"}' ({scene})");
        ReplayMatchStart.Begin(Runtime.RequireCurrent(), played.id, MapManager.Instance?.CurrentMap?.id ?? "",
            () => SceneLoader.LoadScene(scene, SceneLoadMode.Single));
        return scene;
    }

    // A mode whose match is not built yet plays the catalogue's default mode instead, which ends and leads back
    // home; only without that the development match opens.
    private static string GameSceneOf(GameModeParameters mode)
    {
        if (IsBuilt(mode)) return mode.gameScene;
        var modes = GameModeManager.Instance!;
        if (modes.references.defaultMode is { } fallback && IsBuilt(fallback))
        {
            Log.Warning($"MatchStart: the '{mode.id}' match scene '{mode.gameScene}' is not in this build; " +
                        $"playing a '{fallback.id}' match instead.");
            modes.CurrentMode = fallback;
            return fallback.gameScene;
        }
        Log.Warning($"MatchStart: the '{mode.id}' match scene '{mode.gameScene}' is not in this build; " +
                    $"opening '{DEVELOPMENT_MATCH_SCENE}' instead.");
        return DEVELOPMENT_MATCH_SCENE;
    }

    private static bool IsBuilt(GameModeParameters mode) => SceneLoading.Registry.Find(mode.gameScene) != null;
}
