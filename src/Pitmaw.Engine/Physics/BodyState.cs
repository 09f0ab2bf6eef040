using System.Numerics;
using Jitter2.Dynamics;

namespace Pitmaw.Engine;

/// <summary>The simulation's side of one registered body.</summary>
internal sealed class BodyState
{
    public BodyState(PhysicsBody body, RigidBody jitterBody)
    {
        Body = body;
        JitterBody = jitterBody;
    }

    public PhysicsBody Body { get; }
    public RigidBody JitterBody { get; }
    public List<ColliderState> Colliders { get; } = new();

    public int SyncedVersion;
    public bool Removed;
    public bool MassDirty;

    /// <summary>Kinematic body moved by its placement this step (its velocity was set to get there).</summary>
    public bool Driven;

    public bool IsKinematic => Body.IsKinematic;
    public Vector3 Velocity => JitterBody.Velocity.ToV();
    public Vector3 AngularVelocity => JitterBody.AngularVelocity.ToV();
    public bool IsAwake => JitterBody.IsActive;

    public void ApplySettings()
    {
        if (Removed) return;
        var type = Body.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (JitterBody.MotionType != type)
        {
            JitterBody.MotionType = type;
            Driven = false;
            MassDirty = true;
            ApplyMass();
        }
        JitterBody.AffectedByGravity = Body.UseGravity;
        JitterBody.SetActivationState(true);
    }

    public void ApplyMass()
    {
        if (Removed) return;
        MassDirty = false;
        JitterBody.SetMassInertia(Body.Mass);
    }

    public void SetVelocity(Vector3 v)
    {
        if (Removed) return;
        Driven = false;
        JitterBody.Velocity = v.ToJ();
        JitterBody.SetActivationState(true);
    }

    public void SetAngularVelocity(Vector3 v)
    {
        if (Removed) return;
        Driven = false;
        JitterBody.AngularVelocity = v.ToJ();
        JitterBody.SetActivationState(true);
    }

    public void WakeUp()
    {
        if (!Removed) JitterBody.SetActivationState(true);
    }
}
