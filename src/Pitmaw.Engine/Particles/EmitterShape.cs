namespace Pitmaw.Engine;

/// <summary>Where on the emitter's ground plane new particles appear.</summary>
public enum EmitterShape
{
    /// <summary>At the centre.</summary>
    Point,
    /// <summary>Anywhere inside a circle of the emitter's radius.</summary>
    Disc,
    /// <summary>On the edge of a circle of the emitter's radius.</summary>
    Ring,
}
