using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Match.Lifecycle;
using Pitmaw.World;

namespace Pitmaw.Modes.defaultgame;

/// <summary>
/// Everything the timer match shows, in one place: the manager says what happened, this decides what the screen
/// does about it. Offers with no panel to show them (half time, extra time) are answered at once so the match
/// never waits on a screen that is not there.
/// </summary>
public sealed class TimerMatchView
{
    private readonly GameManager _match;
    private TimerDebugReadout? _readout;
    private int _clock = GameManager.GAME_DURATION_IN_SECONDS;
    private IReadOnlyList<Hole> _ranking = Array.Empty<Hole>();

    public TimerMatchView(GameManager match) => _match = match;

    public bool IsFrenzyPanelShown { get; private set; }

    private TimerDebugReadout Readout => _readout ??= TimerDebugReadout.Create();

    public void ShowLoading(string tipKey, MapParameters? map, GameModeParameters? mode) =>
        Log.Info($"Loading {mode?.id ?? "?"} on {map?.id ?? "?"}: {Localization.Get(tipKey)}");

    public void SetLoadingProgress(float progress) { }

    public void OnGameInit(int clock, int kills) => SetClock(clock);

    public void OnGameStart() { }

    public void ShowCountdown(bool shown)
    {
        if (!shown) Readout.ShowCountdown(null);
    }

    public void SetCountdown(int count) => Readout.ShowCountdown(count);

    public void OnMatchRunning(bool eventMode, bool phasesEnabled) => IsFrenzyPanelShown = phasesEnabled;

    public void SetClock(int secondsLeft)
    {
        _clock = secondsLeft;
        Refresh();
    }

    public void AlertRemainingTime(int secondsLeft) { }

    public void HideAlerts() { }

    /// <summary>No half-time panel yet: the pause is closed as soon as it starts.</summary>
    public void ShowHalfTime(int timeLeft)
    {
        if (timeLeft == 0) _match.HalfTimeDone();
    }

    /// <summary>No extra-time panel yet: the offer counts as refused.</summary>
    public void ShowExtraTime(Action<int> addTime) => addTime(0);

    public void UpdateRanking(IReadOnlyList<Hole> ranking)
    {
        _ranking = ranking;
        Refresh();
    }

    private void Refresh()
    {
        var player = _match.CurrentHole;
        if (player == null) return;
        var place = 1;
        for (var i = 0; i < _ranking.Count; i++)
            if (_ranking[i] == player) place = i + 1;
        Readout.Show(_clock, player.Points, place, Math.Max(1, _ranking.Count));
    }

    public void OnPlayerCapture(Hole player, FallingObject fo, int points) => Refresh();

    public void AddIndicator(Hole bot) { }

    public SceneObject? AddChestIndicator(SceneObject chest) => null;

    public void CleanChestIndicator(SceneObject chest) { }

    public void CleanAllChestIndicators() { }

    public void InitEventScore() { }

    public void CountEventChest() { }

    public void SetKillCount(int kills) { }

    public void OnKilledOpponent(int streak) { }

    public void ShowKill(Hole victim, int streakNumber, int points) { }

    public void ShowKiller(Hole killer) { }

    public void SetCameraDistance(float distance, float height) => CameraManager.Instance?.SetDistance(distance, height);

    public void ShowLevelUp(Hole player, bool maxSize) { }

    public void OnPlayerMaxSize(Hole player) => ShowLevelUp(player, maxSize: true);

    public void OnStartFrenzy() { }

    public void OnEndFrenzy() { }

    public void OnStartChase() { }

    public void OnEndChase() { }

    public void SetPhaseFill(float fill) { }

    public void CheatPhase() { }

    public void SetLeaderboard(IReadOnlyList<Hole> ranking) => UpdateRanking(ranking);

    public void OnGameEnd(bool eaten, int place) { }
}
