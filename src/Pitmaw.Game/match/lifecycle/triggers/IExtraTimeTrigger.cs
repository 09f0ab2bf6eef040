namespace Pitmaw.Match.Lifecycle.Triggers;

/// <summary>Whether the extra-time offer's rule trigger may fire now (queried with a score of 0).</summary>
public interface IExtraTimeTrigger
{
    bool ShouldTriggerExtraTime();
}
