using Pitmaw.Engine;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Services.Debug;

/// <summary>
/// The tester's keys in a development run: the match cheats, the cohort window, and a switch that makes the
/// network read as gone. Listed in the README; none of them exists in a player's run.
/// </summary>
public sealed class CheatKeys : Component
{
    public const Key WINDOW = Key.F4;
    public const Key KILL_YOURSELF = Key.F5;
    public const Key MAX_SIZE = Key.F6;
    public const Key MIN_SIZE = Key.F7;
    public const Key START_BLACK_HOLE = Key.Insert;
    public const Key FINISH_GAME = Key.End;
    public const Key NETWORK = Key.F12;

    public CheatsManager? cheats;
    public ABTestSwitcherWindow? window;

    protected override void OnFrame()
    {
        if (cheats != null)
        {
            if (Input.WasPressed(KILL_YOURSELF)) Run("kill yourself", cheats.KillYourself);
            if (Input.WasPressed(MAX_SIZE)) Run("largest size", cheats.MaxSize);
            if (Input.WasPressed(MIN_SIZE)) Run("smallest size", cheats.MinSize);
            if (Input.WasPressed(START_BLACK_HOLE)) Run("power phase", cheats.StartBlackHole);
            if (Input.WasPressed(FINISH_GAME)) Run("finish the match", cheats.FinishGame);
        }
        if (Input.WasPressed(WINDOW) && window is { IsDestroyed: false })
        {
            if (window.IsShown) window.CloseClick();
            else window.Show(SceneObject);
        }
        if (Input.WasPressed(NETWORK))
        {
            Mardrel.NetworkSwitchedOff = !Mardrel.NetworkSwitchedOff;
            Log.Info($"Cheat: network switched {(Mardrel.NetworkSwitchedOff ? "off" : "back on")}");
        }
    }

    private static void Run(string what, Action cheat)
    {
        Log.Info($"Cheat: {what}");
        cheat();
    }
}
