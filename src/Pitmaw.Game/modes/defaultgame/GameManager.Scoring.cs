using Pitmaw.Match;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Services.Settings;
using Pitmaw.Services.Sound;
using Pitmaw.World.Towns;

namespace Pitmaw.Modes.defaultgame;

public sealed partial class GameManager
{
    public const string EVENT_ITEM_TAG = EventChest.LABEL;
    public const string BLACK_HOLE_POWER_UP_TAG = ChasePowerUps.LABEL;
    public const int EVENT_CHESTS_TO_END = 5;

    public override bool OffersChase => !IsEventMatch && ABTestLoader.Instance.blackHoleConfig.ChaseModeEnabled;

    /// <summary>Experience and points of one swallowed object, by the mode's tables.</summary>
    protected override void PayCapture(Hole hole, FallingObjectBehaviour fob, FallingObject fo)
    {
        var p = ScoreTables.PointsOfSize(fo.Points);
        ScoreTables.Award(hole, p, p);
        RaiseCaptured(hole, fo);
        if (hole.IsLocalPlayer)
        {
            Ui.OnPlayerCapture(hole, fo, p);
            CountPlayerCaptureAchievements(hole, fo);
        }
        if (fo.HasObjectTag(EVENT_ITEM_TAG)) CountEventChest(fob, hole);
        if (hole.IsLocalPlayer && fo.HasObjectTag(BLACK_HOLE_POWER_UP_TAG) && OffersChase) StartChase();
    }

    private void CountEventChest(FallingObjectBehaviour fob, Hole eater)
    {
        fob.GetComponent<EventFallingObject>()?.HaveBeenEaten();
        Ui.CleanChestIndicator(fob.SceneObject);
        if (eater.IsLocalPlayer)
        {
            Spins++;
            Ui.CountEventChest();
        }
        EventObjectsEaten++;
        if (EventObjectsEaten >= EVENT_CHESTS_TO_END) GameEnd(false, -1);
    }

    /// <summary>A hole swallowed by a bigger one: the killer is paid by the victim's level, the victim respawns.</summary>
    public override void ProcessKill(int killerHoleId, int victimHoleId)
    {
        if (_hasGameEnded) return;
        var killer = GetHole(killerHoleId);
        var victim = GetHole(victimHoleId);
        if (killer == null || victim == null || victim.IsDead) return;
        var worth = victim.Level * ScoreTables.KILL_POINTS_PER_LEVEL;
        ScoreTables.Award(killer, worth, worth);
        victim.Die(true);
        RaiseKilled(killer, victim);
        if (killer.IsLocalPlayer) CountPlayerKill(victim, worth);
        if (victim.IsLocalPlayer)
        {
            _deathCount++;
            Ui.ShowKiller(killer);
        }
    }

    private void CountPlayerKill(Hole victim, int worth)
    {
        var now = Engine.Time.GameTime;
        Sounds?.PlaySound(SoundNames.KILL);
        _killCount++;
        Ui.SetKillCount(_killCount);
        // A kill soon after the previous one restarts the streak number; a later one raises it.
        _consecutiveKillCount = now - _lastKillTime > GAME_KILL_COOLDOWN ? _consecutiveKillCount + 1 : 1;
        if (_currentHole is { HoleMode: HoleModeEnum.NormalMode } && ABTestLoader.Instance.blackHoleConfig.FrenzyModeEnabled)
        {
            _frenzyKillStreak++;
            Ui.OnKilledOpponent(_frenzyKillStreak);
            if (_frenzyKillStreak >= NB_KILL_STREAK_FOR_FRENZY_MODE)
            {
                _frenzyKillStreak = 0;
                StartFrenzy();
            }
        }
        _lastKillTime = now;
        Ui.ShowKill(victim, _consecutiveKillCount, worth);
        CountPlayerKillAchievements();
    }

    private int _lastPlayerLevel = Hole.HOLE_LEVEL_MIN;

    /// <summary>
    /// The player's hole changed level (or was set to the same one), by a capture or otherwise: the match keeps when
    /// it grew and whether it reached the top (the camera follows by itself, the HUD's player feedback cheers it).
    /// </summary>
    public void OnHoleLevelUp(int level)
    {
        if (_currentHole == null) return;
        if (_hasGameStarted && level > _lastPlayerLevel) RegisterLevelUp();
        _lastPlayerLevel = level;
        if (level == Hole.HOLE_LEVEL_MAX) CountMaxSize();
    }
}
