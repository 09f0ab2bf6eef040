namespace Pitmaw.Match.Lifecycle.Triggers;

/// <summary>Per-trigger counters kept across launches.</summary>
public sealed class TriggerData
{
    public DateTime lastDate { get; set; } = DateTime.MinValue;
    public int lastSession { get; set; } = -1;
    /// <summary>The game number of the last firing.</summary>
    public int lastLevel { get; set; } = -1;
    /// <summary>Kept for the record's shape; never written.</summary>
    public string? lastMap { get; set; }
    public DateTime previousDay { get; set; } = DateTime.MinValue;
    public int triggersPerDay { get; set; } = -1;
    public int previousSession { get; set; } = -1;
    public int triggersPerSession { get; set; } = -1;
    public int previousGame { get; set; } = -1;
    public int triggersPerGame { get; set; } = -1;
}
