using System.Numerics;

namespace Pitmaw.Engine;

/// <summary>
/// Makes its object, and the colliders below it, one moving body. Dynamic bodies are simulated and write their
/// placement back to the object after each step; kinematic bodies follow their object's placement (moving the object
/// moves them, pushing dynamic bodies on the way) and are not pushed themselves.
/// </summary>
public sealed class PhysicsBody : Component
{
    private bool _isKinematic;
    private bool _useGravity = true;
    private float _mass = 1f;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    [NotCloned] internal BodyState? State;

    /// <summary>Kinematic: moved by its placement only. Can be switched at run time.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            State?.ApplySettings();
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            if (_useGravity == value) return;
            _useGravity = value;
            State?.ApplySettings();
        }
    }

    /// <summary>Mass in kilograms (dynamic bodies); the colliders' shapes spread it.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            var m = float.IsFinite(value) && value > 1e-4f ? value : 1e-4f;
            if (_mass == m) return;
            _mass = m;
            State?.ApplyMass();
        }
    }

    /// <summary>World velocity in units per second. Setting it wakes the body.</summary>
    public Vector3 Velocity
    {
        get => State?.Velocity ?? _velocity;
        set
        {
            _velocity = value;
            State?.SetVelocity(value);
        }
    }

    /// <summary>World angular velocity in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => State?.AngularVelocity ?? _angularVelocity;
        set
        {
            _angularVelocity = value;
            State?.SetAngularVelocity(value);
        }
    }

    /// <summary>True while the simulation has put the body to rest.</summary>
    public bool IsSleeping => State is { IsAwake: false };

    /// <summary>Wakes the body at the next step.</summary>
    public void WakeUp() => State?.WakeUp();

    protected internal override void OnEnabled() => SceneObject.Runtime.Physics.Add(this);

    protected internal override void OnDisabled()
    {
        if (State != null)
        {
            _velocity = State.Velocity;
            _angularVelocity = State.AngularVelocity;
        }
        SceneObject.Runtime.Physics.Remove(this);
    }

    internal Vector3 StoredVelocity => _velocity;
    internal Vector3 StoredAngularVelocity => _angularVelocity;
}
