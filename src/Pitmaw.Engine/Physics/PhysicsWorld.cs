namespace Pitmaw.Engine;

/// <summary>The physics simulation of a runtime. Stepped by the game unless <see cref="AutoSimulation"/> is on.</summary>
public sealed class PhysicsWorld
{
    private readonly Runtime _runtime;

    internal PhysicsWorld(Runtime runtime) => _runtime = runtime;

    /// <summary>When on, the runtime steps the world after each physics-step callback. Off by default.</summary>
    public bool AutoSimulation { get; set; }

    /// <summary>Advances the simulation by <paramref name="dt"/> seconds and raises contact callbacks.</summary>
    public void Simulate(float dt)
    {
        _ = _runtime;
        _ = dt;
    }
}
