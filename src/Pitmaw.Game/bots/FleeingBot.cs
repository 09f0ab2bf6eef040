namespace Pitmaw.Bots;

/// <summary>
/// A bot that runs from rival holes of another size: with one near, it heads for a far object for its flee time
/// and does not flee again until that target expires.
/// </summary>
public abstract class FleeingBot : BotHoleController
{
    /// <summary>True while the bot flees towards a far object.</summary>
    public bool runAway;

    /// <summary>How many times this bot has fled in its match.</summary>
    public int Flights { get; private set; }

    /// <summary>Seconds a flight lasts, drawn uniformly in this range.</summary>
    protected abstract (float Min, float Max) FleeSeconds { get; }

    protected override void DropTarget()
    {
        base.DropTarget();
        runAway = false;
    }

    /// <summary>Holding, then fleeing in the same frame.</summary>
    protected void HoldThenFlee()
    {
        HoldTarget();
        if (runAway || !AreHoleAround()) return;
        var far = FindFurthestTarget();
        if (far == null)
        {
            DropTarget();
            return;
        }
        TakeTarget(far, FleeSeconds.Min, FleeSeconds.Max);
        runAway = true;
        Flights++;
    }

    /// <summary>Dead: drift; with a target: hold and flee; otherwise choose food.</summary>
    protected void RunFleeingFrame(Action chooseFood)
    {
        if (!BeginFrame(stopWhilePaused: true)) return;
        if (Hole!.IsDead) GoToFurthestTarget();
        else if (HasTarget) HoldThenFlee();
        else chooseFood();
    }
}
