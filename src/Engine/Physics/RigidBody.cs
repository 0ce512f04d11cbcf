using System.Numerics;

namespace TurfRun.Engine;

/// <summary>
/// A body the physics step moves: each step adds gravity and the forces given since the last one,
/// damps by drag, then moves and turns the object's transform. A kinematic body is moved only by
/// the game; it still pushes moving bodies and raises trigger notifications.
/// </summary>
public sealed class RigidBody : Component
{
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private Vector3 _pendingAcceleration;
    private float _mass = 1f;
    private float _drag;
    private RigidBodyConstraints _constraints;
    private Vector3 _positionMask = Vector3.One;
    private Vector3 _rotationMask = Vector3.One;
    private bool _useGravity = true;
    private bool _isKinematic;
    private bool _sleeping;

    /// <summary>The colliders of this body that take part in the current step, rebuilt by the step.</summary>
    internal readonly List<Collider> Colliders = new(2);

    internal bool Registered;

    /// <summary>Steps in a row that ended with the body touching something and all but still.</summary>
    internal int StillSteps;

    /// <summary>World units per second.</summary>
    public Vector3 Velocity
    {
        get => _velocity;
        set
        {
            if (!ValueCheck.Accept(Finite.Is(value), this, "velocity", value, _velocity, "is not finite")) return;
            _velocity = value;
            WakeUp();
        }
    }

    /// <summary>Radians per second about the world axes. Contacts brake it; nothing else makes a body spin.</summary>
    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set
        {
            if (!ValueCheck.Accept(Finite.Is(value), this, "angular velocity", value, _angularVelocity, "is not finite")) return;
            _angularVelocity = value;
            WakeUp();
        }
    }

    public float Mass
    {
        get => _mass;
        set
        {
            if (ValueCheck.Accept(value > 0f && float.IsFinite(value), this, "mass", value, _mass, "must be a finite number above zero")) _mass = value;
        }
    }

    /// <summary>Each step the velocity is multiplied by max(0, 1 − drag × step).</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            if (ValueCheck.Accept(value >= 0f && float.IsFinite(value), this, "drag", value, _drag, "must be a finite number of zero or more")) _drag = value;
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            WakeUp();
        }
    }

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            _isKinematic = value;
            WakeUp();
        }
    }

    /// <summary>Whether the step is leaving this resting body be.</summary>
    public bool IsSleeping => _sleeping;

    /// <summary>Makes a sleeping body take part in the next step again.</summary>
    public void WakeUp()
    {
        _sleeping = false;
        StillSteps = 0;
    }

    public RigidBodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            _positionMask = Mask(value, RigidBodyConstraints.FreezePositionX, RigidBodyConstraints.FreezePositionY, RigidBodyConstraints.FreezePositionZ);
            _rotationMask = Mask(value, RigidBodyConstraints.FreezeRotationX, RigidBodyConstraints.FreezeRotationY, RigidBodyConstraints.FreezeRotationZ);
            WakeUp();
        }
    }

    /// <summary>1 along the axes the body may move along, 0 along frozen ones.</summary>
    internal Vector3 PositionMask => _positionMask;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Finite.Is(force))
        {
            Log.Error($"{this}: force {force} is not finite; it is ignored.");
            return;
        }
        WakeUp();
        switch (mode)
        {
            case ForceMode.Force: _pendingAcceleration += force / _mass; break;
            case ForceMode.Acceleration: _pendingAcceleration += force; break;
            case ForceMode.Impulse: _velocity += force / _mass; break;
            case ForceMode.VelocityChange: _velocity += force; break;
            default: Log.Error($"{this}: unknown force mode {mode}; the force is ignored."); break;
        }
    }

    /// <summary>Semi-implicit Euler, velocity half: forces and gravity, then drag, then the frozen axes.</summary>
    internal void AdvanceVelocity(float step, Vector3 gravity)
    {
        var v = _velocity + _pendingAcceleration * step;
        if (_useGravity) v += gravity * step;
        v *= MathF.Max(0f, 1f - _drag * step);
        _velocity = v * _positionMask;
        _angularVelocity *= _rotationMask;
        _pendingAcceleration = Vector3.Zero;
    }

    /// <summary>Stops the body where it rests; only the physics world decides this.</summary>
    internal void FallAsleep()
    {
        _sleeping = true;
        _velocity = Vector3.Zero;
        _angularVelocity = Vector3.Zero;
        _pendingAcceleration = Vector3.Zero;
    }

    /// <summary>Forces given to a body that did not move this step do not pile up for later.</summary>
    internal void DropPendingForces() => _pendingAcceleration = Vector3.Zero;

    /// <summary>Velocity as a contact left it, kept off the frozen axes.</summary>
    internal void SetContactVelocity(Vector3 velocity, Vector3 angularVelocity)
    {
        _velocity = velocity * _positionMask;
        _angularVelocity = angularVelocity;
    }

    protected internal override void Awake() => GameObject.World.Physics.AddBody(this);

    internal override void MarkDestroyed()
    {
        base.MarkDestroyed();
        GameObject.World.Physics.BodyChanged(this);
    }

    private static Vector3 Mask(RigidBodyConstraints c, RigidBodyConstraints x, RigidBodyConstraints y, RigidBodyConstraints z) =>
        new((c & x) != 0 ? 0f : 1f, (c & y) != 0 ? 0f : 1f, (c & z) != 0 ? 0f : 1f);
}
