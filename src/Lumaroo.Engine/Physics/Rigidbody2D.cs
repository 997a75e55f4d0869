using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Lumaroo.Engine;

/// <summary>
/// A body of the 2D physics world. Its colliders (on its object and on children without a body of
/// their own) are its shapes. The physics step moves its transform; moving the transform by hand
/// moves the body there at the next step, as a teleport. Angles are in degrees, as everywhere in the game.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    RigidbodyType2D bodyTypeValue = RigidbodyType2D.Dynamic;
    bool simulatedValue = true;
    float massValue = 1f;
    float dragValue;
    float angularDragValue = 0.05f;
    bool freezeRotationValue;
    Vector2 velocityValue;
    float angularVelocityValue;

    internal Body? body;
    internal int writtenVersion = -1;
    internal Vector2 preStepVelocity;
    internal Vector2? moveTarget;
    internal float? moveRotationTarget;

    /// <summary>Multiplies the world's gravity for this body; 0 floats, a negative scale falls upwards.</summary>
    public float gravityScale = 1f;

    public RigidbodyType2D bodyType
    {
        get => bodyTypeValue;
        set
        {
            if (bodyTypeValue == value) return;
            bodyTypeValue = value;
            if (body is not null)
            {
                body.BodyType = ToAether(value);
                if (value == RigidbodyType2D.Static) { body.LinearVelocity = default; body.AngularVelocity = 0f; }
                body.Awake = true;
                ApplyMass();
            }
        }
    }

    public bool isKinematic
    {
        get => bodyTypeValue == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Whether the body takes part in the physics at all; off, it has no contacts and does not move.</summary>
    public bool simulated
    {
        get => simulatedValue;
        set
        {
            if (simulatedValue == value) return;
            simulatedValue = value;
            if (body is not null) body.Enabled = value;
        }
    }

    public float mass
    {
        get => massValue;
        set { massValue = MathF.Max(1e-4f, value); ApplyMass(); }
    }

    /// <summary>Linear damping: how fast the body slows down on its own.</summary>
    public float drag
    {
        get => dragValue;
        set { dragValue = MathF.Max(0f, value); if (body is not null) body.LinearDamping = dragValue; }
    }

    public float angularDrag
    {
        get => angularDragValue;
        set { angularDragValue = MathF.Max(0f, value); if (body is not null) body.AngularDamping = angularDragValue; }
    }

    public bool freezeRotation
    {
        get => freezeRotationValue;
        set { freezeRotationValue = value; if (body is not null) body.FixedRotation = value; }
    }

    /// <summary>World units per second.</summary>
    public Vector2 velocity
    {
        get => body is null ? velocityValue : FromAether(body.LinearVelocity);
        set
        {
            velocityValue = value;
            if (body is not null && bodyTypeValue != RigidbodyType2D.Static) body.LinearVelocity = ToAether(value);
        }
    }

    public Vector2 linearVelocity { get => velocity; set => velocity = value; }

    /// <summary>Degrees per second, counter-clockwise positive.</summary>
    public float angularVelocity
    {
        get => body is null ? angularVelocityValue : body.AngularVelocity * Mathf.Rad2Deg;
        set
        {
            angularVelocityValue = value;
            if (body is not null && bodyTypeValue != RigidbodyType2D.Static) body.AngularVelocity = value * Mathf.Deg2Rad;
        }
    }

    /// <summary>Where the body is in the physics world (its transform follows after each step).</summary>
    public Vector2 position
    {
        get => body is null ? Flat(transform.position) : FromAether(body.Position);
        set
        {
            var p = transform.position;
            transform.position = new Vector3(value, p.Z);
            body?.SetTransform(ToAether(value), body.Rotation);
            writtenVersion = transform.version;
        }
    }

    /// <summary>The body's angle about the view axis, in degrees.</summary>
    public float rotation
    {
        get => body is null ? PhysicsWorld2D.AngleOf(transform) * Mathf.Rad2Deg : body.Rotation * Mathf.Rad2Deg;
        set
        {
            transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * Mathf.Deg2Rad);
            body?.SetTransform(body.Position, value * Mathf.Deg2Rad);
            writtenVersion = transform.version;
        }
    }

    public Vector2 worldCenterOfMass => body is null ? position : FromAether(body.WorldCenter);

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (body is null || bodyTypeValue != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse) body.ApplyLinearImpulse(ToAether(force));
        else body.ApplyForce(ToAether(force));
    }

    public void AddForceAtPosition(Vector2 force, Vector2 point, ForceMode2D mode = ForceMode2D.Force)
    {
        if (body is null || bodyTypeValue != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse) body.ApplyLinearImpulse(ToAether(force), ToAether(point));
        else body.ApplyForce(ToAether(force), ToAether(point));
    }

    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (body is null || bodyTypeValue != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse) body.ApplyAngularImpulse(torque);
        else body.ApplyTorque(torque);
    }

    /// <summary>Moves the body to a point over the next physics step, pushing what is in the way (unlike setting the position).</summary>
    public void MovePosition(Vector2 target) => moveTarget = target;

    public void MoveRotation(float degrees) => moveRotationTarget = degrees;

    public bool IsSleeping() => body is not null && !body.Awake;
    public bool IsAwake() => body is not null && body.Awake;
    public void Sleep() { if (body is not null) body.Awake = false; }
    public void WakeUp() { if (body is not null) body.Awake = true; }

    /// <summary>Whether any collider of this body touches <paramref name="collider"/> after the last step.</summary>
    public bool IsTouching(Collider2D collider) => PhysicsWorld2D.Current.IsTouching(this, collider);

    protected internal override void OnEnable() => PhysicsWorld2D.Current.AddBody(this);
    protected internal override void OnDisable() => PhysicsWorld2D.Current.RemoveBody(this);

    protected internal override void OnCopied()
    {
        body = null;
        writtenVersion = -1;
        moveTarget = null;
        moveRotationTarget = null;
    }

    /// <summary>Gives a new Aether body this component's settings.</summary>
    internal void Configure(Body b)
    {
        body = b;
        b.Tag = this;
        b.IgnoreGravity = true;
        b.BodyType = ToAether(bodyTypeValue);
        b.Enabled = simulatedValue;
        b.LinearDamping = dragValue;
        b.AngularDamping = angularDragValue;
        b.FixedRotation = freezeRotationValue;
        b.SleepingAllowed = true;
        if (bodyTypeValue != RigidbodyType2D.Static)
        {
            b.LinearVelocity = ToAether(velocityValue);
            b.AngularVelocity = angularVelocityValue * Mathf.Deg2Rad;
        }
        ApplyMass();
    }

    /// <summary>Remembers the motion when the body leaves the world, so switching it on again goes on where it was.</summary>
    internal void Detach()
    {
        if (body is not null)
        {
            velocityValue = FromAether(body.LinearVelocity);
            angularVelocityValue = body.AngularVelocity * Mathf.Rad2Deg;
        }
        body = null;
    }

    /// <summary>The shapes give the centre of mass and the spread; the mass is this component's.</summary>
    internal void ApplyMass()
    {
        if (body is null || bodyTypeValue != RigidbodyType2D.Dynamic) return;
        body.ResetMassData();
        float current = body.Mass;
        if (current <= 0f) return;
        float ratio = massValue / current;
        body.Mass = massValue;
        if (!freezeRotationValue && body.Inertia > 0f) body.Inertia *= ratio;
    }

    static BodyType ToAether(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };

    internal static AVector2 ToAether(Vector2 v) => new(v.X, v.Y);
    internal static Vector2 FromAether(AVector2 v) => new(v.X, v.Y);
    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
