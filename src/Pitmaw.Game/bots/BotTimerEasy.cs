namespace Pitmaw.Bots;

/// <summary>The easy timer bot: near or far food at even odds, far food kept longer; flees for 5–10 s; drifts while dead.</summary>
public sealed class BotTimerEasy : FleeingBot
{
    protected override (float Min, float Max) FleeSeconds => (5f, 10f);

    protected override void OnFrame() => RunFleeingFrame(ChooseFood);

    private void ChooseFood()
    {
        if (random.Value < 0.5f) TakeTarget(FindClosestTarget(), 5f, 10f);
        else TakeTarget(FindFurthestTarget(), 10f, 15f);
    }
}
