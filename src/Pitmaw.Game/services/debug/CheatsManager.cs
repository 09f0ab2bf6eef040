using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;
using GameManager = Pitmaw.Modes.defaultgame.GameManager;

namespace Pitmaw.Services.Debug;

/// <summary>Tester shortcuts into the running match; each does nothing when no match runs.</summary>
public sealed class CheatsManager : Component
{
    private static BaseGameManager? Match => BaseGameManager.Instance;

    public void KillYourself() => Match?.KillPlayer();

    public void MaxSize() => Match?.MaxPlayerSize();

    public void MinSize() => Match?.MinPlayerSize();

    public void FinishGame() => Match?.FinishGame();

    /// <summary>Starts the timer mode's power phase; other modes have none.</summary>
    public void StartBlackHole()
    {
        if (Match is GameManager timer) timer.CheatStartBlackhole();
    }
}
