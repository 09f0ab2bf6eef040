using Pitmaw.Engine;
using Pitmaw.Hud.Labels;
using Pitmaw.Match;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Progression;
using Pitmaw.Services;
using Pitmaw.Services.Sound;

namespace Pitmaw.Modes.battleroyalegame;

public sealed partial class GameManager
{
    /// <summary>How the match ended for the player.</summary>
    public enum Ending { None, Eaten, LastHoleStanding, AllAtTopLevel }

    public Ending Outcome { get; private set; } = Ending.None;
    /// <summary>The place shown on the result screen (0 = winner); −1 before the end.</summary>
    public int FinalPlace { get; private set; } = -1;

    public override int PlayerPlace => FinalPlace;

    public override bool PlayerWon => FinalPlace == 0;
    /// <summary>The hole that swallowed the player, if one did.</summary>
    public Hole? Killer { get; private set; }

    private static IGameSounds? Sounds => GameServices.Get<IGameSounds>();

    protected override void PayCapture(Hole hole, FallingObjectBehaviour fob, FallingObject fo)
    {
        var level = hole.Level;
        var p = ScoreTables.PointsOfSize(fo.Points);
        ScoreTables.Award(hole, p, p);
        RaiseCaptured(hole, fo);
        if (hole.IsLocalPlayer)
        {
            Ui?.references.floatingText?.ShowText($"+{p}");
            if (fo.ObjectType == FallingObjectType.Animal && fo.ObjectTags.Length >= 2)
                CheckAnimalsAchievement(fo.ObjectTags[0], fo.ObjectTags[1]);
            if (PlayerData.Instance.Vibrations) VibrationUtils.Vibrate(VibrationType.Medium);
        }
        if (hole.Level != level) CheckGameOver();
    }

    /// <summary>A hole swallowed by a bigger one is out for good; the killer is paid by the victim's level.</summary>
    public override void ProcessKill(int killerHoleId, int victimHoleId)
    {
        if (_hasGameEnded) return;
        var killer = GetHole(killerHoleId);
        var victim = GetHole(victimHoleId);
        if (killer == null || victim == null || victim.IsDead || !_currentHoles.Contains(victim)) return;
        var worth = victim.Level * ScoreTables.KILL_POINTS_PER_LEVEL;
        if (killer.IsLocalPlayer) CountPlayerKill(victim, worth);
        if (victim.IsLocalPlayer)
        {
            _deathCount++;
            Killer = killer;
            Ui?.references.gameOver?.SetKiller(killer);
        }
        killer.AddPoints(worth);
        var level = Math.Clamp(killer.Level, 1, ScoreTables.XP_TABLE.Length - 2);
        killer.AddXp(worth, ScoreTables.XP_TABLE[level], ScoreTables.XP_TABLE[level + 1]);
        if (victim.GetComponent<HoleController>() is { } controller) controller.CanMove = false;
        victim.Die(false);
        _currentHoles.Remove(victim);
        RaiseKilled(killer, victim);
        Ui?.references.playerCounter?.SetCount(_currentHoles.Count);
        CheckGameOver();
    }

    private void CountPlayerKill(Hole victim, int worth)
    {
        var now = Time.GameTime;
        Sounds?.PlaySound("Kill");
        _consecutiveKillCount++;
        Ui?.references.killCounter?.SetCount(_consecutiveKillCount);
        // Only a kill more than five seconds after the previous one counts for the report and raises the streak.
        if (now - _lastKillTime > GAME_KILL_COOLDOWN)
        {
            _killStreakCount++;
            _killCount++;
        }
        else _killStreakCount = 1;
        _lastKillTime = now;
        Ui?.references.floatingText?.ShowKill(RivalMarks.NameColour(victim), _killStreakCount, worth);
    }

    /// <summary>
    /// The highest level experience reaches with the mode's table (19: the top level's own requirement ends the table,
    /// so only a direct level change makes a hole 20). Holes in play that have all reached it can no longer grow
    /// and, of one size, not swallow each other: waiting for level 20 there would never end the match.
    /// </summary>
    public static readonly int TOP_GROWN_LEVEL = ScoreTables.XP_TABLE.IndexOf(Hole.NO_FURTHER_LEVEL) - 1;

    /// <summary>Ends the match when the player is out, is the last hole, or when nobody in play can grow any further.</summary>
    private void CheckGameOver()
    {
        if (_hasGameEnded) return;
        var gameOver = Ui?.references.gameOver;
        if (_currentHole != null && _currentHoles.Contains(_currentHole))
        {
            var othersLeft = _currentHoles.Count > 1;
            if (othersLeft && _currentHoles.Any(h => h.Level < TOP_GROWN_LEVEL)) return;
            Outcome = othersLeft ? Ending.AllAtTopLevel : Ending.LastHoleStanding;
            gameOver?.SetKiller(null);
            gameOver?.SetVictory(true);
            FinalPlace = 0;
        }
        else
        {
            Outcome = Ending.Eaten;
            gameOver?.SetVictory(false);
            // Placed by the holes still in play: swallowed with one left is second place (place 1).
            FinalPlace = _currentHoles.Count;
        }
        gameOver?.SetRank(FinalPlace);
        _reward = GetStarRewardByRank(FinalPlace);
        GameServices.Get<IRankRewards>()?.AddXpReward(_reward);
        GameEnd(false, -1);
    }

    /// <summary>Reached once, from the game-over check: the result screen, achievements, the report.</summary>
    public override void GameEnd(bool eaten, int position)
    {
        if (_hasGameEnded) return;
        base.GameEnd(false, -1);
        _hasGameEnded = true;
        Ui?.OnGameEnd();
        // The shared end has already reported it to analytics, with the same figures.
        CheckEndGameAchievements();
        if (PlayerData.Instance.Vibrations) VibrationUtils.StrongVibrate();
        ReportEnded();
    }

    /// <summary>One line a tester can read: how it ended, the player's place, the holes left, kills and stars.</summary>
    public override string Summary()
    {
        var left = string.Join("; ", SortByLevelThenPoints(_currentHoles).Select(h =>
            $"{h.Pseudo}{(h.IsLocalPlayer ? " (you)" : "")} L{h.Level} {h.Points} pts"));
        var player = _currentHole;
        return $"Battle royale over ({Outcome}): player place {FinalPlace + 1}, L{player?.Level ?? 0} {player?.Points ?? 0} pts, " +
               $"kills {_consecutiveKillCount} (reported {_killCount}), {_currentHoles.Count} holes left: {left} | stars {_reward}";
    }
}
