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

    /// <param name="dataFolder">The run's data folder; null takes the process's choice (<see cref="DataPaths"/>).</param>
    public HostCore(int seed = 0, float physicsStep = DEFAULT_PHYSICS_STEP, string? dataFolder = null)
    {
        Runtime = new Runtime(seed, dataFolder);
        Runtime.Time.FixedDeltaTime = physicsStep;
    }

    public Runtime Runtime { get; }

    /// <summary>One frame of <paramref name="deltaTime"/> seconds.</summary>
    public void Tick(float deltaTime) => Runtime.Tick(deltaTime);

    /// <summary>Sends quit to every component, then tears the runtime down; once, however often it is called.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Runtime.SendQuit();
        Runtime.Dispose();
        GC.SuppressFinalize(this);
    }
}
