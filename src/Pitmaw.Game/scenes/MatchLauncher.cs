using Pitmaw.Engine;
using Pitmaw.Modes;
using Pitmaw.Progression;
using Pitmaw.World;

namespace Pitmaw.Scenes;

/// <summary>
/// Starts a match at once, the way the home screen's play button will: the next map is chosen and both match
/// scenes pre-loaded, the map is remembered in the profile, then the mode's game scene is let in.
/// </summary>
public sealed class MatchLauncher : Component
{
    protected override void OnStart()
    {
        var mode = GameModeManager.Instance?.CurrentMode;
        if (mode == null)
        {
            Log.Error("MatchLauncher: no current game mode; was the first scene skipped?");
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
