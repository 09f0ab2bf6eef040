using Pitmaw.Engine;
using Pitmaw.Services;
using Pitmaw.Services.Settings;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Match.Lifecycle.Triggers;

/// <summary>
/// Answers whether a rule trigger may fire now and records firings, keeping each trigger's counters in the
/// file-backed store under the trigger's type name.
/// </summary>
public sealed class TriggerManager : RunWideManager<TriggerManager>, IExtraTimeTrigger
{
    /// <summary>The run's TriggerManager; null when the run has none or it was removed.</summary>
    public static TriggerManager? Instance => Live;

    /// <summary>The local time the rates and daily caps are measured by.</summary>
    public Func<DateTime> Clock { get; set; } = () => DateTime.Now;

    protected override void OnWake()
    {
        base.OnWake();
        if (Live == this) GameServices.Register<IExtraTimeTrigger>(this);
    }

    public bool ShouldTriggerExtraTime() => ShouldTrigger(ABTestLoader.Instance.extraTimeTriggers, 0);

    /// <summary>Whether the trigger may fire now with this score. Stores nothing.</summary>
    public bool ShouldTrigger(TriggerBase triggerBase, int score)
    {
        if (!triggerBase.UseRestrictions) return true;
        var now = Counters();
        var data = Load(triggerBase);
        TriggerRules.Refresh(data, now);
        if (triggerBase.FrequencyRestrictions && !TriggerRules.CoolDownElapsed(triggerBase, data, now))
        {
            Log.Error("Cool down not reached");
            return false;
        }
        if (triggerBase.UseCaps && TriggerRules.CapReached(triggerBase, data))
        {
            Log.Error("Cap reached");
            return false;
        }
        return !triggerBase.UseConditions || TriggerRules.ScorePasses(triggerBase, score);
    }

    /// <summary>Counts one firing of the trigger now and stores its counters.</summary>
    public void TriggerEvent(TriggerBase triggerBase)
    {
        var now = Counters();
        var data = Load(triggerBase);
        TriggerRules.Refresh(data, now);
        TriggerRules.Record(data, now);
        Stores.Files.Set(triggerBase.StorageKey, data);
    }

    private static TriggerData Load(TriggerBase triggerBase) =>
        Stores.Files.Get(triggerBase.StorageKey, new TriggerData());

    private TriggerCounters Counters()
    {
        var counts = GameServices.Get<IPlayCounts>();
        return new TriggerCounters(Clock(), counts?.LaunchCount ?? 0, counts?.GameCount ?? 0);
    }
}
