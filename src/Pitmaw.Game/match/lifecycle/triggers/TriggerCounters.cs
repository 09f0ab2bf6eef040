namespace Pitmaw.Match.Lifecycle.Triggers;

/// <summary>What a trigger is measured against: the local time, the launch count and the games count.</summary>
public readonly record struct TriggerCounters(DateTime Now, int Session, int Game);
