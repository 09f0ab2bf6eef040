using Pitmaw.Engine;

namespace Pitmaw.Modes;

/// <summary>The authored modes, in catalogue order. Entry 3 is the event mode.</summary>
public static class GameModeCatalogue
{
    /// <summary>Game scene of the timer mode; the event variant runs in it too.</summary>
    public const string TIMER_SCENE = "TimerGame";
    public const string SPEED_RUN_SCENE = "SpeedRunGame";
    public const string BATTLE_ROYALE_SCENE = "BattleRoyaleGame";

    public const int EVENT_MODE_INDEX = 3;

    /// <summary>The catalogue as the mode manager holds it: the authored modes, the timer mode as default.</summary>
    public static GameModeManager.EditorReferences References()
    {
        var modes = Create();
        return new GameModeManager.EditorReferences { gameModes = modes, defaultMode = modes[0] };
    }

    /// <summary>Fresh records each call, so a test or a run may change them freely.</summary>
    public static List<GameModeParameters> Create() => new()
    {
        new()
        {
            id = GameModeIds.TIMER, icon = "ModeTimer", color = Color.FromHex("#FFB22E"),
            hasBestScore = true, scoreFormat = "{0} {1}", showInPopup = true,
            title = "TXT_MODE_TIMER", description = "TXT_MODE_TIMER_DESC",
            loadingTitle = "TXT_LOADING_TIMER", loadingDescription = "TXT_LOADING_TIMER_DESC",
            gameScene = TIMER_SCENE,
        },
        new()
        {
            id = GameModeIds.SPEED_RUN, icon = "ModeSpeedRun", color = Color.FromHex("#3FD0F5"),
            hasBestScore = true, scoreFormat = "{0} {1}%", showInPopup = true,
            title = "TXT_MODE_SPEEDRUN", description = "TXT_MODE_SPEEDRUN_DESC",
            loadingTitle = "TXT_LOADING_SPEEDRUN", loadingDescription = "TXT_LOADING_SPEEDRUN_DESC",
            gameScene = SPEED_RUN_SCENE,
        },
        new()
        {
            id = GameModeIds.BATTLE_ROYALE, icon = "ModeBattleRoyale", color = Color.FromHex("#F2545B"),
            hasBestScore = false, scoreFormat = "{0} #{1}", showInPopup = true,
            title = "TXT_MODE_BATTLEROYALE", description = "TXT_MODE_BATTLEROYALE_DESC",
            loadingTitle = "TXT_LOADING_BATTLEROYALE", loadingDescription = "TXT_LOADING_BATTLEROYALE_DESC",
            gameScene = BATTLE_ROYALE_SCENE,
        },
        new()
        {
            id = GameModeIds.EVENT, icon = "ModeEvent", color = Color.FromHex("#B06CF0"),
            hasBestScore = false, scoreFormat = "{0} {1}", showInPopup = false,
            title = "TXT_MODE_EVENT", description = "TXT_MODE_EVENT_DESC",
            loadingTitle = "TXT_LOADING_EVENT", loadingDescription = "TXT_LOADING_EVENT_DESC",
            gameScene = TIMER_SCENE,
        },
    };
}
