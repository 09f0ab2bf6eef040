using Pitmaw.Engine;
using Pitmaw.World.Towns;

namespace Pitmaw.Bots;

/// <summary>The event-match bot: goes for a chest four times in ten, else the nearest food; never flees.</summary>
public sealed class BotTimerEvent : BotHoleController
{
#pragma warning disable IDE1006 // the name the design gives it
    public const float GoForChestChance = 0.4f;
#pragma warning restore IDE1006
    public const string EVENT_ITEM_TAG = EventChest.LABEL;

    private int _lastChestCount = -1;

    protected override void OnFrame()
    {
        if (!BeginFrame(stopWhilePaused: true)) return;
        if (HasTarget)
        {
            HoldTarget();
            return;
        }
        var chest = random.Value > 1f - GoForChestChance;
        TakeTarget(chest ? FindNextChest() : FindClosestTarget(), 5f, 10f);
    }

    /// <summary>A chest drawn among the nearest band of valid chests, or null when none is left.</summary>
    public Match.FallingObjectBehaviour? FindNextChest()
    {
        var chest = FindClosestAmong(EVENT_ITEM_TAG);
        var count = CountChests();
        // Said when it changes, not on every search: with no chest left the bot asks again each frame.
        if (count != _lastChestCount) Log.Info($"{Name}: {count} event chests to go for");
        _lastChestCount = count;
        return chest;
    }

    private int CountChests()
    {
        var n = 0;
        var level = SteeredHole?.Level ?? 0;
        foreach (var fob in Match?.CurrentFallingObjects ?? [])
            if (fob.IsValidTarget(level) && fob.FallingObject?.HasObjectTag(EVENT_ITEM_TAG) == true) n++;
        return n;
    }
}
