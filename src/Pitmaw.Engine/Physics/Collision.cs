using System.Numerics;

namespace Pitmaw.Engine;

/// <summary>What a collider met when a contact started, seen from the receiving side.</summary>
public sealed class Collision
{
    internal Collision(Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        Collider = other;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other side's collider.</summary>
    public Collider Collider { get; }
    public SceneObject SceneObject => Collider.SceneObject;
    public PhysicsBody? Body => Collider.Body;

    /// <summary>World contact point.</summary>
    public Vector3 Point { get; }

    /// <summary>Unit contact normal pointing from the other side towards the receiver.</summary>
    public Vector3 Normal { get; }

    /// <summary>Velocity of the receiver relative to the other side when contact started.</summary>
    public Vector3 RelativeVelocity { get; }
}
