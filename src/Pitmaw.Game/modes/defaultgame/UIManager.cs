using Pitmaw.Engine;
using Pitmaw.Hud;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Modes.battleroyalegame;
using Pitmaw.Services;
using Pitmaw.Services.Sound;
using Pitmaw.Match;

namespace Pitmaw.Modes.defaultgame;

/// <summary>
/// The timer match's interface: shows and hides the HUD at each phase of the match, raises the time alerts and
/// the half-time panel, hands over to the leaderboard and may then offer a revenge rematch.
/// </summary>
public sealed partial class UIManager : ModeUIManager<UIManager>, IDeathPanel
{
    /// <summary>From this many seconds left the big last-seconds number counts instead of the alert.</summary>
    public const int FINAL_ALERT_SECONDS = RemainingTimeAlerts.FINAL_ALERT_SECONDS;

    public sealed class EditorReferences
    {
        public UIDeath? death;
        public UITutorial? tutorial;
        public UICountdown? countdown;
        public UIRealTimeRanking? ranking;
        public UITimer? timer;
        public UICounter? killCounter;
        public UIFrenzyPanel? frenzyPanel;
        public UIIndicatorManager? indicators;
        public UIFloatingText? floatingText;
        public UIRemainingTime? remainingTimeAlert;
        public UITimer? finalRemainingTimeAlert;
        public UIEventScore? eventScore;
        public SceneObject? gameOverRoot;
        public UIGameOverTimer? gameOver;
        public UILoading? loading;
        public HalfTimeUI? HalfTime;
        public UIText? HalfTimeText;
        public UIButton? HalfTimeGetBigger;
        public SceneObject? Revenge;
        public UIText? RevengeText;
        /// <summary>The button that ends a run of event matches, shown after an event match.</summary>
        public SceneObject? eventOptOut;
    }

    public EditorReferences references = new();

    /// <summary>The player's final place, 0-based; −1 until the match is over.</summary>
    public int endGamePosition = -1;
    /// <summary>Whether the match ended with the player swallowed.</summary>
    public bool eaten;

    public UIDeath? DeathComponent => references.death;
    public UICountdown? CountdownComponent => references.countdown;
    public UIRealTimeRanking? RankingComponent => references.ranking;
    public UITimer? TimerComponent => references.timer;
    public UIEventScore? EventUIComponent => references.eventScore;
    public UICounter? KillCounterComponent => references.killCounter;
    public UIIndicatorManager? IndicatorsComponent => references.indicators;
    public UIFloatingText? FloatingTextComponent => references.floatingText;
    public UIGameOverTimer? GameOverComponent => references.gameOver;
    public UILoading? LoadingComponent => references.loading;
    public UIFrenzyPanel? FrenzyPanelComponent => references.frenzyPanel;

    /// <summary>While the match loads: only the loading screen.</summary>
    public void OnGameInit()
    {
        HideForLoading(references.gameOverRoot, references.tutorial, references.death, references.ranking, references.timer,
            references.eventScore, references.killCounter, references.frenzyPanel);
        references.Revenge?.SetActive(false);
        references.loading?.Show();
        HideAlerts();
    }

    /// <summary>The countdown starts: the HUD appears with the steering hint.</summary>
    public void OnGameStart() => ShowForCountdown(references.loading, references.tutorial);

    public void OnGameEnd(bool eaten, int position)
    {
        hudRoot?.SetActive(false);
        // An event match can end while the half-time pause counts down, a death while extra time is offered.
        CloseMatchPanels();
        references.gameOverRoot?.SetActive(true);
        references.gameOver?.Show(eaten);
        references.eventOptOut?.SetActive(GameModeManager.Instance?.IsModeEvent ?? false);
        endGamePosition = position;
        this.eaten = eaten;
    }

    /// <summary>Seconds left: the alert above five, the big counting number from five down.</summary>
    public void AlertRemainingTime(int second) =>
        RemainingTimeAlerts.Alert(references.remainingTimeAlert, references.finalRemainingTimeAlert, second);

    public void HideAlerts() => RemainingTimeAlerts.Hide(references.remainingTimeAlert, references.finalRemainingTimeAlert);

    /// <summary>The half-time pause counts down; at 0 the stick goes and the panel takes a tap.</summary>
    public void ShowHalfTime(int timeLeft)
    {
        GameServices.Get<IGameSounds>()?.MuteMovingSound();
        var panel = references.HalfTime ?? HalfTime;
        panel?.SceneObject.SetActive(true);
        if (references.HalfTimeText != null) references.HalfTimeText.Text = timeLeft.ToString();
        if (timeLeft != 0) return;
        Joystick?.SetActive(false);
        panel?.ActivateBackgroundClick();
    }

    /// <summary>The player's hole died: the death panel is up while its countdown runs.</summary>
    public void ShowDeath() => references.death?.Show();

    public void HideDeath() => references.death?.Hide();
}
