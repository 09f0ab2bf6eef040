using Pitmaw.Match;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Services.Settings;
using Pitmaw.Services.Sound;
using Pitmaw.World.Towns;

namespace Pitmaw.Modes.defaultgame;

public sealed partial class GameManager
{
    public const string EVENT_ITEM_TAG = EventChest.LABEL;
    public const string BLACK_HOLE_POWER_UP_TAG = "BlackHolePowerUp";
    public const int EVENT_CHESTS_TO_END = 5;
    /// <summary>A swallowed hole pays this many points and experience per level.</summary>
    public const int KILL_POINTS_PER_LEVEL = 5;

    /// <summary>Experience and points of one swallowed object, by the mode's tables.</summary>
    public override void ProcessCapture(FallingObjectBehaviour fob, int holeId)
    {
        if (holeId == -1 || _hasGameEnded) return;
        var hole = GetHole(holeId);
        var fo = fob.FallingObject;
        if (hole == null || fo == null) return;
        base.ProcessCapture(fob, holeId);
        var p = POINTS_PER_SIZE_TABLE[Math.Clamp(fo.Points, 0, POINTS_PER_SIZE_TABLE.Length - 1)];
        Award(hole, p, p);
        RaiseCaptured(hole, fo);
        if (hole.IsLocalPlayer)
        {
            Ui.OnPlayerCapture(hole, fo, p);
            CountPlayerCaptureAchievements(hole, fo);
        }
        if (fo.HasObjectTag(EVENT_ITEM_TAG)) CountEventChest(fob, hole);
        if (hole.IsLocalPlayer && fo.HasObjectTag(BLACK_HOLE_POWER_UP_TAG) &&
            ABTestLoader.Current.blackHoleConfig.ChaseModeEnabled)
            StartChase();
    }

    /// <summary>Experience by the table row of the hole's level before the award, then the points.</summary>
    private static void Award(Hole hole, int xp, int points)
    {
        var level = Math.Clamp(hole.Level, 1, XP_TABLE.Length - 2);
        hole.AddXp(xp, XP_TABLE[level], XP_TABLE[level + 1]);
        hole.AddPoints(points);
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
        var worth = victim.Level * KILL_POINTS_PER_LEVEL;
        Award(killer, worth, worth);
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
        if (_currentHole is { HoleMode: HoleModeEnum.NormalMode } && ABTestLoader.Current.blackHoleConfig.FrenzyModeEnabled)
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

    /// <summary>The player's hole changed level (or was set to the same one): reframe the camera, count the growth (the HUD's player feedback cheers it).</summary>
    public void OnHoleLevelUp(int level)
    {
        var player = _currentHole;
        if (player == null) return;
        var t = (level - 1) / 19f;
        if (CameraDistance(player.HoleMode, t) is var (distance, height)) Ui.SetCameraDistance(distance, height);
        if (_hasGameStarted && level > _lastPlayerLevel) RegisterLevelUp();
        _lastPlayerLevel = level;
        if (level == Hole.HOLE_LEVEL_MAX) CountMaxSize();
    }

    /// <summary>Camera distance and height by the player's mode; none for a weakened opponent's mode.</summary>
    public static (float Distance, float Height)? CameraDistance(HoleModeEnum mode, float t) => mode switch
    {
        HoleModeEnum.NormalMode => (Lerp(13, 175, t), Lerp(16, 130, t)),
        HoleModeEnum.FrenzyMode => (Lerp(26, 200, t), Lerp(32, 150, t)),
        HoleModeEnum.ChaseMode => (Lerp(75, 200, t), Lerp(60, 150, t)),
        _ => null,
    };

    private static float Lerp(float a, float b, float t) => Engine.GameMath.Lerp(a, b, t);
}
