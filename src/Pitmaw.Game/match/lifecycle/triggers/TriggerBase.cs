using Pitmaw.Services.Settings;

namespace Pitmaw.Match.Lifecycle.Triggers;

/// <summary>
/// Remotely tuned restrictions on how often an offer may appear. A rate or cap of 0 or below is off.
/// </summary>
public abstract class TriggerBase
{
    /// <summary>When false the trigger always fires.</summary>
    public bool UseRestrictions = true;
    /// <summary>Apply the four rates below.</summary>
    public bool FrequencyRestrictions = false;
    /// <summary>More than this many days must have passed since the last firing.</summary>
    [RemoteRange(-1, 3650)] public int DayRate = -1;
    /// <summary>More than this many hours must have passed since the last firing.</summary>
    [RemoteRange(-1, 87600)] public int HourRate = -1;
    /// <summary>Held back in every application launch whose number is a multiple of it.</summary>
    [RemoteRange(-1, 1e9)] public int SessionRate = -1;
    /// <summary>Held back in every game whose number is a multiple of it.</summary>
    [RemoteRange(-1, 1e9)] public int GameRate = -1;
    /// <summary>Not consulted.</summary>
    [RemoteRange(-1, 1e9)] public int MapRate = -1;
    /// <summary>Apply the caps below.</summary>
    public bool UseCaps = true;
    /// <summary>At most this many firings per day.</summary>
    [RemoteRange(-1, 3650)] public int DayCap = -1;
    /// <summary>Not consulted.</summary>
    [RemoteRange(-1, 87600)] public int HourCap = -1;
    /// <summary>At most this many firings per application launch.</summary>
    [RemoteRange(-1, 1e9)] public int SessionCap = -1;
    /// <summary>At most this many firings per game.</summary>
    [RemoteRange(-1, 1e9)] public int GameCap = 1;
    /// <summary>Apply the score bounds below.</summary>
    public bool UseConditions = false;
    /// <summary>The score must be below it.</summary>
    [RemoteRange(-1, 1e9)] public int LessThanScore = -1;
    /// <summary>The score must be above it.</summary>
    [RemoteRange(-1, 1e9)] public int MoreThanScore = -1;

    /// <summary>Key of this trigger's counters in the file-backed store: its type name.</summary>
    public string StorageKey => GetType().Name;
}
