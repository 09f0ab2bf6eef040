using System.Numerics;

namespace Korvane.UI;

public enum ParticleState
{
    Exploding = 0,
    Waiting = 1,
    Collecting = 2,
}

/// <summary>One icon of a currency explosion, in the explosion element's local space.</summary>
public struct CurrencyParticle
{
    public Vector2 Point;
    /// <summary>Seconds spent in the current state.</summary>
    public float Duration;
    public byte Alpha;
    public ParticleState State;
    public Vector2 ExplodeDestination;
    public Vector2 CollectPoint;
    /// <summary>Seconds it waits before flying to the target.</summary>
    public float CollectDuration;
}
