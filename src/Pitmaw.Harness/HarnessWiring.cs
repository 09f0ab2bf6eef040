using Pitmaw.Engine;
using Pitmaw.Harness.Autoplay;
using Pitmaw.Scenes;
using Pitmaw.Services;

namespace Pitmaw.Harness;

/// <summary>
/// Where a run is handed the development harness, before its first scene: every scene of the game and of the
/// harness is filed, and the scripted player waits for a run that asks for one (<c>--autoplay</c>). The desktop
/// host, the bench and the harness's own runs call it; a run without it holds only what a player runs.
/// </summary>
public static class HarnessWiring
{
    public static void Wire(Runtime runtime)
    {
        SceneLoading.Discover(typeof(StartScene).Assembly);
        SceneLoading.Discover(typeof(HarnessWiring).Assembly);
        runtime.SetService<IScriptedPlayer>(new AutoPlayerSeat());
    }
}
