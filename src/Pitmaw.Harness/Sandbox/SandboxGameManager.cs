using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Modes;
using Pitmaw.Progression.Skins;
using Pitmaw.Services;
using Pitmaw.Match;

namespace Pitmaw.Harness.Sandbox;

/// <summary>
/// A bare match for development: every capture pays its size class as experience and points, a kill pays the
/// victim's level, eaten holes come back after the countdown, and the leader wears the crown. No clock.
/// </summary>
public class SandboxGameManager : BaseGameManager
{
    private const float LEADER_REFRESH_SECONDS = 0.2f;

    /// <summary>Experience a level needs: 10 at level 1 and 7 more for each level after; none at the top.</summary>
    public static int RequiredXp(int level) => level >= Hole.HOLE_LEVEL_MAX ? Hole.NO_FURTHER_LEVEL : 10 + 7 * (level - 1);

    /// <summary>Where a hole starts and at which level; the first spawn is the local player's.</summary>
    public readonly record struct Spawn(Vector3 Position, int Level);

    /// <summary>The switched-off hole template the holes are cloned from.</summary>
    public Hole? holeTemplate;
    /// <summary>The catalogue the holes are dressed from: the player in the chosen skin, rivals in bot skins.</summary>
    public SkinManager? skinManager;
    public List<Spawn> spawns = new();
    /// <summary>Local player steered by the stick, keys or pad (otherwise every hole wanders, as in the benchmark).</summary>
    public bool playerDrives = true;
    /// <summary>Whether the scene has the match camera to point at the player's hole.</summary>
    public bool followWithCamera;
    /// <summary>Half the side of the square the rivals wander in.</summary>
    public float wanderRange = 40f;

    public int CaptureCount { get; private set; }
    /// <summary>Captures reported for a hole this match does not know: swallowed, yet paid to nobody.</summary>
    public int UnpaidCaptures { get; private set; }
    public int KillReports { get; private set; }

    protected override void OnStart()
    {
        SpawnHoles();
        GameInit();
        _hasGameLoaded = true;
        _hasGameStarted = true;
        foreach (var hole in _currentHoles)
            if (hole.GetComponent<HoleController>() is { } controller) controller.CanMove = true;
        GameStart();
        InvokeRepeating(nameof(CrownLeader), LEADER_REFRESH_SECONDS, LEADER_REFRESH_SECONDS);
    }

    /// <summary>The hole with the most points wears the crown.</summary>
    private void CrownLeader()
    {
        Hole? leader = null;
        foreach (var hole in _currentHoles)
            if (hole.Points > 0 && (leader == null || hole.Points > leader.Points)) leader = hole;
        foreach (var hole in _currentHoles) hole.ShowCrown(hole == leader);
    }

    private void SpawnHoles()
    {
        if (spawns.Count == 0) return;
        if (holeTemplate == null)
        {
            Log.Error("Sandbox: no hole template, no holes spawned.");
            return;
        }
        for (var i = 0; i < spawns.Count; i++)
        {
            var local = i == 0;
            var clone = holeTemplate.SceneObject.Clone();
            clone.Name = local ? "Player Local" : $"Bot {i}";
            clone.Position = spawns[i].Position;
            clone.SetActive(true);
            var hole = clone.GetComponent<Hole>()!;
            hole.PlayerId = i;
            hole.IsLocalPlayer = local;
            hole.SetPseudo(clone.Name);
            hole.SetRank(RankManager.Instance.CachedRank);
            if (SkinFor(i) is { } skin) hole.SetSkin(skin);
            hole.SetLevel(spawns[i].Level, false, 0);
            hole.SetHoleLayerIndex(local ? HoleLayers.LOCAL_PLAYER_INDEX : (i - 1) % HoleLayers.LOCAL_PLAYER_INDEX);
            hole.ShowCrown(false);
            if (local && playerDrives) clone.AddComponent<HoleJoystickController>();
            else clone.AddComponent<SandboxWander>().range = wanderRange;
            AddHole(hole);
        }
        if (_currentHole == null || !followWithCamera) return;
        var player = _currentHole;
        MatchCameraRig.Follow(player);
        // The camera pulls back as the player's hole grows.
        player.OnLevelChanged += _ => MatchCameraRig.Follow(player);
    }

    private SkinParameters? SkinFor(int spawn)
    {
        if (skinManager == null) return null;
        if (spawn == 0) return skinManager.GetSkinWithIndex(App.Instance?.currentSkinIndex ?? 0) ?? skinManager.Skins.FirstOrDefault();
        var bots = skinManager.BotSkins;
        return bots.Count == 0 ? null : bots[spawn % bots.Count];
    }

    /// <summary>Enters a hole into the match's list and table.</summary>
    public void AddParticipant(Hole hole) => AddHole(hole);

    public override void RegisterFallingObject(FallingObject fo) => AttachBehaviour(fo);

    public override void UnregisterFallingObject(FallingObject fo) => DetachBehaviour(fo);

    protected override void CaptureReported(Hole? eater, Hole? paid)
    {
        CaptureCount++;
        // No hole is no capture: the object fell off the map without going over any opening.
        if (paid == null && eater != null) UnpaidCaptures++;
    }

    protected override void PayCapture(Hole eater, FallingObjectBehaviour fob, FallingObject fo) => Award(eater, fo.Points, fo.Points);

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

    /// <summary>A sandbox session has no clock: quitting ends its match, so the match's report is complete.</summary>
    protected override void OnQuit()
    {
        if (_hasGameStarted && !_hasGameEnded) FinishGame();
    }

    /// <summary>Debug hook: ends the match now, the player placed by points.</summary>
    public override void FinishGame()
    {
        if (_currentHole == null) return;
        GameEnd(false, 1 + _currentHoles.Count(h => h.Points > _currentHole.Points));
    }

    public override void GameEnd(bool eaten, int position)
    {
        if (_hasGameEnded) return;
        base.GameEnd(eaten, position);
        _hasGameEnded = true;
        Log.Info($"Sandbox match over (eaten: {eaten}).");
    }
}
