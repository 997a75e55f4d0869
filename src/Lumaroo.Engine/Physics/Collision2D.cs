using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>
/// What a collision hook is told. <see cref="collider"/> is the other party, <see cref="otherCollider"/>
/// the receiver's own. <see cref="relativeVelocity"/> is the other body's velocity minus the
/// receiver's, both taken before the step solved the contact: a body landing from above on a
/// platform gives the platform a negative y, one hitting it from below a positive y.
/// The engine re-uses these objects: read them in the hook, do not keep them.
/// </summary>
public sealed class Collision2D
{
    ContactPoint2D[] points = new ContactPoint2D[2];

    public Collider2D collider { get; internal set; } = null!;
    public Collider2D otherCollider { get; internal set; } = null!;
    public Rigidbody2D? rigidbody => collider.attached;
    public Rigidbody2D? otherRigidbody => otherCollider.attached;
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    public Vector2 relativeVelocity { get; internal set; }
    public int contactCount { get; internal set; }
    /// <summary>Whether the solver acted on the contact (always, except for contacts a one-way platform let through).</summary>
    public bool enabled { get; internal set; } = true;

    public ContactPoint2D GetContact(int index)
    {
        if ((uint)index >= (uint)contactCount) throw new ArgumentOutOfRangeException(nameof(index));
        return points[index];
    }

    /// <summary>Copies the contact points into <paramref name="into"/>; returns how many were copied.</summary>
    public int GetContacts(ContactPoint2D[] into)
    {
        int n = Math.Min(into.Length, contactCount);
        Array.Copy(points, into, n);
        return n;
    }

    /// <summary>A new array of the points (allocates; hooks that run every step should use <see cref="GetContacts"/>).</summary>
    public ContactPoint2D[] contacts => points.AsSpan(0, contactCount).ToArray();

    internal void ClearPoints() => contactCount = 0;

    internal void AddPoint(in ContactPoint2D p)
    {
        if (contactCount == points.Length) Array.Resize(ref points, points.Length * 2);
        points[contactCount++] = p;
    }
}
