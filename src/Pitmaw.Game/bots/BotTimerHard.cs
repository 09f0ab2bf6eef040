namespace Pitmaw.Bots;

/// <summary>The hard timer bot: always the nearest food, never flees, and keeps steering while dead.</summary>
public sealed class BotTimerHard : BotHoleController
{
    protected override void OnFrame()
    {
        if (!BeginFrame(stopWhilePaused: true)) return;
        if (HasTarget) HoldTarget();
        else TakeTarget(FindClosestTarget(), 5f, 10f);
    }
}
