using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle.Triggers;

namespace Pitmaw.Services.Settings;

/// <summary>
/// Holds the current tunable records for the whole run. Every record starts with its compiled-in defaults;
/// start-up replaces them with remote values once, and from then on they are only read.
/// </summary>
public partial class ABTestLoader : RunWideManager<ABTestLoader>
{
    /// <summary>
    /// The holder of the run, or (said once) a holder of this run with the default records when none has woken
    /// (tests, development scenes); a holder that wakes later takes over.
    /// </summary>
    public static ABTestLoader Current => Instance ?? Runtime.RequireCurrent().Registry.GetOrAdd(MakeDefaults).Holder;

    private sealed record CompiledDefaults(ABTestLoader Holder);

    private static CompiledDefaults MakeDefaults()
    {
        Log.Info("No ABTestLoader in this run: its tunable records are the compiled-in defaults.");
        return new CompiledDefaults(new ABTestLoader());
    }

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
