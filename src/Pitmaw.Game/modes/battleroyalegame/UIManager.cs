using Pitmaw.Engine;
using Pitmaw.Hud;
using Pitmaw.Match;
using Pitmaw.Match.Lifecycle;
using Pitmaw.World;

namespace Pitmaw.Modes.battleroyalegame;

/// <summary>
/// The battle royale's interface: the countdown, the live ranking by level, the counters of holes in play and of
/// the player's kills, the arrows to the rivals, the floating feedback, then the result screen. It takes no part in
/// half time or extra time, which this match has not.
/// </summary>
public sealed class UIManager : ModeUIManager<UIManager>
{
    public sealed class EditorReferences
    {
        public UITutorial? tutorial;
        public UICountdown? countdown;
        public UIRealTimeRanking? ranking;
        public UICounter? playerCounter;
        public UICounter? killCounter;
        public UIIndicatorManager? indicators;
        public UIFloatingText? floatingText;
        public UILoading? loading;
        public SceneObject? gameOverRoot;
        public UIGameOverBattleRoyale? gameOver;
    }

    public EditorReferences references = new();


    // Not the base's instance: the half-time and extra-time panels it serves do not exist here.
    protected override bool ServesTheClockPanels => false;

    /// <summary>While the match loads: only the loading screen.</summary>
    public void OnGameInit()
    {
        HideForLoading(references.gameOverRoot, references.tutorial, references.ranking, references.killCounter,
            references.playerCounter);
    }

    /// <summary>The countdown starts: the HUD with the steering hint.</summary>
    public void OnGameStart() => ShowForCountdown(references.loading, references.tutorial);

    /// <summary>The match is on: the kill counter, the live ranking and the holes in play.</summary>
    public void OnMatchRunning(int holesInPlay)
    {
        Show(references.killCounter);
        Show(references.ranking);
        Show(references.playerCounter);
        references.playerCounter?.SetCount(holesInPlay);
    }

    public void OnGameEnd()
    {
        hudRoot?.SetActive(false);
        CloseMatchPanels();
        references.gameOverRoot?.SetActive(true);
        references.gameOver?.Show();
    }

    public void ShowLoading(string tipKey, MapParameters? map, GameModeParameters? mode) => MatchLoadingScreen.Show(references.loading, tipKey, map, mode);

    public void SetLoadingProgress(float progress) => references.loading?.UpdateLoading(progress);

    public void UpdateRanking(List<Hole> ranking) => references.ranking?.UpdateRanking(ranking);

    public void AddIndicator(Hole? player, Hole bot) => references.indicators?.AddIndicator(player?.SceneObject, bot);
}
