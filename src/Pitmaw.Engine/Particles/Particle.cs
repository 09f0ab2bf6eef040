using System.Numerics;

namespace Pitmaw.Engine;

/// <summary>One live particle, in its emitter's space (before the emitter's own scale).</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    /// <summary>Seconds since it was emitted.</summary>
    public float Age;
    public float Lifetime;
    /// <summary>Turn of its picture on screen, in radians.</summary>
    public float Angle;
    /// <summary>Radians per second its picture turns.</summary>
    public float Spin;

    /// <summary>Share of its life used up, 0..1.</summary>
    public readonly float LifeFraction => Lifetime <= 0 ? 1f : Math.Min(1f, Age / Lifetime);
}
