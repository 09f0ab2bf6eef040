using System.Numerics;
using Pitmaw.Match;

namespace Pitmaw.Bots;

/// <summary>
/// The extreme timer bot: hunts the nearest hole smaller than itself between cool-downs, otherwise near food seven
/// times in ten (always when over-aggressive) or far food for a short while; flees for 2–5 s; drifts while dead.
/// </summary>
public sealed class BotTimerExtreme : FleeingBot
{
    public const float OVER_AGGRESSIVE_SHARE = 0.2f;
    public const float CLOSEST_SHARE = 0.7f;

    /// <summary>The rival hole being hunted.</summary>
    public Hole? targetHole;
    /// <summary>Game time before which no new hunt starts.</summary>
    public float agressiveTimer;
    public bool isOverAgressive;

    protected override (float Min, float Max) FleeSeconds => (2f, 5f);

    protected override void OnWake()
    {
        base.OnWake();
        isOverAgressive = random.Value < OVER_AGGRESSIVE_SHARE;
    }

    protected override void OnFrame() => RunFleeingFrame(HuntOrChooseFood);

    private void HuntOrChooseFood()
    {
        if (targetHole != null) Hunt(targetHole);
        else StartHuntOrChooseFood();
    }

    // Runs in place of holding while a hunt is on (a hunt and a food target never coexist).
    private void Hunt(Hole prey)
    {
        var own = SteeredHole!;
        if (prey.IsDead || !prey.IsAttached)
        {
            StopHunt(2f, 5f);
            return;
        }
        if (prey.Size >= own.Size)
        {
            StopHunt(3f, 10f);
            return;
        }
        ApproachStep(prey.CurrentPosition);
        if (Now < changeTargetTimer) return;
        if (prey == Match?.CurrentHole) StopHunt(10f, 15f);
        else StopHunt(3f, 5f);
    }

    private void StopHunt(float minSeconds, float maxSeconds)
    {
        targetHole = null;
        agressiveTimer = Now + random.Range(minSeconds, maxSeconds);
    }

    private void StartHuntOrChooseFood()
    {
        if (Now >= agressiveTimer) targetHole = ClosestPrey();
        if (targetHole == null)
        {
            if (isOverAgressive || random.Value < CLOSEST_SHARE) TakeTarget(FindClosestTarget(), 5f, 10f);
            else TakeTarget(FindFurthestTarget(), 3f, 6f);
            return;
        }
        if (targetHole != Match?.CurrentHole && FindClosestTarget() is { } food &&
            DistanceSquared(food.TargetPosition) < DistanceSquared(targetHole.CurrentPosition))
        {
            targetHole = null;
            targetObject = food;
        }
        changeTargetTimer = Now + random.Range(5f, 10f);
    }

    private float DistanceSquared(Vector3 p) => Vector3.DistanceSquared(p, SteeredHole!.CurrentPosition);

    /// <summary>The nearest living hole strictly smaller than this bot's, at any distance (first met keeps a tie).</summary>
    public Hole? ClosestPrey()
    {
        var own = SteeredHole;
        var match = Match;
        if (own == null || match == null) return null;
        Hole? best = null;
        var bestDistance = float.MaxValue;
        foreach (var hole in match.CurrentHoles)
        {
            if (hole == null || hole == own || !hole.IsAttached || hole.IsDead || hole.Size >= own.Size) continue;
            var d = DistanceSquared(hole.CurrentPosition);
            if (d >= bestDistance) continue;
            best = hole;
            bestDistance = d;
        }
        return best;
    }
}
