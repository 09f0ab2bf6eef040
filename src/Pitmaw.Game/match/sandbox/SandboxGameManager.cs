using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;

namespace Pitmaw.Match.Sandbox;

/// <summary>
/// A bare match for development: every capture pays its size class as experience and points, a kill pays the
/// victim's level, and eaten holes come back after the countdown. No clock, no end.
/// </summary>
public class SandboxGameManager : BaseGameManager
{
    /// <summary>Experience a level needs: 10 at level 1 and 7 more for each level after; none at the top.</summary>
    public static int RequiredXp(int level) => level >= Hole.HOLE_LEVEL_MAX ? Hole.NO_FURTHER_LEVEL : 10 + 7 * (level - 1);

    public int CaptureCount { get; private set; }
    public int KillReports { get; private set; }

    protected override void OnStart()
    {
        GameInit();
        _hasGameLoaded = true;
        _hasGameStarted = true;
        GameStart();
    }

    /// <summary>Enters a hole into the match's list and table.</summary>
    public void AddParticipant(Hole hole) => AddHole(hole);

    public override void RegisterFallingObject(FallingObject fo)
    {
        var behaviour = fo.GetComponent<FallingObjectBehaviour>() ??
                        (fo.PooledObject
                            ? fo.SceneObject.AddComponent<DeactivableFallingObject>()
                            : fo.SceneObject.AddComponent<DestroyableFallingObject>());
        behaviour.SetGameManager(this);
        behaviour.SetFallingObject(fo);
        _currentFallingObjects.Add(behaviour);
    }

    public override void UnregisterFallingObject(FallingObject fo)
    {
        var behaviour = fo.GetComponent<FallingObjectBehaviour>();
        if (behaviour != null) _currentFallingObjects.Remove(behaviour);
    }

    public override void ProcessCapture(FallingObjectBehaviour fob, int holeId)
    {
        if (_hasGameEnded) return;
        CaptureCount++;
        base.ProcessCapture(fob, holeId);
        var hole = GetHole(holeId);
        if (hole == null || fob.FallingObject == null) return;
        Award(hole, fob.FallingObject.Points, fob.FallingObject.Points);
    }

    public override void ProcessKill(int killerHoleId, int victimHoleId)
    {
        if (_hasGameEnded) return;
        var killer = GetHole(killerHoleId);
        var victim = GetHole(victimHoleId);
        if (killer == null || victim == null || victim.IsDead) return;
        KillReports++;
        Award(killer, victim.Level * 3, victim.Level * 10);
        victim.Die(respawn: true);
        if (killer.IsLocalPlayer) _killCount++;
        if (victim.IsLocalPlayer) _deathCount++;
    }

    private static void Award(Hole hole, int xp, int points)
    {
        hole.AddXp(xp, RequiredXp(hole.Level), RequiredXp(hole.Level + 1));
        hole.AddPoints(points);
    }

    public override void GameEnd(bool eaten, int position)
    {
        if (_hasGameEnded) return;
        base.GameEnd(eaten, position);
        _hasGameEnded = true;
        Log.Info($"Sandbox match over (eaten: {eaten}).");
    }
}
