using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>
/// A 3D body for things that move on the ground and meet others through triggers. Each fixed step
/// it moves its transform by its velocity (with gravity when <see cref="useGravity"/>, slowed by
/// <see cref="drag"/>); it does not push or get pushed: the games that use 3D bodies only need their
/// trigger contacts, which docs/physics.md describes.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    internal static readonly List<Rigidbody> live = new();

    public Vector3 velocity;
    /// <summary>Radians per second about each axis.</summary>
    public Vector3 angularVelocity;
    public float mass = 1f;
    public float drag;
    public float angularDrag = 0.05f;
    public bool useGravity = true;
    public bool isKinematic;
    public RigidbodyConstraints constraints;

    Vector3? moveTarget;
    Quaternion? rotationTarget;
    bool sleeping;

    public Vector3 position
    {
        get => transform.position;
        set => transform.position = value;
    }

    public Quaternion rotation
    {
        get => transform.rotation;
        set => transform.rotation = value;
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic) return;
        float dt = Time.fixedDeltaTime;
        velocity += mode switch
        {
            ForceMode.Impulse => force / MathF.Max(1e-4f, mass),
            ForceMode.VelocityChange => force,
            ForceMode.Acceleration => force * dt,
            _ => force * dt / MathF.Max(1e-4f, mass),
        };
        sleeping = false;
    }

    public void MovePosition(Vector3 target) => moveTarget = target;
    public void MoveRotation(Quaternion target) => rotationTarget = target;

    public void Sleep() { sleeping = true; velocity = angularVelocity = Vector3.Zero; }
    public void WakeUp() => sleeping = false;
    public bool IsSleeping() => sleeping;

    protected internal override void OnEnable() { if (!live.Contains(this)) live.Add(this); }
    protected internal override void OnDisable() => live.Remove(this);

    /// <summary>One fixed step of motion.</summary>
    internal void Advance(float dt)
    {
        var t = transform;
        if (moveTarget is { } target)
        {
            t.position = target;
            moveTarget = null;
        }
        if (rotationTarget is { } turn)
        {
            t.rotation = turn;
            rotationTarget = null;
        }
        if (isKinematic || sleeping) return;
        if (useGravity) velocity += Physics.gravity * dt;
        // The usual damping of a physics engine: v' = v / (1 + drag dt), which never turns the motion round.
        velocity /= 1f + MathF.Max(0f, drag) * dt;
        angularVelocity /= 1f + MathF.Max(0f, angularDrag) * dt;
        if ((constraints & RigidbodyConstraints.FreezePositionX) != 0) velocity.X = 0f;
        if ((constraints & RigidbodyConstraints.FreezePositionY) != 0) velocity.Y = 0f;
        if ((constraints & RigidbodyConstraints.FreezePositionZ) != 0) velocity.Z = 0f;
        if ((constraints & RigidbodyConstraints.FreezeRotationX) != 0) angularVelocity.X = 0f;
        if ((constraints & RigidbodyConstraints.FreezeRotationY) != 0) angularVelocity.Y = 0f;
        if ((constraints & RigidbodyConstraints.FreezeRotationZ) != 0) angularVelocity.Z = 0f;
        if (velocity != Vector3.Zero) t.position += velocity * dt;
        float spin = angularVelocity.Length();
        if (spin > 1e-6f) t.rotation = Quaternion.CreateFromAxisAngle(angularVelocity / spin, spin * dt) * t.rotation;
    }
}
