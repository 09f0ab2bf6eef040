using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle.Triggers;

namespace Pitmaw.Services.Settings;

/// <summary>
/// Holds the current tunable records for the whole run. Every record starts with its compiled-in defaults;
/// start-up replaces them with remote values once, and from then on they are only read.
/// </summary>
public partial class ABTestLoader : RunWideManager<ABTestLoader>
{
    /// <summary>The run's tunable records, made by the run's start.</summary>
    public static ABTestLoader Instance => MadeByStart;

    public ExtraTimeConfig extraTimeConfig = new();
    public ExtraTimeTriggerConfig extraTimeTriggers = new();
    public StartBiggerGameOver startBiggerGameOver = new();
    public HalfTimeConfig halfTimeConfig = new();
    public GeneralConfig generalConfig = new();
    public CatchUpConfig catchUpConfig = new();
    public CurrencyConfig currencyConfig = new();
    public BlackHoleConfig blackHoleConfig = new();
    public ScoreConfig scoreConfig = new();

    /// <summary>Counts the times start-up replaced the records, so what was built from older ones can tell.</summary>
    public int RecordsVersion { get; private set; }
}
