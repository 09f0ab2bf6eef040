namespace Pitmaw.Match.Lifecycle.Triggers;

/// <summary>Rations the extra-time offer at the end of a match.</summary>
public sealed class ExtraTimeTriggerConfig : TriggerBase
{
}
