namespace Pitmaw.Bots;

/// <summary>The medium timer bot: as the easy one with a shorter flight (2–5 s); three in ten always go for near food.</summary>
public sealed class BotTimerMedium : FleeingBot
{
    public const float OVER_AGGRESSIVE_SHARE = 0.3f;

    /// <summary>Always takes the nearest food.</summary>
    public bool isOverAgressive;

    protected override (float Min, float Max) FleeSeconds => (2f, 5f);

    protected override void OnWake()
    {
        base.OnWake();
        isOverAgressive = random.Value < OVER_AGGRESSIVE_SHARE;
    }

    protected override void OnFrame() => RunFleeingFrame(ChooseFood);

    private void ChooseFood()
    {
        var closest = isOverAgressive || random.Value < 0.5f;
        TakeTarget(closest ? FindClosestTarget() : FindFurthestTarget(), 5f, 10f);
    }
}
