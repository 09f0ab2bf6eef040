using System.Numerics;

namespace Pitmaw.Engine;

/// <summary>One hit of a ray or sphere cast.</summary>
public readonly struct CastHit
{
    public CastHit(Vector3 point, Vector3 normal, float distance, Collider collider)
    {
        Point = point;
        Normal = normal;
        Distance = distance;
        Collider = collider;
    }

    /// <summary>World point of contact. A sphere cast that starts inside a collider reports its origin.</summary>
    public Vector3 Point { get; }

    /// <summary>Unit surface normal at the hit, facing the caster. A cast that starts inside a collider reports the
    /// reverse of its direction, so projecting a move onto that plane cancels the move.</summary>
    public Vector3 Normal { get; }

    /// <summary>Distance travelled along the cast before the hit (0 when it started inside).</summary>
    public float Distance { get; }

    public Collider Collider { get; }
    public SceneObject SceneObject => Collider.SceneObject;
    public PhysicsBody? Body => Collider.Body;

    public override string ToString() => $"{Collider} at {Distance:0.###}";
}
