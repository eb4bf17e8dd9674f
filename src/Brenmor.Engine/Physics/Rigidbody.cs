using System.Numerics;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Time;

namespace Brenmor.Engine.Physics;

/// <summary>
/// A body moved by the physics world once per 0.02 s step. Forces change the velocity at once (so a speed cap
/// written right after a push holds); the step then moves the body, keeps it above the ground and within the
/// lane, and copies its position and turn to the object. The previous step's position is kept for drawing.
/// </summary>
public sealed class Rigidbody : Component
{
    private const float GroundedTolerance = 1e-4f;

    private Vector3 _position;
    private Vector3 _previousPosition;
    private float _yaw;
    private float _previousYaw;
    private float _mass = 1f;
    private Vector3? _pendingPosition;
    private float? _pendingYaw;
    internal int WorldIndex = -1;

    public PhysicsWorld? World { get; private set; }
    public Vector3 Velocity { get; set; }
    /// <summary>Turning speed about the vertical axis, degrees per second.</summary>
    public float YawVelocity { get; set; }
    /// <summary>Share of the velocity lost per second (0 keeps it).</summary>
    public float Drag { get; set; }
    /// <summary>Flat slowing, units per second², while on the ground in a step that got no push.</summary>
    public float Friction { get; set; }
    public bool UseGravity { get; set; }
    /// <summary>A kinematic body ignores forces and follows its object (or <see cref="MovePosition"/>).</summary>
    public bool IsKinematic { get; set; }
    public RigidbodyConstraints Constraints { get; set; }
    /// <summary>True when the last step left the body standing on the ground plane.</summary>
    public bool IsGrounded { get; internal set; }
    internal bool PushedThisStep { get; set; }

    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), "A body's mass must be above 0.");
            _mass = value;
        }
    }

    /// <summary>Where the body is. Setting it places the body there at once, with no motion between.</summary>
    public Vector3 Position
    {
        get => _position;
        set
        {
            _position = value;
            _previousPosition = value;
            _pendingPosition = null;
            if (IsAttachedToObject) Transform.Position = value;
        }
    }

    public Vector3 PreviousPosition => _previousPosition;

    /// <summary>Turn about the vertical axis in degrees. Setting it turns the body at once.</summary>
    public float Yaw
    {
        get => _yaw;
        set
        {
            _yaw = value;
            _previousYaw = value;
            _pendingYaw = null;
            if (IsAttachedToObject) Transform.Yaw = value;
        }
    }

    public Vector3 Forward
    {
        get
        {
            var r = _yaw * (MathF.PI / 180f);
            return new Vector3(MathF.Cos(r), 0f, -MathF.Sin(r));
        }
    }

    private bool IsAttachedToObject => IsAlive;

    /// <summary>Where to draw the body between two steps (0 = last step's start, 1 = its end).</summary>
    public Vector3 InterpolatedPosition(float alpha) => Vector3.Lerp(_previousPosition, _position, Math.Clamp(alpha, 0f, 1f));

    public float InterpolatedYaw(float alpha) => YawMath.LerpAngle(_previousYaw, _yaw, Math.Clamp(alpha, 0f, 1f));

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic) return;
        var dv = mode switch
        {
            ForceMode.Force => force / _mass * GameTime.FixedDeltaTime,
            ForceMode.Acceleration => force * GameTime.FixedDeltaTime,
            ForceMode.Impulse => force / _mass,
            _ => force,
        };
        Velocity += dv;
        PushedThisStep = true;
    }

    /// <summary>Moves the body to a point at the next step (the way to move a kinematic body).</summary>
    public void MovePosition(Vector3 position) => _pendingPosition = position;

    /// <summary>Turns the body to a yaw at the next step.</summary>
    public void MoveRotation(float yaw) => _pendingYaw = yaw;

    protected internal override void OnEnable()
    {
        _position = _previousPosition = Transform.Position;
        _yaw = _previousYaw = Transform.Yaw;
        World = PhysicsWorld.Of(Loop);
        World.Register(this);
    }

    protected internal override void OnDisable()
    {
        World?.Unregister(this);
        World = null;
    }

    internal void Step(PhysicsWorld world, float dt)
    {
        _previousPosition = _position;
        _previousYaw = _yaw;
        var c = Constraints;
        if (IsKinematic)
        {
            _position = _pendingPosition ?? Transform.Position;
        }
        else
        {
            var v = Velocity;
            if (UseGravity) v += world.Gravity * dt;
            if (Friction > 0f && IsGrounded && !PushedThisStep) v = ApplyFriction(v, Friction * dt);
            if (Drag > 0f) v *= MathF.Max(0f, 1f - Drag * dt);
            if ((c & RigidbodyConstraints.FreezePositionX) != 0) v.X = 0f;
            if ((c & RigidbodyConstraints.FreezePositionY) != 0) v.Y = 0f;
            if ((c & RigidbodyConstraints.FreezePositionZ) != 0) v.Z = 0f;
            var p = _pendingPosition ?? _position + v * dt;
            world.Confine(ref p, ref v);
            _position = p;
            Velocity = v;
        }
        _pendingPosition = null;
        IsGrounded = world.Ground is { } g && _position.Y <= g.Height + GroundedTolerance;

        if ((c & RigidbodyConstraints.FreezeYaw) == 0)
            _yaw = _pendingYaw ?? _yaw + YawVelocity * dt;
        _pendingYaw = null;
        PushedThisStep = false;

        var t = Transform;
        t.Position = _position;
        t.Yaw = _yaw;
    }

    private static Vector3 ApplyFriction(Vector3 v, float slow)
    {
        var flat = new Vector2(v.X, v.Z);
        var speed = flat.Length();
        if (speed <= slow) return new Vector3(0f, v.Y, 0f);
        flat *= (speed - slow) / speed;
        return new Vector3(flat.X, v.Y, flat.Y);
    }
}
