using System.Globalization;
using Pitmaw.Engine;
using Pitmaw.Hud;
using Pitmaw.Match;
using Pitmaw.Match.Lifecycle;
using Pitmaw.World;

namespace Pitmaw.Modes.speedrungame;

/// <summary>
/// The speed run's interface: the loading screen, the countdown, the clock and the progress bar with the best
/// share, the floating shares, the time alerts and half time, then the result screen.
/// </summary>
public sealed class UIManager : ModeUIManager<UIManager>, IMatchClockView
{
    public sealed class EditorReferences
    {
        public UITutorial? tutorial;
        public UICountdown? countdown;
        public UITimer? timer;
        public UIFloatingText? floatingText;
        public UIRemainingTime? remainingTimeAlert;
        public UITimer? finalRemainingTimeAlert;
        public UIProgressionSpeedRun? progression;
        public UILoading? loading;
        public SceneObject? gameOverRoot;
        public UIGameOverSpeedRun? gameOver;
        public HalfTimeUI? HalfTime;
        public UIText? HalfTimeText;
    }

    public EditorReferences references = new();


    /// <summary>While the run loads: only the loading screen.</summary>
    public void OnGameInit()
    {
        HideForLoading(references.gameOverRoot, references.tutorial, references.timer, references.progression);
        HideAlerts();
    }

    /// <summary>The countdown starts: the HUD with the steering hint, the loading screen gone.</summary>
    public void OnGameStart() => ShowForCountdown(references.loading, references.tutorial);

    /// <summary>The run is on: the clock and the progress bar.</summary>
    public void OnRunStarted()
    {
        Show(references.timer);
        Show(references.progression);
    }

    /// <summary>The result screen, in the player's colour, with the share reached.</summary>
    public void OnGameEnd(Hole? player, float score)
    {
        hudRoot?.SetActive(false);
        // Swallowing the whole town ends the run at once, half-time pause or extra-time offer or not.
        CloseMatchPanels();
        references.gameOverRoot?.SetActive(true);
        if (references.gameOver is not { } gameOver) return;
        gameOver.SetColor(player?.CurrentSkinParameters?.mainColor ?? Color.White);
        gameOver.SetScore(score);
        gameOver.Show();
    }

    public void SetClock(int secondsLeft) => references.timer?.SetTime(secondsLeft);

    public void AlertRemainingTime(int second) =>
        RemainingTimeAlerts.Alert(references.remainingTimeAlert, references.finalRemainingTimeAlert, second);

    public void HideAlerts() => RemainingTimeAlerts.Hide(references.remainingTimeAlert, references.finalRemainingTimeAlert);

    /// <summary>
    /// The half-time pause counts down; at 0 the stick goes and the panel takes a tap. Without a panel the run goes
    /// on at once.
    /// </summary>
    public void ShowHalfTime(int timeLeft)
    {
        var panel = references.HalfTime ?? HalfTime;
        if (panel == null)
        {
            if (timeLeft == 0) BaseGameManager.Instance?.HalfTimeDone();
            return;
        }
        panel.SceneObject.SetActive(true);
        if (references.HalfTimeText != null) references.HalfTimeText.Text = timeLeft.ToString(CultureInfo.InvariantCulture);
        if (timeLeft != 0) return;
        Joystick?.SetActive(false);
        panel.ActivateBackgroundClick();
    }

    public void ShowLoading(string tipKey, MapParameters? map, GameModeParameters? mode) =>
        MatchLoadingScreen.Show(references.loading, tipKey, map, mode);

    public void SetLoadingProgress(float progress) => references.loading?.UpdateLoading(progress);

    /// <summary>A capture: the bar moves and the share it added floats up.</summary>
    public void OnPlayerCapture(int current, int max, int points)
    {
        references.progression?.SetProgression(current, max);
        if (max > 0) references.floatingText?.ShowText(FloatingShare(points, max));
    }

    public static string FloatingShare(int points, int max) =>
        string.Format(CultureInfo.InvariantCulture, "+{0:0.00}%", points / (float)max * 100f);
}
