using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;

namespace Pitmaw.Bots;

/// <summary>
/// The battle royale's bot: eats food chosen by distance and never flees; its appetite for rival holes grows over
/// its first 90 seconds, widening the distance it looks for prey at and lengthening its hunts of the player.
/// Early on it prefers the player as prey, but never more than two bots at once do.
/// </summary>
public sealed class BotBattleRoyale : BotHoleController
{
    public const float SENSITIVITY = 10f;
    /// <summary>Seconds for the aggressiveness ratio to climb from 0 to 1.</summary>
    public const float AGGRESSIVITY_SECONDS = 90f;
    /// <summary>Bots hunting the player beyond which no other gives the player priority.</summary>
    public const int MAX_PLAYER_HUNTERS = 2;

    private sealed class PlayerHunters
    {
        public int Count;
    }

    /// <summary>How many battle-royale bots hunt the player's hole now (counted across the run's match).</summary>
    public static int nbTargetPlayer
    {
        get => Hunters.Count;
        set => Hunters.Count = value;
    }

    private static PlayerHunters Hunters => Runtime.RequireCurrent().Registry.GetOrAdd(static () => new PlayerHunters());

    /// <summary>The rival hole being hunted.</summary>
    public Hole? targetHole;
    /// <summary>0: no hunt attempt is scheduled; otherwise the game time of the next one.</summary>
    public float agressiveTimer;

    private bool _firstTarget = true;
    private float _startTime;

    protected override void OnWake()
    {
        base.OnWake();
        _sensitivity = SENSITIVITY;
        _startTime = Now;
    }

    /// <summary>A new match starts with nobody hunting the player.</summary>
    public static void ResetCount() => nbTargetPlayer = 0;

    public float GetAggressivityRatio() => Math.Min(1f, (Now - _startTime) / AGGRESSIVITY_SECONDS);

    protected override void OnFrame()
    {
        if (!BeginFrame(stopWhilePaused: false)) return;
        var own = Hole!;
        if (own.IsDead)
        {
            if (targetHole != null) ReleaseHunt();
            return;
        }
        if (targetHole != null) Hunt(own, targetHole);
        else if (HasTarget) HoldTarget();
        else ChooseTargets();
    }

    private void Hunt(Hole own, Hole prey)
    {
        if (prey.IsDead || prey.Size >= own.Size)
        {
            ReleaseHunt();
            return;
        }
        ApproachStep(prey.CurrentPosition);
        if (Now >= changeTargetTimer || Flat(own.CurrentPosition) == Flat(prey.CurrentPosition)) ReleaseHunt();
    }

    private void ChooseTargets()
    {
        SetTargetHole();
        // A food target found now sets the time; a hunt started just now takes over from the next frame.
        if (_firstTarget && random.Value < 0.5f) TakeTarget(FindFurthestTarget(), 10f, 15f);
        else TakeTarget(FindClosestTarget(), 5f, 10f);
        _firstTarget = false;
    }

    private void ReleaseHunt()
    {
        if (targetHole != null && targetHole == Match?.CurrentHole) nbTargetPlayer--;
        targetHole = null;
    }

    /// <summary>Every few seconds one hunt attempt: the nearest smaller hole within a range that grows with aggressiveness.</summary>
    private void SetTargetHole()
    {
        ReleaseHunt();
        var ratio = GetAggressivityRatio();
        if (agressiveTimer == 0f)
        {
            agressiveTimer = Now + random.Range(2.5f, 10f);
            return;
        }
        if (agressiveTimer > Now) return;
        agressiveTimer = 0f;
        var u = random.Range(0f, 1f);
        var distanceMax = random.Range(GameMath.Lerp(200f, 20000f, ratio), GameMath.Lerp(500f, 5000000f, ratio));
        targetHole = FindClosestHole(ratio < u, distanceMax);
        if (targetHole != null && targetHole == Match?.CurrentHole)
        {
            nbTargetPlayer++;
            changeTargetTimer = Now + GameMath.Lerp(5f, 30f, ratio);
        }
        else changeTargetTimer = Now + random.Range(3f, 8f);
    }

    /// <summary>
    /// The nearest living hole strictly smaller than this bot's, within <paramref name="distanceMax"/> (a squared
    /// distance; 0 for no limit). With <paramref name="targetPlayersPriorty"/>, and fewer than two bots hunting the
    /// player, the player's hole is taken as soon as it becomes the best so far.
    /// </summary>
    public Hole? FindClosestHole(bool targetPlayersPriorty, float distanceMax)
    {
        var match = Match;
        var own = Hole;
        if (match == null || own == null) return null;
        var priority = targetPlayersPriorty && nbTargetPlayer < MAX_PLAYER_HUNTERS;
        Hole? best = null;
        var bestDistance = float.MaxValue;
        foreach (var hole in match.CurrentHoles)
        {
            if (hole == null || !hole.IsAttached || hole == own || hole.Size >= own.Size || hole.IsDead) continue;
            var d = Vector3.DistanceSquared(hole.CurrentPosition, own.CurrentPosition);
            if (distanceMax > 0 && d > distanceMax) continue;
            if (best != null && d >= bestDistance) continue;
            best = hole;
            bestDistance = d;
            if (priority && !hole.IsBot) return hole;
        }
        return best;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
