using Pitmaw.Engine;
using Pitmaw.Hud;
using Pitmaw.Hud.Labels;
using Pitmaw.Match;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Progression;
using Pitmaw.Services.Sound;
using Pitmaw.World;

namespace Pitmaw.Modes.defaultgame;

/// <summary>
/// Everything the timer match shows, in one place: the manager says what happened, the match interface
/// (<see cref="UIManager"/> and its widgets) shows it. An offer with no panel to show it (half time, extra time)
/// is answered at once, so the match never waits on a screen that is not there.
/// </summary>
public sealed class TimerMatchView : IMatchClockView
{
    private readonly GameManager _match;
    private readonly List<ChestIndicator> _chests = new();

    public TimerMatchView(GameManager match) => _match = match;

    private static UIManager? Hud => UIManager.Instance;
    private static UIManager.EditorReferences? Widgets => Hud?.references;

    public bool IsFrenzyPanelShown { get; private set; }

    private UILoading? Loading => _loading ??= Hud?.LoadingComponent ?? _match.SceneObject.Runtime.FindComponent<UILoading>();
    private UILoading? _loading;

    /// <summary>The loading screen with the map's picture, the mode's texts and a tip, at 0 %.</summary>
    public void ShowLoading(string tipKey, MapParameters? map, GameModeParameters? mode) =>
        MatchLoadingScreen.Show(Loading, tipKey, map, mode);

    public void SetLoadingProgress(float progress) => Loading?.UpdateLoading(progress);

    public void OnGameInit(int clock, int kills)
    {
        Hud?.OnGameInit();
        SetClock(clock);
        SetKillCount(kills);
    }

    public void OnGameStart()
    {
        Loading?.Hide();
        Hud?.OnGameStart();
    }

    public UICountdown? Countdown => Widgets?.countdown;

    /// <summary>The countdown is over: clock, kill counter and ranking (and the event's chest count, the frenzy panel).</summary>
    public void OnMatchRunning(bool eventMode, bool phasesEnabled)
    {
        Show(Widgets?.timer);
        if (eventMode) Show(Widgets?.eventScore);
        Show(Widgets?.killCounter);
        Show(Widgets?.ranking);
        if (!phasesEnabled) return;
        IsFrenzyPanelShown = true;
        Widgets?.frenzyPanel?.Show();
    }

    private static void Show(Component? widget) => widget?.SceneObject.SetActive(true);

    public void SetClock(int secondsLeft) => Widgets?.timer?.SetTime(secondsLeft);

    public void AlertRemainingTime(int secondsLeft) => Hud?.AlertRemainingTime(secondsLeft);

    public void HideAlerts() => Hud?.HideAlerts();

    public void ShowHalfTime(int timeLeft)
    {
        if (Hud?.references.HalfTime != null || Hud?.HalfTime != null) Hud.ShowHalfTime(timeLeft);
        else if (timeLeft == 0) _match.HalfTimeDone();
    }

    public void ShowExtraTime(Action<int> addTime)
    {
        if (Hud != null) Hud.ShowExtraTime(addTime);
        else addTime(0);
    }

    public void UpdateRanking(List<Hole> ranking) => Widgets?.ranking?.UpdateRanking(ranking);

    /// <summary>The player swallowed something: its points float up, and the phone buzzes.</summary>
    public void OnPlayerCapture(Hole player, FallingObject fo, int points)
    {
        Widgets?.floatingText?.ShowText($"+{points}");
        if (PlayerData.Instance.Vibrations) VibrationUtils.Vibrate(VibrationType.Medium);
    }

    public void AddIndicator(Hole bot) => Widgets?.indicators?.AddIndicator(_match.CurrentHole?.SceneObject, bot);

    /// <summary>An icon at the screen's edge that follows the chest; the icon, or null without a match interface.</summary>
    public SceneObject? AddChestIndicator(SceneObject chest)
    {
        var indicator = chest.GetComponent<ChestIndicator>();
        if (indicator == null)
        {
            if (Hud?.hudRoot?.GetComponentInParent<Canvas>(includeInactive: true) is not { } canvas) return null;
            indicator = chest.AddComponent<ChestIndicator>();
            indicator.mainCanvas = canvas;
            indicator.m_targetIconOnScreen = Sprite.Procedural(SpriteShape.Chest);
        }
        _chests.Add(indicator);
        return indicator.Init();
    }

    public void CleanChestIndicator(SceneObject chest) => chest.GetComponent<ChestIndicator>()?.Clean();

    public void CleanAllChestIndicators()
    {
        foreach (var indicator in _chests)
            if (indicator.IsAttached) indicator.Clean();
        _chests.Clear();
    }

    public void InitEventScore() => Widgets?.eventScore?.Init();

    public void CountEventChest() => Widgets?.eventScore?.IncrementScore();

    public void SetKillCount(int kills) => Widgets?.killCounter?.SetCount(kills);

    public void OnKilledOpponent(int streak) => Widgets?.frenzyPanel?.OnKilledOpponent(streak);

    public void ShowKill(Hole victim, int streakNumber, int points) =>
        Widgets?.floatingText?.ShowKill(RivalMarks.NameColour(victim), streakNumber, points);

    public void ShowKiller(Hole killer) => Widgets?.death?.SetKillerName(RivalMarks.Named(killer, killer.Pseudo), RivalMarks.NameColour(killer));


    public void OnStartFrenzy()
    {
        Widgets?.frenzyPanel?.SceneObject.SetActive(true);
        Widgets?.frenzyPanel?.OnStartFrenzyMode();
    }

    public void OnEndFrenzy() => Widgets?.frenzyPanel?.OnEndFrenzyMode();

    public void OnStartChase() => Widgets?.frenzyPanel?.OnStartChaseMode();

    public void OnEndChase() => Widgets?.frenzyPanel?.OnEndChaseMode();

    public void SetPhaseFill(float fill) => Widgets?.frenzyPanel?.SetFillAmount(fill);

    public void CheatPhase() => Widgets?.frenzyPanel?.CheatFrenzyMode();

    public void SetLeaderboard(IReadOnlyList<Hole> ranking) => Widgets?.gameOver?.SetLeaderboard(ranking.ToList());

    public void OnGameEnd(bool eaten, int place) => Hud?.OnGameEnd(eaten, place);
}
