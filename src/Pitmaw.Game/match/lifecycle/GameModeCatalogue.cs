using Pitmaw.Engine;

namespace Pitmaw.Match.Lifecycle;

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

    /// <summary>The ids of the authored modes, in catalogue order.</summary>
    public static IReadOnlyList<string> Ids() => Create().Select(m => m.id).ToArray();

    /// <summary>The authored mode id that <paramref name="text"/> names, whatever its letter case; null when none does.</summary>
    public static string? FindId(string? text) =>
        Ids().FirstOrDefault(id => string.Equals(id, text?.Trim(), StringComparison.OrdinalIgnoreCase));

    /// <summary>Fresh records each call, so a test or a run may change them freely.</summary>
    public static List<GameModeParameters> Create() => new()
    {
        Mode(GameModeIds.TIMER, "TIMER", "ModeTimer", "#FFB22E", hasBestScore: true, "{0} {1}", showInPopup: true, TIMER_SCENE),
        Mode(GameModeIds.SPEED_RUN, "SPEEDRUN", "ModeSpeedRun", "#3FD0F5", hasBestScore: true, "{0} {1}%", showInPopup: true,
            SPEED_RUN_SCENE),
        Mode(GameModeIds.BATTLE_ROYALE, "BATTLEROYALE", "ModeBattleRoyale", "#F2545B", hasBestScore: false, "{0} #{1}",
            showInPopup: true, BATTLE_ROYALE_SCENE),
        Mode(GameModeIds.EVENT, "EVENT", "ModeEvent", "#B06CF0", hasBestScore: false, "{0} {1}", showInPopup: false, TIMER_SCENE),
    };

    /// <summary>A mode whose four interface texts are the keys built on <paramref name="textKey"/>.</summary>
    private static GameModeParameters Mode(string id, string textKey, string icon, string color, bool hasBestScore,
        string scoreFormat, bool showInPopup, string gameScene) => new()
        {
            id = id,
            icon = icon,
            color = Color.FromHex(color),
            hasBestScore = hasBestScore,
            scoreFormat = scoreFormat,
            showInPopup = showInPopup,
            title = $"TXT_MODE_{textKey}",
            description = $"TXT_MODE_{textKey}_DESC",
            loadingTitle = $"TXT_LOADING_{textKey}",
            loadingDescription = $"TXT_LOADING_{textKey}_DESC",
            gameScene = gameScene,
        };
}
