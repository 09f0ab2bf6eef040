using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Progression;
using Pitmaw.World;

namespace Pitmaw.Scenes;

/// <summary>
/// Starts a match at once, the way the home screen's play button will: the next map is chosen and both match
/// scenes pre-loaded, the map is remembered in the profile, then the mode's game scene is let in.
/// </summary>
public sealed class MatchLauncher : Component
{
    /// <summary>Played instead while a mode's own match scene is not part of the build yet.</summary>
    public const string DEVELOPMENT_MATCH_SCENE = "Sandbox";

    protected override void OnStart()
    {
        var mode = GameModeManager.Instance?.CurrentMode;
        if (mode == null)
        {
            Log.Error("MatchLauncher: no current game mode; was the first scene skipped?");
            return;
        }
        if (SceneLoading.Registry.Find(mode.gameScene) == null)
        {
            Log.Warning($"MatchLauncher: the '{mode.id}' match scene '{mode.gameScene}' is not in this build; " +
                        $"opening '{DEVELOPMENT_MATCH_SCENE}' instead.");
            SceneLoader.LoadScene(DEVELOPMENT_MATCH_SCENE, SceneLoadMode.Single);
            return;
        }
        var maps = MapManager.Instance;
        maps?.PrepareNextMap();
        var profile = PlayerData.Instance;
        if (maps?.CurrentMap != null) profile.LastMap = maps.CurrentMap.id;
        profile.SaveData();
        SceneLoader.LoadScene(mode.gameScene, SceneLoadMode.Single);
    }
}
