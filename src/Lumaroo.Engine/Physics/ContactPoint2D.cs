using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>
/// One point where two colliders meet, as seen by <see cref="collider"/>'s own side:
/// <see cref="normal"/> points from the other collider towards this one.
/// </summary>
public struct ContactPoint2D
{
    public Vector2 point;
    public Vector2 normal;
    /// <summary>Negative while the shapes overlap, in world units.</summary>
    public float separation;
    /// <summary>The other collider (the one whose hook this is not).</summary>
    public Collider2D? collider;
    /// <summary>The collider whose hook receives the point.</summary>
    public Collider2D? otherCollider;
    public Vector2 relativeVelocity;
}
