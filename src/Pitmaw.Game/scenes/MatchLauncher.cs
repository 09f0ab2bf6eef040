using Pitmaw.Engine;
using Pitmaw.Modes;

namespace Pitmaw.Scenes;

/// <summary>Opens the current mode's game scene, as the play button will.</summary>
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
        SceneLoader.LoadScene(mode.gameScene, SceneLoadMode.Single);
    }
}
