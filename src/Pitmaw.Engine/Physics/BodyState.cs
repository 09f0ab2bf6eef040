using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Pitmaw.Engine;

/// <summary>The simulation's side of one registered body.</summary>
internal sealed class BodyState
{
    public BodyState(PhysicsBody body, RigidBody jitterBody)
    {
        Body = body;
        Object = body.SceneObject;
        JitterBody = jitterBody;
    }

    public PhysicsBody Body { get; }
    public SceneObject Object { get; }
    public RigidBody JitterBody { get; }
    public List<ColliderState> Colliders { get; } = new();

    public int SyncedVersion;
    public bool Removed;
    public bool MassDirty;

    /// <summary>Kinematic body on its way to its object's placement (its velocity was set to get there).</summary>
    public bool Driven;
    public Vector3 DriveTarget;
    public Quaternion DriveTargetRotation;
    /// <summary>Game time of steps still to come before it arrives; 0 = arrives at the end of the current step.</summary>
    public float DriveTimeLeft;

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
            ApplyMass();
        }
        JitterBody.AffectedByGravity = Body.UseGravity;
        JitterBody.SetActivationState(true);
    }

    /// <summary>Spreads the mass over the solid shapes only; trigger volumes weigh nothing.</summary>
    public void ApplyMass()
    {
        if (Removed) return;
        MassDirty = false;
        var inertia = JSymmetricMatrix.Zero;
        var total = 0f;
        var volumes = false;
        foreach (var c in Colliders)
        {
            if (c.IsTrigger)
            {
                volumes = true;
                continue;
            }
            c.Shape!.CalculateMassInertia(out var shapeInertia, out _, out var shapeMass);
            inertia += shapeInertia;
            total += shapeMass;
        }
        if (total <= 0f)
        {
            // Nothing solid with any volume left (every shape scaled flat, like a hole shrinking away): a plain
            // inertia keeps the body valid until it grows back.
            JitterBody.SetMassInertia(JSymmetricMatrix.Identity * Body.Mass, Body.Mass);
            return;
        }
        if (!volumes)
        {
            JitterBody.SetMassInertia(Body.Mass);
            return;
        }
        inertia *= Body.Mass / total;
        JitterBody.SetMassInertia(in inertia, Body.Mass);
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
