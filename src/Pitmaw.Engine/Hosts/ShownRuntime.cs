namespace Pitmaw.Engine;

/// <summary>
/// Another run a runtime shows in place of its own world (a replay played in a run of its own): the host draws that
/// run's picture and interface, then this run's interface over them. The other run is stepped by whoever set it.
/// </summary>
public sealed class ShownRuntime
{
    /// <summary>The run shown now; null shows this run's own world.</summary>
    public Runtime? Runtime { get; set; }

    /// <summary>The runtime's one view.</summary>
    public static ShownRuntime Of(Runtime runtime) => runtime.Registry.GetOrAdd(static () => new ShownRuntime());
}
