using System.Runtime.InteropServices;

namespace Pitmaw.Engine;

/// <summary>
/// What every host runs the same way: one runtime with its physics step, frames fed in, and the quit order at
/// the end (quit reaches every component and the stores, then the runtime is torn down). A host adds only how
/// it paces frames, what it plays sound through and, for the window, input and drawing.
/// </summary>
public class HostCore : IDisposable
{
    public const float DEFAULT_PHYSICS_STEP = 1f / 50f;
    private bool _disposed;
    private volatile bool _stopRequested;
    private readonly List<PosixSignalRegistration> _signals = new();

    /// <param name="dataFolder">The run's data folder; null takes the process's choice (<see cref="DataPaths"/>).</param>
    public HostCore(int seed = 0, float physicsStep = DEFAULT_PHYSICS_STEP, string? dataFolder = null)
    {
        Runtime = new Runtime(seed, dataFolder);
        Runtime.Time.FixedDeltaTime = physicsStep;
    }

    public Runtime Runtime { get; }

    /// <summary>True once the run was asked to stop: the host ends its frames and quits as it always does.</summary>
    public bool StopRequested => _stopRequested;

    /// <summary>
    /// From now on Ctrl+C (SIGINT) and a termination request (SIGTERM) ask the run to stop instead of ending the
    /// process on the spot, so quit still reaches every component and the stores. Hosts of a real process call it;
    /// tests do not, so an interrupted test process still ends.
    /// </summary>
    public void StopOnInterrupt()
    {
        if (_signals.Count > 0) return;
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
            _signals.Add(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                _stopRequested = true;
            }));
    }

    /// <summary>One frame of <paramref name="deltaTime"/> seconds.</summary>
    public void Tick(float deltaTime) => Runtime.Tick(deltaTime);

    /// <summary>Sends quit to every component, then tears the runtime down; once, however often it is called.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var signal in _signals) signal.Dispose();
        Runtime.SendQuit();
        Runtime.Dispose();
        GC.SuppressFinalize(this);
    }
}
